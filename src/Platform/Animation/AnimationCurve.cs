/*
 * Sorts a private copy of the keys once, so that Evaluate can answer times at or beyond the ends
 * directly and blend the two neighbours a binary search finds for times between.
 */
namespace Platform.Animation;

/// <summary>
/// A value over time through keyframes, cubic Hermite between neighbours, and held at the first and last
/// key's value outside their range. An empty curve is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = [.. keys.OrderBy(key => key.Time)];
    }

    public int KeyCount => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        if (time >= _keys[^1].Time)
        {
            return _keys[^1].Value;
        }

        var right = FirstKeyAfter(time);
        var start = _keys[right - 1];
        var end = _keys[right];
        // Above zero even when keys share a time, because start.Time <= time < end.Time.
        var span = end.Time - start.Time;
        var s = (time - start.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        // Tangents are slopes per unit of time, hence the span factor. Flat keys (0, 0) and (2,
        // 10) at time 1 give s = 0.5 and the value 5.
        return (2f * s3 - 3f * s2 + 1f) * start.Value
            + (s3 - 2f * s2 + s) * span * start.OutTangent
            + (-2f * s3 + 3f * s2) * end.Value
            + (s3 - s2) * span * end.InTangent;
    }

    /// <summary>
    /// Needs a time strictly between the first and last key. For key times 0, 1, 2, 3 and time 1.5,
    /// the range 1..3 narrows to 1..2, then to 2.
    /// </summary>
    private int FirstKeyAfter(float time)
    {
        var low = 1;
        var high = _keys.Length - 1;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_keys[middle].Time > time)
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }

        return low;
    }
}

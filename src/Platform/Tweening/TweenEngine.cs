using System.Numerics;
using Platform.Rendering;
using Platform.Timing;

namespace Platform.Tweening;

/// <summary>
/// Creates tweens and advances them once a frame through <see cref="Tick"/>. A tween created before a
/// tick moves in it; one created during a tick (in a completion, say) first moves in the next.
/// </summary>
public sealed class TweenEngine
{
    private static readonly Predicate<Tween> IsNoLongerPlaying = tween => !tween.IsActive || tween.Parent is not null;

    private readonly List<Tween> _playing = [];
    private readonly List<Tween> _created = [];

    /// <summary>Tweens that the engine itself drives (not those inside sequences) and that have not ended.</summary>
    public int ActiveCount => CountActive(_playing) + CountActive(_created);

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Track(new ValueTween<float>(getter, setter, endValue, duration, static (a, b, t) => a * (1f - t) + b * t, static (a, b) => a + b));

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Track(new ValueTween<Vector2>(getter, setter, endValue, duration, static (a, b, t) => a * (1f - t) + b * t, static (a, b) => a + b));

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Track(new ValueTween<Vector3>(getter, setter, endValue, duration, static (a, b, t) => a * (1f - t) + b * t, static (a, b) => a + b));

    /// <summary>Four components at once; colours as (r, g, b, a).</summary>
    public ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Track(new ValueTween<Vector4>(getter, setter, endValue, duration, static (a, b, t) => a * (1f - t) + b * t, static (a, b) => a + b));

    /// <summary>Channel by channel, alpha included: fades and tints.</summary>
    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Track(new ValueTween<Color>(
            getter,
            setter,
            endValue,
            duration,
            static (a, b, t) => new Color(
                a.R * (1f - t) + b.R * t,
                a.G * (1f - t) + b.G * t,
                a.B * (1f - t) + b.B * t,
                a.A * (1f - t) + b.A * t),
            static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A)));

    /// <summary>Shakes a value around where it is by up to <paramref name="punch"/>, coming back to rest at the end.</summary>
    public ValueTween<float> Punch(Func<float> getter, Action<float> setter, float punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        CheckPunch(vibrato, elasticity);
        return Track(new ValueTween<float>(
            getter,
            setter,
            punch,
            duration,
            (rest, peak, t) => rest + (peak - rest) * PunchOscillation.Evaluate(t, vibrato, elasticity),
            static (a, b) => a + b)).SetRelative();
    }

    /// <inheritdoc cref="Punch(Func{float}, Action{float}, float, float, int, float)"/>
    public ValueTween<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        CheckPunch(vibrato, elasticity);
        return Track(new ValueTween<Vector3>(
            getter,
            setter,
            punch,
            duration,
            (rest, peak, t) => rest + (peak - rest) * PunchOscillation.Evaluate(t, vibrato, elasticity),
            static (a, b) => a + b)).SetRelative();
    }

    public Sequence Sequence() => Track(new Sequence());

    /// <summary>Advances every tween by the delta of its time base; completions run here.</summary>
    public void Tick(float scaledDeltaTime, float unscaledDeltaTime)
    {
        _playing.AddRange(_created);
        _created.Clear();
        try
        {
            foreach (var tween in _playing)
            {
                if (tween.IsActive && tween.Parent is null)
                {
                    Advance(tween, scaledDeltaTime, unscaledDeltaTime);
                }
            }
        }
        finally
        {
            _playing.RemoveAll(IsNoLongerPlaying);
        }
    }

    /// <summary>A tween whose setter or completion fails is reported and dropped; the others play on.</summary>
    private static void Advance(Tween tween, float scaledDeltaTime, float unscaledDeltaTime)
    {
        try
        {
            if (tween.HasLostTarget)
            {
                tween.Kill();
            }
            else if (tween.Advance(tween.IgnoreTimeScale ? unscaledDeltaTime : scaledDeltaTime))
            {
                tween.End(completed: true, runCompletion: true);
            }
        }
        catch (Exception exception) when (HookErrors.Swallow(exception))
        {
            tween.Kill();
        }
    }

    /// <summary>Kills every tween whose id equals <paramref name="id"/>; returns how many.</summary>
    public int Kill(object id, bool complete = false) => KillWhere(tween => Equals(tween.Id, id), complete);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTarget(object target, bool complete = false) => KillWhere(tween => Equals(tween.Target, target), complete);

    public int KillAll(bool complete = false) => KillWhere(static _ => true, complete);

    private static void CheckPunch(int vibrato, float elasticity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(vibrato);
        if (elasticity is < 0f or > 1f)
        {
            throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, "Elasticity goes from 0 to 1.");
        }
    }

    private T Track<T>(T tween)
        where T : Tween
    {
        _created.Add(tween);
        return tween;
    }

    /// <summary>Collects first: completions may create or kill tweens while this runs.</summary>
    private int KillWhere(Func<Tween, bool> match, bool complete)
    {
        var matches = _playing.Concat(_created)
            .Where(tween => tween.IsActive && tween.Parent is null && match(tween))
            .ToList();
        foreach (var tween in matches)
        {
            tween.Kill(complete);
        }

        return matches.Count;
    }

    private static int CountActive(List<Tween> tweens)
    {
        var count = 0;
        foreach (var tween in tweens)
        {
            if (tween.IsActive && tween.Parent is null)
            {
                count++;
            }
        }

        return count;
    }
}

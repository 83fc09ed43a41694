using Platform.Animation;
using Platform.Animation.Clips;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>Curve channels written as time-value pairs; the curve is smooth through them, easing in and out of each key.</summary>
public static class ClipCurves
{
    public static CurveChannel Curve(string bone, ClipProperty property, params float[] timesAndValues)
    {
        ArgumentNullException.ThrowIfNull(timesAndValues);
        var keys = new Keyframe[timesAndValues.Length / 2];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = new Keyframe(timesAndValues[2 * i], timesAndValues[(2 * i) + 1]);
        return new CurveChannel(bone, property, new AnimationCurve(keys));
    }
}

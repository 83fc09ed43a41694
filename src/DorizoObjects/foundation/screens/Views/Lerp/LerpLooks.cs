using System.Numerics;
using Platform.Animation;
using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>Looks of the interpolated views that are the same for every twin.</summary>
internal static class LerpLooks
{
    /// <summary>Scales x and y by <paramref name="value"/>; the z scale is 0, not 1.</summary>
    public static void Scale(GameObject contentRoot, float value) =>
        contentRoot.Transform.LocalScale = new Vector3(value, value, 0f);

    /// <summary>A curve from (0, 0) to (1, 1) with flat tangents: 3t² − 2t³.</summary>
    public static AnimationCurve EaseInOut() => new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
}

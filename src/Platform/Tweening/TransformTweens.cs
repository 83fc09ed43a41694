using System.Numerics;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// Tweens of a transform's placement on the process-wide engine. Each has the transform as its target:
/// it ends without completing once the object is destroyed, and <see cref="KillTweens"/> stops it.
/// For a move by an offset, add <see cref="ValueTween{T}.SetRelative"/>.
/// </summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(() => transform.Position, value => transform.Position = value, position, duration).SetTarget(transform);

    public static ValueTween<Vector3> MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tweens.To(() => transform.LocalPosition, value => transform.LocalPosition = value, localPosition, duration).SetTarget(transform);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, localScale, duration).SetTarget(transform);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, float localScale, float duration) =>
        transform.ScaleTo(new Vector3(localScale), duration);

    /// <summary>Turns to a world angle about z, in degrees.</summary>
    public static ValueTween<float> RotateTo(this Transform transform, float degrees, float duration) =>
        Tweens.To(() => transform.RotationZ, value => transform.RotationZ = value, degrees, duration).SetTarget(transform);

    /// <summary>Wobbles the local angle about z by up to <paramref name="degrees"/> and back to rest.</summary>
    public static ValueTween<float> PunchRotation(this Transform transform, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalRotationZ, value => transform.LocalRotationZ = value, degrees, duration, vibrato, elasticity)
            .SetTarget(transform);

    public static ValueTween<Vector3> PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalScale, value => transform.LocalScale = value, punch, duration, vibrato, elasticity)
            .SetTarget(transform);

    /// <summary>Kills the tweens that target this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.KillTarget(transform, complete);
}

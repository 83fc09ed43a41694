/*
 * Samples a curve at the clip time and combines the value with the bone's current local pose, so
 * channels on one property stack, and the bone must be rested before each round of Apply calls.
 */
namespace Platform.Animation.Clips;

/// <summary>A procedural pose channel: one property of a bone follows a curve over the clip's time.</summary>
public sealed class CurveChannel(string bone, ClipProperty property, AnimationCurve curve) : ClipChannel(bone)
{
    public ClipProperty Property { get; } = property;

    public AnimationCurve Curve { get; } = curve ?? throw new ArgumentNullException(nameof(curve));

    public override void Apply(ClipBone bone, float time)
    {
        ArgumentNullException.ThrowIfNull(bone);
        var value = Curve.Evaluate(time);
        var transform = bone.Transform;
        var position = transform.LocalPosition;
        var scale = transform.LocalScale;
        // Offsets are neutral at 0 but scales at 1, so a scale curve at 0 collapses the axis. From
        // a rest x of 10, an X value of 3 gives 13, and a second X channel worth 2 gives 15.
        switch (Property)
        {
            case ClipProperty.X:
                transform.LocalPosition = position with { X = position.X + value };
                break;
            case ClipProperty.Y:
                transform.LocalPosition = position with { Y = position.Y + value };
                break;
            case ClipProperty.Rotation:
                transform.LocalRotationZ += value;
                break;
            case ClipProperty.ScaleX:
                transform.LocalScale = scale with { X = scale.X * value };
                break;
            case ClipProperty.ScaleY:
                transform.LocalScale = scale with { Y = scale.Y * value };
                break;
            case ClipProperty.Scale:
                // Z keeps its value.
                transform.LocalScale = scale with { X = scale.X * value, Y = scale.Y * value };
                break;
        }
    }
}

/*
 * Captures a transform's local position, scale, Z rotation and image sprite once, at construction,
 * so that Rest can write them back before channels change the pose again.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.Animation.Clips;

/// <summary>A bone of an animated object with the rest pose it had when the animation first reached it.</summary>
public sealed class ClipBone
{
    private readonly Vector3 _restPosition;
    private readonly Vector3 _restScale;
    private readonly float _restRotation;
    private readonly Sprite? _restSprite;

    public ClipBone(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Transform = transform;
        Image = transform.GameObject.GetComponent<Image>();
        _restPosition = transform.LocalPosition;
        _restScale = transform.LocalScale;
        _restRotation = transform.LocalRotationZ;
        _restSprite = Image?.Sprite;
    }

    public Transform Transform { get; }

    public Image? Image { get; }

    /// <summary>
    /// Without this step, channels that add to or multiply the current pose would pile up from one
    /// frame to the next.
    /// </summary>
    public void Rest()
    {
        Transform.LocalPosition = _restPosition;
        Transform.LocalScale = _restScale;
        Transform.LocalRotationZ = _restRotation;
        // A bone without an image has no sprite to restore.
        if (Image is not null)
            Image.Sprite = _restSprite;
    }
}

/*
 * Sorts its sprite frames by time at construction, then scans them on each Apply to choose the
 * sprite for the bone's image.
 */
using Platform.UI;

namespace Platform.Animation.Clips;

/// <summary>A sprite-frame channel: the bone's image shows the last frame whose time has come.</summary>
public sealed class SpriteChannel : ClipChannel
{
    private readonly (float Time, Sprite Sprite)[] _frames;

    public SpriteChannel(string bone, params (float Time, Sprite Sprite)[] frames) : base(bone)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Length == 0)
            throw new ArgumentException("A sprite channel needs at least one frame.", nameof(frames));
        // The sort is stable, so of frames with equal times the one passed last wins.
        _frames = [.. frames.OrderBy(frame => frame.Time)];
    }

    public override void Apply(ClipBone bone, float time)
    {
        ArgumentNullException.ThrowIfNull(bone);
        if (bone.Image is not { } image)
            return;
        // Shown even before its own time comes. With frames at 0.2 and 0.4, time 0.1 or 0.3 gives
        // the first.
        var shown = _frames[0].Sprite;
        foreach (var (frameTime, sprite) in _frames)
        {
            if (frameTime > time)
                break;
            shown = sprite;
        }
        image.Sprite = shown;
    }
}

using SkiaSharp;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// The parts of a 1080x1440 scene the in-game screen hides when a level starts: above the viewport (the top bar and
/// the experience bar), below it (the kind panel, the bottom buttons and the banner strip) and the event badge. These are the game's
/// layout figures (InGameScreenTemplate); the level content test checks every placement against the game's own.
/// </summary>
internal static class HudClearance
{
    public const int VisibleTop = 165;
    public const int VisibleBottom = 1275;

    private static readonly SKRect EventBadge = new(875, 180, 1065, 370);

    /// <summary>Whether <paramref name="bounds"/> lies in the visible strip, <paramref name="margin"/> clear of the hidden parts.</summary>
    public static bool IsClear(SKRect bounds, float margin)
    {
        var badge = EventBadge;
        badge.Inflate(margin, margin);
        return bounds.Top >= VisibleTop + margin && bounds.Bottom <= VisibleBottom - margin && !badge.IntersectsWith(bounds);
    }
}

using System.Numerics;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// How large a level is shown on a screen of a given shape: on a screen 16:9 or taller the level becomes
/// <c>canvasRatio / r × 1080</c> wide, r being the screen's height over its width; on a wider screen it keeps its size.
/// </summary>
public static class InGameLevelFit
{
    public const float TallScreenRatio = 1.7777778f;
    public const float ReferenceWidth = 1080f;

    /// <summary>The side of the square the level is fitted to, or null when the level keeps its template size.</summary>
    public static float? FittedSide(Vector2 screenPixels, float canvasRatio)
    {
        if (!(screenPixels.X > 0f) || !(screenPixels.Y > 0f))
            return null;
        var ratio = screenPixels.Y / screenPixels.X;
        return ratio >= TallScreenRatio ? canvasRatio / ratio * ReferenceWidth : null;
    }

    /// <summary>
    /// The scale that shows a level of <paramref name="templateWidth"/> canvas pixels <paramref name="side"/> wide.
    /// The level is scaled rather than resized because its objects and tap areas are placed in its picture's own pixels.
    /// </summary>
    public static float ScaleFor(float templateWidth, float side) => templateWidth > 0f ? side / templateWidth : 1f;
}

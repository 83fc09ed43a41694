using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The tap area of a button in a level, in picture pixels. On screen it is never smaller than a fingertip: an area
/// narrower or lower than <see cref="MinimumScreenSize"/> canvas pixels also takes the taps within half that distance
/// of its centre.
/// </summary>
public sealed class HitArea : Behaviour
{
    /// <summary>About 8 mm, a fingertip, on a phone 1080 canvas pixels wide.</summary>
    public const float MinimumScreenSize = 128f;

    public HitShape? Shape { get; set; }

    /// <summary>The level's picture, whose rectangle maps picture pixels to the screen.</summary>
    public RectTransform? Picture { get; set; }

    public Button? Button => GetComponent<Button>();

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (Shape is null || Picture is null)
            return false;
        var (point, canvasPixelsPerPicturePixel) = ToPicture(Picture, screenPoint);
        if (Shape.Contains(point))
            return true;
        var minimum = canvasPixelsPerPicturePixel > 0f ? MinimumScreenSize / canvasPixelsPerPicturePixel : MinimumScreenSize;
        var bounds = Shape.Bounds;
        return (bounds.Width < minimum || bounds.Height < minimum) && Vector2.Distance(point, bounds.Center) <= minimum / 2f;
    }

    /// <summary>A screen point in the picture's pixels (origin top-left, y down), and how large a picture pixel is on the canvas.</summary>
    public static (Vector2 Point, float Scale) ToPicture(RectTransform picture, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var corners = picture.GetWorldCorners();
        var (bottomLeft, topLeft, topRight) = (corners[0], corners[1], corners[2]);
        var across = topRight - topLeft;
        var down = bottomLeft - topLeft;
        var size = picture.Size;
        if (size.X <= 0f || size.Y <= 0f || across.LengthSquared() == 0f || down.LengthSquared() == 0f)
            return (new Vector2(float.NaN), 0f);
        var offset = UiSpace.ScreenToWorld(screenPoint) - topLeft;
        var point = new Vector2(
            Vector2.Dot(offset, across) / across.LengthSquared() * size.X,
            Vector2.Dot(offset, down) / down.LengthSquared() * size.Y);
        return (point, across.Length() / size.X);
    }
}

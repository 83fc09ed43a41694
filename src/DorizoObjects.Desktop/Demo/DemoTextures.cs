/*
 * Computes the demo screen's four pictures pixel by pixel, each from a function of the pixel's x
 * and y, so no image files are needed. The panel's size and border are constants because the code
 * that draws it sliced must use the same numbers.
 */
using System.Numerics;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Demo;

/// <summary>Pictures for the demo screen, drawn by code.</summary>
internal static class DemoTextures
{
    public const int PanelSize = 96;
    public const float PanelBorder = 28f;

    /// <summary>
    /// Integer division gives the cell's column and row, and an even sum picks the first colour.
    /// With cells of 16, pixel (16, 0) gives 1 + 0, the second colour.
    /// </summary>
    public static PixelImage Checker(int size, int cell) =>
        PixelImage.Create(size, size, (x, y) => (x / cell + y / cell) % 2 == 0
            ? new Color(0.93f, 0.45f, 0.30f)
            : new Color(0.98f, 0.87f, 0.62f));

    public static PixelImage Disc(int size) =>
        PixelImage.Create(size, size, (x, y) =>
        {
            var center = (size - 1) / 2f;
            var distance = Vector2.Distance(new Vector2(x, y), new Vector2(center)) / center;
            // Distance is 1 at the rim, so this fades alpha over the last two pixels of the radius
            // and leaves it at 0 in the corners.
            var edge = Math.Clamp((1f - distance) * center / 2f, 0f, 1f);
            var light = 1f - 0.5f * distance;
            return new Color(1f * light, 0.78f * light, 0.25f * light, edge);
        });

    /// <summary>A rounded panel with a light rim, made to be drawn 9-sliced.</summary>
    public static PixelImage Panel() =>
        PixelImage.Create(PanelSize, PanelSize, (x, y) =>
        {
            const float radius = 24f;
            // Clamping the pixel's centre to the rectangle inset by the radius finds the nearest
            // point of that core. Distance from it stays within the radius along straight sides
            // and around corners alike, which rounds the corners.
            var nearest = new Vector2(Math.Clamp(x + 0.5f, radius, PanelSize - radius), Math.Clamp(y + 0.5f, radius, PanelSize - radius));
            var inside = radius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), nearest);
            var alpha = Math.Clamp(inside, 0f, 1f);
            return inside < 6f ? new Color(1f, 1f, 1f, alpha) : new Color(0.75f, 0.80f, 0.95f, alpha);
        });

    public static PixelImage Gradient(int width, int height) =>
        PixelImage.Create(width, height, (x, _) =>
        {
            // Dividing by width - 1 makes the last column reach exactly 1, so the width must be at
            // least 2.
            var t = x / (float)(width - 1);
            return new Color(0.25f + 0.7f * t, 0.8f, 0.35f - 0.2f * t);
        });
}

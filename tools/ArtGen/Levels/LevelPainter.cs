/*
 * Renders a LevelLayout to a bitmap in two stages. Paint first composes the level at the scene's
 * own pixel size, the space in which placement matrices, tap areas and the event spot are given,
 * then resamples the finished picture to the requested width. With showTapAreas, DrawTapAreas adds
 * the review marks before the resampling, so they shrink or grow with the picture. The caller owns
 * the returned bitmap and must dispose it.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>Paints a placed level as the game shows it: scene, objects, then the foreground over them.</summary>
internal static class LevelPainter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <param name="width">Width of the result; the height follows the scene's proportions.</param>
    /// <param name="showTapAreas">Outline every tap area and number the objects, for review.</param>
    public static SKBitmap Paint(LevelLayout layout, int width, bool showTapAreas)
    {
        var scene = layout.Scene;
        using var full = new SKBitmap(new SKImageInfo(scene.Picture.Width, scene.Picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(full))
        {
            canvas.Clear(SKColors.Transparent);
            using (var picture = SKImage.FromBitmap(scene.Picture))
            {
                canvas.DrawImage(picture, 0, 0, Smooth);
            }

            // List order is paint order: where two pictures overlap, the later one lies on top.
            foreach (var placement in layout.Objects)
            {
                using var image = SKImage.FromBitmap(placement.Picture.Bitmap);
                canvas.Save();
                // SetMatrix replaces the canvas matrix, so image pixels map straight to scene
                // pixels; Restore brings back the identity that the overlay and the marks rely on.
                canvas.SetMatrix(placement.ImageToPicture);
                canvas.DrawImage(image, 0, 0, Smooth);
                canvas.Restore();
            }

            using (var overlay = SKImage.FromBitmap(scene.Overlay))
            {
                canvas.DrawImage(overlay, 0, 0, Smooth);
            }

            if (showTapAreas)
            {
                DrawTapAreas(canvas, layout);
            }
        }

        // The double cast keeps the division from truncating: width 960 for a 1920 by 1080 scene
        // gives 540.
        var height = (int)Math.Round(width * (double)scene.Picture.Height / scene.Picture.Width);
        var result = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(result))
        using (var image = SKImage.FromBitmap(full))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        }

        return result;
    }

    private static void DrawTapAreas(SKCanvas canvas, LevelLayout layout)
    {
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColors.Magenta };
        using var fingertip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = SKColors.Cyan };
        using var label = new SKPaint { IsAntialias = true, Color = SKColors.Magenta };
        using var font = new SKFont { Size = 34 };
        foreach (var (placement, index) in layout.Objects.Select((p, i) => (p, i)))
        {
            var area = placement.TapArea();
            using var path = Shapes.PolygonOf(area.Polygon);
            canvas.DrawPath(path, outline);
            if (area.HasFingertip)
            {
                // Radius 64 around the middle of the outline's bounds, the same circle that
                // TapArea.Contains tests.
                canvas.DrawCircle(area.OutlineBounds.MidX, area.OutlineBounds.MidY, TapArea.Fingertip / 2, fingertip);
            }

            // The number is the zero-based index in layout.Objects. DrawText takes the baseline as
            // y, so 30 is added to bring the digits below the top of the bounds.
            canvas.DrawText(index.ToString(System.Globalization.CultureInfo.InvariantCulture), area.Bounds.Left, area.Bounds.Top + 30, SKTextAlign.Left, font, label);
        }

        canvas.DrawCircle(layout.EventSpot.X, layout.EventSpot.Y, LevelLayout.EventSize / 2f, fingertip);
    }
}

/*
 * Turns a painting callback into a tightly cropped bitmap. Render first lets MeasureDrawing paint
 * the object on a larger probe and scan its pixels, then paints it again, scaled and shifted to
 * fit. Both runs use the same outline and shade settings, so the measured extent includes them.
 * SolidMask turns a finished picture into the grid that OutlineTracer reads.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Objects;

/// <summary>Draws an object so that its long side fills <see cref="LongSide"/> pixels, on a transparent ground.</summary>
internal static class ObjectRenderer
{
    public const int LongSide = 256;
    private const int Margin = 4;
    private const int Probe = 384;
    private const float OutlineWidth = 5f;
    private const float ShadeDepth = 7f;

    public static SKBitmap Render(ObjectArt art)
    {
        var bounds = MeasureDrawing(art);
        var scale = (LongSide - Margin * 2) / MathF.Max(bounds.Width, bounds.Height);
        // Subtracting 0.01 stops float noise from adding a pixel. Bounds of 200 by 150 give scale
        // 1.24 and a picture of 256 by 194.
        var width = (int)MathF.Ceiling(bounds.Width * scale - 0.01f) + Margin * 2;
        var height = (int)MathF.Ceiling(bounds.Height * scale - 0.01f) + Margin * 2;
        var bitmap = PngFile.NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Skia applies the last transform to a point first, so the left edge of the bounds moves
        // to 0, is scaled, and lands on the margin.
        canvas.Translate(Margin, Margin);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        art.Draw(new Ink(canvas, OutlineWidth, ShadeDepth));
        canvas.Flush();
        return bitmap;
    }

    public static bool[,] SolidMask(SKBitmap bitmap, byte threshold)
    {
        var mask = new bool[bitmap.Width, bitmap.Height];
        for (var x = 0; x < bitmap.Width; x++)
        {
            for (var y = 0; y < bitmap.Height; y++)
            {
                mask[x, y] = bitmap.GetPixel(x, y).Alpha >= threshold;
            }
        }

        return mask;
    }

    // The drawing's visible extent in design units, found by drawing it once off-centre.
    private static SKRect MeasureDrawing(ObjectArt art)
    {
        const float offset = (Probe - 256) / 2f;
        using var probe = PngFile.NewBitmap(Probe, Probe);
        using (var canvas = new SKCanvas(probe))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(offset, offset);
            art.Draw(new Ink(canvas, OutlineWidth, ShadeDepth));
        }

        int minX = Probe, minY = Probe, maxX = -1, maxY = -1;
        for (var y = 0; y < Probe; y++)
        {
            for (var x = 0; x < Probe; x++)
            {
                if (probe.GetPixel(x, y).Alpha > 8)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        // Ink on the outermost probe pixels may have been cut off, so the measurement could not be
        // relied on.
        if (maxX < 0 || minX == 0 || minY == 0 || maxX == Probe - 1 || maxY == Probe - 1)
        {
            throw new InvalidOperationException($"Object '{art.Id}' draws nothing or leaves its design box.");
        }

        // The 1 makes the far edges exclusive: pixels 74 to 273 become 10 to 210, a width of 200.
        return new SKRect(minX - offset, minY - offset, maxX + 1 - offset, maxY + 1 - offset);
    }
}

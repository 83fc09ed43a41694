/*
 * Lays the finished pictures out in rows on one 1600 by 2000 page and saves it. It reads the PNG
 * files back from the folder, so UiWriter.Write has to run first and supply the entries. Pictures
 * with slice borders go through a nine-patch draw at a larger size, which shows whether their
 * borders hold.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Interface;

/// <summary>A review page of every interface picture, the stretchable ones also drawn stretched through their slices; not shipped.</summary>
internal static class UiPreview
{
    public static void Write(string folder, IReadOnlyList<UiEntry> entries, string path)
    {
        using var page = PngFile.NewBitmap(1600, 2000);
        using var canvas = new SKCanvas(page);
        canvas.Clear(Palette.Lighten(Palette.Sky, 0.4f));
        float x = 20, y = 20, rowHeight = 0;
        foreach (var entry in entries)
        {
            using var image = SKImage.FromEncodedData(Path.Combine(folder, entry.File));
            var width = entry.Slice is null ? entry.Width : entry.Width * 1.6f;
            // A 360 by 150 button becomes 576 by 210; the experience bar pieces and the ribbon
            // have no top or bottom border and keep their height.
            var height = entry.Slice is null || entry.Id.StartsWith("xp_") || entry.Id.Contains("ribbon") ? entry.Height : entry.Height * 1.4f;
            // Two such buttons end at 1192; a third would end at 1788, so it starts a new row at y
            // = 20 + 210 + 20 = 250.
            if (x + width > 1580)
            {
                x = 20;
                y += rowHeight + 20;
                rowHeight = 0;
            }

            var target = new SKRect(x, y, x + width, y + height);
            if (entry.Slice is { } s)
            {
                // Takes edges, not a size: a 360 by 150 button gives (56, 48, 304, 90).
                var center = new SKRectI(s.Left, s.Top, entry.Width - s.Right, entry.Height - s.Bottom);
                canvas.DrawImageNinePatch(image, center, target, SKFilterMode.Linear);
            }
            else
            {
                canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear));
            }

            x += width + 20;
            rowHeight = MathF.Max(rowHeight, height);
        }

        PngFile.Write(page, path);
    }
}

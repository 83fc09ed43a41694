/*
 * Runs each catalog entry's callback on a fresh transparent bitmap, saves it as a PNG and records
 * it for the manifest, keeping the catalog's order.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Interface;

/// <summary>Draws every interface picture into UI/ and lists them, with slice borders, in ui.json.</summary>
internal static class UiWriter
{
    /// <summary>
    /// One outline width and shade depth, in pixels, serve every picture, whatever its size.
    /// </summary>
    private const float OutlineWidth = 6f;
    private const float ShadeDepth = 8f;

    public static IReadOnlyList<UiEntry> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var entries = new List<UiEntry>();
        foreach (var art in UiCatalog.All)
        {
            using var bitmap = PngFile.NewBitmap(art.Width, art.Height);
            // The inner block disposes the canvas before the bitmap is saved.
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                art.Draw(new Ink(canvas, OutlineWidth, ShadeDepth));
            }

            PngFile.Write(bitmap, Path.Combine(folder, art.FileName));
            entries.Add(new UiEntry(art.Id, art.FileName, art.Width, art.Height, art.Slice));
        }

        // Written after the loop, so a failed drawing leaves no new manifest behind.
        JsonOutput.Write(new UiManifest(1, entries), Path.Combine(folder, "ui.json"));
        return entries;
    }
}

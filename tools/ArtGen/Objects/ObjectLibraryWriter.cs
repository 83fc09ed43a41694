/*
 * Renders each catalogue object to a PNG, traces its hit polygon, and then writes the manifest and
 * the English and Turkish name lists from the collected results. All outputs keep catalogue order.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Objects;

/// <summary>Writes every object's picture, the manifest and the two name lists into Objects/.</summary>
internal static class ObjectLibraryWriter
{
    /// <summary>
    /// These settings are in picture pixels or alpha steps: a pixel of alpha 128 or more counts as
    /// solid, and an outline point may be dropped if it strays no more than 1.6 pixels.
    /// </summary>
    private const byte SolidAlpha = 128;
    private const int GapRadius = 2;
    private const float Tolerance = 1.6f;

    /// <summary>
    /// The bitmaps are returned undisposed, so the caller owns them.
    /// </summary>
    public static IReadOnlyList<(ObjectArt Art, SKBitmap Picture, ObjectEntry Entry)> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var results = new List<(ObjectArt, SKBitmap, ObjectEntry)>();
        foreach (var art in ObjectCatalog.All)
        {
            var picture = ObjectRenderer.Render(art);
            PngFile.Write(picture, Path.Combine(folder, art.FileName));
            var outline = OutlineTracer.Trace(ObjectRenderer.SolidMask(picture, SolidAlpha), GapRadius, Tolerance);
            var entry = new ObjectEntry(
                art.Id,
                art.FileName,
                picture.Width,
                picture.Height,
                [0.5f, 0.5f],
                art.NameKey,
                outline.Select(p => new[] { p.X, p.Y }).ToArray());
            results.Add((art, picture, entry));
        }

        JsonOutput.Write(new ObjectManifest(1, results.Select(r => r.Item3).ToList()), Path.Combine(folder, "objects.json"));
        WriteNames(Path.Combine(folder, "object-names.en.txt"), results.Select(r => (r.Item1.NameKey, r.Item1.English)));
        WriteNames(Path.Combine(folder, "object-names.tr.txt"), results.Select(r => (r.Item1.NameKey, r.Item1.Turkish)));
        return results;
    }

    /// <summary>
    /// One line per object, such as "object_cup = Mug".
    /// </summary>
    private static void WriteNames(string path, IEnumerable<(string Key, string Text)> names) =>
        File.WriteAllText(path, string.Concat(names.Select(n => $"{n.Key} = {n.Text}\n")));
}

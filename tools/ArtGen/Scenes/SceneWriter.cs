/*
 * Turns the scene catalog into image files and a manifest. For each scene, Write derives a seed,
 * has Paint run the background and overlay delegates on separate bitmaps, and optionally stacks
 * the two in WritePreview. The manifest is written last, so an exception while painting leaves
 * scenes.json untouched.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>Paints every scene and its overlay into Scenes/ and lists them in scenes.json.</summary>
internal static class SceneWriter
{
    public const int Width = 1080;
    public const int Height = 1440;
    private const float OutlineWidth = 4f;
    private const float ShadeDepth = 10f;

    /// <param name="previewFolder">Where to put each scene with its overlay laid on, for review; null for none.</param>
    public static IReadOnlyList<SceneEntry> Write(string folder, ulong seed, string? previewFolder)
    {
        Directory.CreateDirectory(folder);
        var entries = new List<SceneEntry>();
        foreach (var scene in SceneCatalog.All)
        {
            // The seed depends on the scene's Id, so adding or reordering scenes does not change
            // the others. The overlay takes the next seed so that it does not repeat the
            // background's stream.
            var sceneSeed = seed ^ StableHash(scene.Id);
            using var background = Paint(scene.Background, new SeededRandom(sceneSeed), Path.Combine(folder, scene.FileName));
            using var overlay = Paint(scene.Overlay, new SeededRandom(sceneSeed + 1), Path.Combine(folder, scene.OverlayFileName));
            if (previewFolder is not null)
            {
                WritePreview(background, overlay, Path.Combine(previewFolder, scene.FileName));
            }

            entries.Add(new SceneEntry(scene.Id, scene.FileName, scene.OverlayFileName, Width, Height));
        }

        JsonOutput.Write(new SceneManifest(1, entries), Path.Combine(folder, "scenes.json"));
        return entries;
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it. Clearing to transparent matters for
    /// overlays, which leave much of the canvas unpainted.
    /// </summary>
    private static SKBitmap Paint(Action<Ink, SeededRandom> draw, SeededRandom random, string path)
    {
        var bitmap = PngFile.NewBitmap(Width, Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(new Ink(canvas, OutlineWidth, ShadeDepth), random);
        }

        PngFile.Write(bitmap, path);
        return bitmap;
    }

    private static void WritePreview(SKBitmap background, SKBitmap overlay, string path)
    {
        using var preview = PngFile.NewBitmap(Width, Height);
        using (var canvas = new SKCanvas(preview))
        {
            using var back = SKImage.FromBitmap(background);
            using var front = SKImage.FromBitmap(overlay);
            // The background must go first, since the overlay is meant to cover it.
            canvas.DrawImage(back, 0, 0, SKSamplingOptions.Default);
            canvas.DrawImage(front, 0, 0, SKSamplingOptions.Default);
        }

        PngFile.Write(preview, path);
    }

    // FNV-1a, so a scene's seed does not depend on the runtime's string hashing.
    private static ulong StableHash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            // Relies on the multiplication wrapping at 64 bits. It mixes whole chars, which equals
            // hashing bytes for ASCII ids.
            hash = (hash ^ c) * 1099511628211UL;
        }

        return hash;
    }
}

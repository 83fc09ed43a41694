/*
 * Reads the object and scene pictures back into memory through their JSON manifests. Load is the
 * way in: Entries reads a manifest, Decode turns each named file into an RGBA bitmap, and the
 * results are keyed by id. The ContentArt instance owns the bitmaps, so it has to outlive every
 * use of the pictures it hands out.
 */
using System.Text.Json;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>An object picture of the committed library with its hit outline in image pixels.</summary>
internal sealed record ObjectPicture(string Id, string NameKey, SKBitmap Bitmap, SKPoint[] HitPolygon)
{
    /// <summary>
    /// Built once, when the record is constructed; a copy made using a with-expression and another
    /// Bitmap would still carry these pixels.
    /// </summary>
    public RgbaPixels Pixels { get; } = new(Bitmap);
}

/// <summary>A committed scene picture and its foreground overlay.</summary>
internal sealed record ScenePicture(string Id, SKBitmap Picture, SKBitmap Overlay)
{
    public RgbaPixels PicturePixels { get; } = new(Picture);

    public RgbaPixels OverlayPixels { get; } = new(Overlay);
}

/// <summary>The committed art under content/Art that levels are placed on: read back, not redrawn.</summary>
internal sealed class ContentArt : IDisposable
{
    private ContentArt(IReadOnlyDictionary<string, ObjectPicture> objects, IReadOnlyDictionary<string, ScenePicture> scenes)
    {
        Objects = objects;
        Scenes = scenes;
    }

    public IReadOnlyDictionary<string, ObjectPicture> Objects { get; }

    public IReadOnlyDictionary<string, ScenePicture> Scenes { get; }

    /// <summary>
    /// Expects objects.json and scenes.json in their subfolders, with picture paths relative to
    /// those. A missing file or property throws, so no partly filled library is returned.
    /// </summary>
    public static ContentArt Load(string artFolder)
    {
        var objects = new Dictionary<string, ObjectPicture>(StringComparer.Ordinal);
        foreach (var entry in Entries(Path.Combine(artFolder, "Objects", "objects.json"), "objects"))
        {
            var id = entry.GetProperty("id").GetString()!;
            // Each point is a two-element array: [12, 30.5] becomes the point (12, 30.5).
            var polygon = entry.GetProperty("hitPolygon").EnumerateArray()
                .Select(p => new SKPoint(p[0].GetSingle(), p[1].GetSingle())).ToArray();
            var bitmap = Decode(Path.Combine(artFolder, "Objects", entry.GetProperty("file").GetString()!));
            // Ids are compared by exact case, and a repeated id keeps the last entry.
            objects[id] = new ObjectPicture(id, entry.GetProperty("nameKey").GetString()!, bitmap, polygon);
        }

        var scenes = new Dictionary<string, ScenePicture>(StringComparer.Ordinal);
        foreach (var entry in Entries(Path.Combine(artFolder, "Scenes", "scenes.json"), "scenes"))
        {
            var id = entry.GetProperty("id").GetString()!;
            var picture = Decode(Path.Combine(artFolder, "Scenes", entry.GetProperty("file").GetString()!));
            var overlay = Decode(Path.Combine(artFolder, "Scenes", entry.GetProperty("overlay").GetString()!));
            scenes[id] = new ScenePicture(id, picture, overlay);
        }

        return new ContentArt(objects, scenes);
    }

    /// <summary>
    /// Releases the bitmaps of all objects and scenes, so pictures taken from the dictionaries
    /// cannot be used afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var picture in Objects.Values)
        {
            picture.Bitmap.Dispose();
        }

        foreach (var scene in Scenes.Values)
        {
            scene.Picture.Dispose();
            scene.Overlay.Dispose();
        }
    }

    // Unpremultiplied, so colour comparisons see the painted colours.
    private static SKBitmap Decode(string path)
    {
        // A null result means the file could not be read as an image; the exception names the
        // path. The decoded bitmap is temporary, while the converted one passes to the caller.
        using var decoded = SKBitmap.Decode(path) ?? throw new InvalidDataException("Cannot decode " + path);
        var bitmap = new SKBitmap(new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // Brings every picture to the same four-byte RGBA layout, whatever format the file decoded
        // to.
        if (!decoded.CopyTo(bitmap, SKColorType.Rgba8888))
        {
            throw new InvalidDataException("Cannot convert " + path);
        }

        return bitmap;
    }

    private static JsonElement[] Entries(string manifest, string listName)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(manifest));
        // Elements read from the document's memory, which is released on return, so each is
        // cloned, and the array is filled before that happens.
        return [.. document.RootElement.GetProperty(listName).EnumerateArray().Select(e => e.Clone())];
    }
}

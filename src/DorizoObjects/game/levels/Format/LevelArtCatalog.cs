/*
 * Loads three JSON manifests into lookup tables from id to sprite and geometry. Load is the way
 * in: it reads objects, scenes and interface pictures in turn, and each reader registers the
 * picture file with the texture registry before storing its entry. A fault in any manifest ends
 * the whole load, so callers get a complete catalog or an exception. Afterwards the tables are
 * only read.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Rendering;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The art that level files name by id: the objects of "Art/Objects/objects.json", the scenes of
/// "Art/Scenes/scenes.json" and the interface pictures of "Art/UI/ui.json", under the content folder.
/// </summary>
public sealed class LevelArtCatalog
{
    /// <summary>
    /// Ids are compared by exact case. Entries are stored through the indexer, so a repeated id
    /// replaces the earlier entry instead of failing.
    /// </summary>
    private readonly Dictionary<string, ObjectArt> _objects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneArt> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _interface = new(StringComparer.Ordinal);

    /// <exception cref="InvalidDataException">A manifest is missing or malformed; the message names the file.</exception>
    public static LevelArtCatalog Load(string contentRoot, TextureRegistry textures)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(textures);
        var catalog = new LevelArtCatalog();
        // Kept outside the try block and set before each read, so the handler can name the
        // manifest that was being read when the exception came.
        var manifest = "";
        try
        {
            manifest = "Art/Objects/objects.json";
            catalog.ReadObjects(Entries(contentRoot, manifest, "objects"), textures);
            manifest = "Art/Scenes/scenes.json";
            catalog.ReadScenes(Entries(contentRoot, manifest, "scenes"), textures);
            manifest = "Art/UI/ui.json";
            catalog.ReadInterface(Entries(contentRoot, manifest, "images"), textures);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException
            or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException or ArgumentException)
        {
            // A missing field, a wrong JSON type, a pivot with one number and an unreadable file
            // each throw a different exception type; they all leave here as one type, with the
            // cause kept inside.
            throw new InvalidDataException($"Art manifest '{Path.Combine(contentRoot, manifest)}' cannot be read: {exception.Message}", exception);
        }
        return catalog;
    }

    private void ReadObjects(JsonElement[] entries, TextureRegistry textures)
    {
        foreach (var entry in entries)
        {
            var id = entry.GetProperty("id").GetString()!;
            var size = new Vector2(entry.GetProperty("width").GetSingle(), entry.GetProperty("height").GetSingle());
            var pivotValues = entry.GetProperty("pivot").EnumerateArray().Select(p => p.GetSingle()).ToArray();
            var pivot = new Vector2(pivotValues[0], pivotValues[1]);
            // Each point is an [x, y] pair in the object's own space; LevelFileReader later maps
            // it into the picture with the object's size and pivot.
            var polygon = entry.GetProperty("hitPolygon").EnumerateArray()
                .Select(p => new Vector2(p[0].GetSingle(), p[1].GetSingle())).ToArray();
            var sprite = SpriteOf(textures, "Art/Objects/" + entry.GetProperty("file").GetString(), id, size, pivot);
            _objects[id] = new ObjectArt(id, sprite, size, pivot, polygon);
        }
    }

    private void ReadScenes(JsonElement[] entries, TextureRegistry textures)
    {
        foreach (var entry in entries)
        {
            var id = entry.GetProperty("id").GetString()!;
            var size = new Vector2(entry.GetProperty("width").GetSingle(), entry.GetProperty("height").GetSingle());
            var picture = SpriteOf(textures, "Art/Scenes/" + entry.GetProperty("file").GetString(), id, size, null);
            // The overlay is optional: an absent field or a JSON null gives no overlay. When
            // present, it takes the scene's size, so both cover the same area.
            var overlay = entry.TryGetProperty("overlay", out var file) && file.ValueKind == JsonValueKind.String
                ? SpriteOf(textures, "Art/Scenes/" + file.GetString(), id + " overlay", size, null)
                : null;
            _scenes[id] = new SceneArt(id, picture, overlay, size);
        }
    }

    private void ReadInterface(JsonElement[] entries, TextureRegistry textures)
    {
        foreach (var entry in entries)
        {
            var id = entry.GetProperty("id").GetString()!;
            var size = new Vector2(entry.GetProperty("width").GetSingle(), entry.GetProperty("height").GetSingle());
            _interface[id] = SpriteOf(textures, "Art/UI/" + entry.GetProperty("file").GetString(), id, size, null);
        }
    }

    public bool TryGetObject(string id, out ObjectArt art) => _objects.TryGetValue(id, out art!);

    public bool TryGetScene(string id, out SceneArt art) => _scenes.TryGetValue(id, out art!);

    /// <summary>An interface picture by id, or null when the manifest has none.</summary>
    public Sprite? InterfaceSprite(string id) => _interface.GetValueOrDefault(id);

    /// <summary>
    /// The source rectangle starts at (0, 0) and spans the manifest's width and height, so those
    /// numbers must describe the whole picture file. Scenes and interface pictures pass a null
    /// pivot.
    /// </summary>
    private static Sprite SpriteOf(TextureRegistry textures, string contentPath, string name, Vector2 size, Vector2? pivot) =>
        new(name, textures.RegisterFile(contentPath), new Rect(0f, 0f, size.X, size.Y), pivot);

    private static JsonElement[] Entries(string contentRoot, string manifest, string listName)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(contentRoot, manifest)));
        // The elements belong to the document, which is disposed on return. Each is therefore
        // cloned, and the array is filled before that happens.
        return [.. document.RootElement.GetProperty(listName).EnumerateArray().Select(e => e.Clone())];
    }
}

using System.Numerics;
using System.Text.Json;
using KelvoraGames.Diagnostics;
using Platform.Rendering;
using Platform.Resources;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Registers the level-card pictures of "Art/Thumbnails/thumbnails.json" as addressable sprites under their ids
/// ("Level_{id}_thumbnail"), where the level manager loads them.
/// </summary>
public static class LevelThumbnails
{
    public const string ManifestPath = "Art/Thumbnails/thumbnails.json";

    private static Logger Log => Logging.GetLogger(nameof(LevelThumbnails));

    /// <returns>The addresses registered; none when the manifest is missing or malformed, which is reported.</returns>
    public static IReadOnlyList<string> RegisterShipped(string contentRoot, TextureRegistry textures)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(textures);
        var manifest = Path.Combine(contentRoot, ManifestPath);
        var addresses = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(manifest));
            foreach (var entry in document.RootElement.GetProperty("images").EnumerateArray())
            {
                var id = entry.GetProperty("id").GetString() ?? throw new InvalidDataException("an image has no id");
                var size = new Vector2(entry.GetProperty("width").GetSingle(), entry.GetProperty("height").GetSingle());
                var texture = textures.RegisterFile("Art/Thumbnails/" + entry.GetProperty("file").GetString());
                var sprite = new Sprite(id, texture, new Rect(0f, 0f, size.X, size.Y));
                Addressables.Register(id, () => sprite);
                addresses.Add(id);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException
            or InvalidOperationException or FormatException or ArgumentException or InvalidDataException)
        {
            Log.Error($"Thumbnail manifest '{manifest}' cannot be read ({exception.Message}); level cards show no pictures.");
            return [];
        }
        return addresses;
    }
}

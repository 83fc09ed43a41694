using System.Numerics;
using System.Text.Json;
using KelvoraGames.Diagnostics;
using Platform.Rendering;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Reads a generated image list ("images": id, file, width, height) beside its pictures and hands each picture
/// over as a whole-texture sprite under its id.
/// </summary>
public static class SpriteManifest
{
    private static Logger Log => Logging.GetLogger(nameof(SpriteManifest));

    /// <returns>The ids registered; none when the list is missing or malformed, which is reported with <paramref name="consequence"/>.</returns>
    public static IReadOnlyList<string> Register(string contentRoot, string manifestPath, TextureRegistry textures,
        Action<string, Sprite> register, string consequence)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(textures);
        var manifest = Path.Combine(contentRoot, manifestPath);
        var folder = Path.GetDirectoryName(manifestPath)!.Replace('\\', '/');
        var ids = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(manifest));
            foreach (var entry in document.RootElement.GetProperty("images").EnumerateArray())
            {
                var id = entry.GetProperty("id").GetString() ?? throw new InvalidDataException("an image has no id");
                var size = new Vector2(entry.GetProperty("width").GetSingle(), entry.GetProperty("height").GetSingle());
                var texture = textures.RegisterFile(folder + "/" + entry.GetProperty("file").GetString());
                register(id, new Sprite(id, texture, new Rect(0f, 0f, size.X, size.Y)));
                ids.Add(id);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException
            or InvalidOperationException or FormatException or ArgumentException or InvalidDataException)
        {
            Log.Error($"Image list '{manifest}' cannot be read ({exception.Message}); {consequence}.");
            return [];
        }
        return ids;
    }
}

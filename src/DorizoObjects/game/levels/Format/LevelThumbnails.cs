using Platform.Rendering;
using Platform.Resources;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Registers the level-card pictures of "Art/Thumbnails/thumbnails.json" as addressable sprites under their ids
/// ("Level_{id}_thumbnail"), where the level manager loads them.
/// </summary>
public static class LevelThumbnails
{
    public const string ManifestPath = "Art/Thumbnails/thumbnails.json";

    /// <returns>The addresses registered; none when the manifest is missing or malformed, which is reported.</returns>
    public static IReadOnlyList<string> RegisterShipped(string contentRoot, TextureRegistry textures) =>
        SpriteManifest.Register(contentRoot, ManifestPath, textures,
            (id, sprite) => Addressables.Register(id, () => sprite), "level cards show no pictures");
}

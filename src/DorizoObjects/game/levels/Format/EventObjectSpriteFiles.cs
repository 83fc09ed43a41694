using Platform.Rendering;
using Platform.Resources;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Registers the collecting event's pictures of "Art/Events/events.json" as resources under their ids, which the
/// "EventObjectSprites" lists name.
/// </summary>
public static class EventObjectSpriteFiles
{
    public const string ManifestPath = "Art/Events/events.json";

    public static IReadOnlyList<string> RegisterShipped(string contentRoot, TextureRegistry textures) =>
        SpriteManifest.Register(contentRoot, ManifestPath, textures,
            (id, sprite) => ResourceCatalog.Register(id, () => sprite), "the collecting event shows no pictures");
}

/*
 * Collects the Art of each scene class into one fixed list, which SceneWriter walks to paint the
 * pictures and fill the manifest.
 */
namespace DorizoObjects.ArtGen.Scenes;

/// <summary>Every scene, in the order they are listed in scenes.json.</summary>
internal static class SceneCatalog
{
    /// <summary>
    /// Seeds come from Id, not position, so reordering leaves the pictures unchanged.
    /// </summary>
    public static IReadOnlyList<SceneArt> All { get; } =
    [
        RoomScene.Art,
        KitchenScene.Art,
        GardenScene.Art,
        BeachScene.Art,
        ForestScene.Art,
        AtticScene.Art,
        WorkshopScene.Art,
        UnderwaterScene.Art,
        LibraryScene.Art,
        MarketScene.Art,
        PlayroomScene.Art,
        BathroomScene.Art,
        WinterScene.Art,
        CampsiteScene.Art,
    ];
}

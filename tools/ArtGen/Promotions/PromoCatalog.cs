namespace DorizoObjects.ArtGen.Promotions;

/// <summary>The publisher's other games that the cross-promotion shows, in catalogue order; the first is pinned.</summary>
internal static class PromoCatalog
{
    public static IReadOnlyList<PromoGame> All { get; } =
    [
        new("marble_meadow", "Marble Meadow", "com.kelvoragames.marblemeadow", 1650120101, ShipsVideo: true, MarbleMeadowArt.Draw),
        new("lantern_lane", "Lantern Lane", "com.kelvoragames.lanternlane", 1650120102, ShipsVideo: false, LanternLaneArt.Draw),
        new("tidy_tiles", "Tidy Tiles", "com.kelvoragames.tidytiles", 1650120103, ShipsVideo: false, TidyTilesArt.Draw),
    ];
}

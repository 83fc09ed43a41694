/*
 * Lists the promoted games and expands them into cards, game by game and variant by variant: 3
 * games with 3 variants give 9 cards.
 */
namespace DorizoObjects.ArtGen.Promotions;

/// <summary>The publisher's other games that the cross-promotion shows, in catalogue order; the first card is pinned.</summary>
internal static class PromoCatalog
{
    public const int CardsPerGame = 3;

    public static IReadOnlyList<PromoGame> Games { get; } =
    [
        new("marbleMeadowAnd", "Marble Meadow", "com.kelvoragames.marblemeadow", 1650120101, ShipsVideo: true, MarbleMeadowArt.Draw),
        new("lanternLaneAnd", "Lantern Lane", "com.kelvoragames.lanternlane", 1650120102, ShipsVideo: false, LanternLaneArt.Draw),
        new("tidyTilesAnd", "Tidy Tiles", "com.kelvoragames.tidytiles", 1650120103, ShipsVideo: false, TidyTilesArt.Draw),
    ];

    /// <summary>
    /// Must stay below Games: static initialisers run in textual order, and Games would still be
    /// null.
    /// </summary>
    public static IReadOnlyList<PromoCard> Cards { get; } =
        [.. Games.SelectMany(game => Enumerable.Range(0, CardsPerGame).Select(variant => new PromoCard(game, variant)))];
}

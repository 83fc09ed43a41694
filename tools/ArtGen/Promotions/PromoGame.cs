using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Promotions;

/// <summary>
/// One of the publisher's other games as the cross-promotion shows it: its store details and a looping picture drawn
/// into a <see cref="PromoFrame.DesignWidth"/> by <see cref="PromoFrame.DesignHeight"/> box at a phase of the loop
/// (0 to 1), in one of <see cref="PromoCatalog.CardsPerGame"/> variants, one per promotion card. <see cref="GameId"/> is
/// the id the game's settings list it by; its cards' promotion keys are that id followed by 1, 2, 3.
/// </summary>
internal sealed record PromoGame(
    string GameId,
    string Title,
    string PackageId,
    int IosAppId,
    bool ShipsVideo,
    Action<Ink, float, int> Draw);

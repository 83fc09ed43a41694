using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Promotions;

/// <summary>
/// One of the publisher's other games as the cross-promotion shows it: its store details and a looping picture drawn
/// into a <see cref="PromoFrame.DesignWidth"/> by <see cref="PromoFrame.DesignHeight"/> box at a phase of the loop
/// (0 to 1), from which the promotion images (phase 0), the icon and the video frames are made.
/// </summary>
internal sealed record PromoGame(
    string Key,
    string Title,
    string PackageId,
    int IosAppId,
    bool ShipsVideo,
    Action<Ink, float> Draw);

using System.Numerics;
using Platform.Rendering;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// Which parts of a level's picture the in-game screen hides when the level starts (zoom 1, the picture centred in
/// the viewport of the 1080x1920 canvas): the strips above and below the viewport, under the top bars and the
/// bottom panels, and the event badge. Level content keeps its objects clear of them.
/// </summary>
public static class InGameHudClearance
{
    /// <summary>The covered areas in picture pixels (origin top-left, y down); empty strips are left out.</summary>
    public static IReadOnlyList<Rect> CoveredAreas(Vector2 pictureSize)
    {
        var viewportTop = InGameScreenTemplate.TopBarHeight + InGameScreenTemplate.XpBarHeight;
        var viewportBottom = viewportTop + InGameScreenTemplate.ViewportHeight;
        var pictureTop = viewportTop + ((InGameScreenTemplate.ViewportHeight - pictureSize.Y) / 2f);
        var pictureLeft = (ReferenceCanvas.Width - pictureSize.X) / 2f;
        var badgeCentre = new Vector2(ReferenceCanvas.Width - InGameScreenTemplate.EventPanelInset, viewportTop + InGameScreenTemplate.EventPanelInset);
        var half = InGameScreenTemplate.EventPanelSize / 2f;
        Rect[] areas =
        [
            Rect.FromEdges(0f, 0f, pictureSize.X, viewportTop - pictureTop),
            Rect.FromEdges(0f, viewportBottom - pictureTop, pictureSize.X, pictureSize.Y),
            Rect.FromEdges(badgeCentre.X - half - pictureLeft, badgeCentre.Y - half - pictureTop, badgeCentre.X + half - pictureLeft,
                badgeCentre.Y + half - pictureTop),
        ];
        return [.. areas.Where(area => !area.IsEmpty)];
    }
}

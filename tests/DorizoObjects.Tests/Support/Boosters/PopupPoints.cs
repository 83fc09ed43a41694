using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;

namespace DorizoObjects.Tests.Boosters;

/// <summary>Where a point of a grown popup's content lies on the screen: the content is centred on the canvas, placed from its lower left corner.</summary>
public static class PopupPoints
{
    private static readonly Vector2 ContentCorner = new(
        (ReferenceCanvas.Width - PopupTemplateParts.ContentSize.X) / 2f,
        (ReferenceCanvas.Height + PopupTemplateParts.ContentSize.Y) / 2f);

    public static Vector2 OnScreen(Vector2 inContent) => new(ContentCorner.X + inContent.X, ContentCorner.Y - inContent.Y);
}

/*
 * Builds the node tree of a countdown popup. Register passes Build to GameScreenTemplates under
 * the controller's type; Build lets Screen make the root with controller, view and texts, then
 * hangs its own nodes under the content root. What changes while the popup is shown is stored in
 * the view's fields, and localized labels go into the texts by key.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The ad-break popup's template: the title, the countdown ring around the seconds left and the caption.</summary>
public static class AdBreakPopupTemplate
{
    public const string TitleKey = "AdBreak_Title";
    public const string CaptionKey = "AdBreak_Caption";

    /// <summary>
    /// Measured from the content's lower left corner: the ring spans 370 to 750 in height, below
    /// the frame's top border, which starts at 1000 - 215 = 785.
    /// </summary>
    public static readonly Vector2 RingCenter = new(ContentSize.X / 2f, 560f);
    public static readonly Vector2 RingSize = new(380f, 380f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<AdBreakPopupController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts) = Screen<AdBreakPopupController, AdBreakPopupView>(nameof(AdBreakPopupController), sprites, services);
        var content = view.ContentRoot!.Transform;
        Title(content, texts, TitleKey, sprites);
        var back = Picture(UiLayout.Box("RingBack", content, RingCenter, RingSize).GameObject, sprites("countdown_ring"));
        back.Color = new Color(0.3f, 0.2f, 0.3f, 0.25f);
        var ring = Picture(UiLayout.Box("Ring", content, RingCenter, RingSize).GameObject, sprites("countdown_ring"));
        ring.Color = new Color(0.93f, 0.45f, 0.2f);
        // Set after Picture, which would otherwise leave a bordered sprite sliced and the fill
        // settings without effect.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillClockwise = false;
        view.countdownImage = ring;
        // The box's diagonal is about 341, so it fits inside the 380 wide ring.
        view.countdownText = Text("Countdown", content, RingCenter, new Vector2(260f, 220f), 170f, DarkText);
        // Matches the view's default countdownTime of 3.
        view.countdownText.Text = "3";
        var caption = Text("Caption", content, new Vector2(ContentSize.X / 2f, 230f), new Vector2(MessageWidth, 160f), 46f, DarkText);
        // Text turns wrapping off, so a caption wider than MessageWidth (620) needs it turned back
        // on.
        caption.Wrap = true;
        texts.localizedTexts[CaptionKey] = caption;
        return screen;
    }
}

/*
 * Builds the time-is-up screen's object tree and registers that builder for TimeIsUpController.
 * Build stacks the title, clock picture, time, offer and two buttons down the content, and fills
 * the view fields through which the controller and the view's handlers reach them. Fixed labels go
 * into the text table under their keys.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The time-is-up screen's template: the title ribbon, the clock, the extra-time offer and the exit button.</summary>
public static class TimeIsUpScreenTemplate
{
    public const string TitleKey = "TimeIsUp_Title";
    public const string OfferKey = "TimeIsUp_Offer";
    public const string ExitKey = "TimeIsUp_Exit";

    /// <summary>
    /// The button covers y 280 to 420 and the exit button 115 to 255, leaving a gap of 25; the
    /// offer text above starts at 435.
    /// </summary>
    public static readonly Vector2 ExtraTimeCenter = new(ContentSize.X / 2f, 350f);
    public static readonly Vector2 ExitCenter = new(ContentSize.X / 2f, 185f);
    public static readonly Vector2 ButtonSize = new(460f, 140f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<TimeIsUpController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts) = Screen<TimeIsUpController, TimeIsUpView>(nameof(TimeIsUpController), sprites, services);
        var content = view.ContentRoot!.Transform;
        Title(content, texts, TitleKey, sprites);
        Picture(UiLayout.Box("ClockPicture", content, new Vector2(ContentSize.X / 2f, 680f), new Vector2(180f, 180f)).GameObject, sprites("icon_clock"));
        view.timeText = Clock(content, new Vector2(ContentSize.X / 2f, 570f), sprites);
        texts.localizedTexts[OfferKey] = Text("Offer", content, new Vector2(ContentSize.X / 2f, 470f), new Vector2(MessageWidth, 70f), 48f, DarkText);
        (view.extraTimeButton, view.extraTimeText) = Button("ExtraTimeButton", content, ExtraTimeCenter, ButtonSize, sprites("button_green"));
        (view.exitButton, var exit) = Button("ExitButton", content, ExitCenter, ButtonSize, sprites("button_red"));
        // Only the exit label gets a text key. The extra-time label is left out because the
        // controller writes it at each opening from the configured seconds, such as "+60s" for 60.
        texts.localizedTexts[ExitKey] = exit;
        return screen;
    }
}

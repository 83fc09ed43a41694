/*
 * Builds the screen shown when a level is lost. Register passes Build to GameScreenTemplates;
 * Build takes the root, view and texts from Screen and fills the content root. The view receives
 * the clock's label and both buttons, which PopupResultController and FailController then drive.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The fail screen's template: the title ribbon, the fail stamp, the clock, and the retry and exit buttons.</summary>
public static class FailScreenTemplate
{
    public const string TitleKey = "Fail_Title";
    public const string RetryKey = "Fail_Retry";
    public const string ExitKey = "Fail_Exit";

    /// <summary>
    /// The button layout is taken from the time-is-up screen, so changing it there moves the
    /// buttons here too.
    /// </summary>
    public static readonly Vector2 RetryCenter = TimeIsUpScreenTemplate.ExtraTimeCenter;
    public static readonly Vector2 ExitCenter = TimeIsUpScreenTemplate.ExitCenter;
    public static readonly Vector2 ButtonSize = TimeIsUpScreenTemplate.ButtonSize;

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<FailController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts) = Screen<FailController, FailView>(nameof(FailController), sprites, services);
        var content = view.ContentRoot!.Transform;
        Title(content, texts, TitleKey, sprites);
        Picture(UiLayout.Box("Stamp", content, new Vector2(ContentSize.X / 2f, 650f), new Vector2(220f, 220f)).GameObject, sprites("stamp_fail"));
        // Clock returns the text, not its plate; the view finds the plate as the text's parent, so
        // the label must stay its direct child. The controller hides the plate at open begin and
        // moves it onto the in-game clock at open end, so this center shows only when no such
        // clock is found.
        view.timeText = Clock(content, new Vector2(ContentSize.X / 2f, 480f), sprites);
        (view.retryButton, var retry) = Button("RetryButton", content, RetryCenter, ButtonSize, sprites("button_green"));
        texts.localizedTexts[RetryKey] = retry;
        (view.exitButton, var exit) = Button("ExitButton", content, ExitCenter, ButtonSize, sprites("button_red"));
        // The controller keeps this button hidden for the first 2 seconds after open begin.
        texts.localizedTexts[ExitKey] = exit;
        return screen;
    }
}

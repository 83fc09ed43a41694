/*
 * Builds a notice popup with one button that closes it early. Register passes Build to
 * GameScreenTemplates; Build takes the root, view and texts from Screen and fills the content
 * root. Only the exit button is stored in the view, as the controller closes the popup by itself
 * after a delay.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The booster-not-used popup's template: the title, the close button, the skip picture and the message.</summary>
public static class BoosterNotUsedPopupTemplate
{
    public const string TitleKey = "BoosterNotUsed_Title";
    public const string MessageKey = "BoosterNotUsed_Message";

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<BoosterNotUsedPopupController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts) = Screen<BoosterNotUsedPopupController, BoosterNotUsedPopupView>(nameof(BoosterNotUsedPopupController), sprites, services);
        var content = view.ContentRoot!.Transform;
        Title(content, texts, TitleKey, sprites);
        // The controller adds its click listener through a null check, so without this assignment
        // the button would do nothing and raise no error.
        view.exitButton = SwitchesPopupTemplateParts.CloseButton(content, sprites);
        Picture(UiLayout.Box("Skip", content, new Vector2(ContentSize.X / 2f, 580f), new Vector2(280f, 280f)).GameObject, sprites("icon_skip"));
        // Spans 180 to 380 in height, which leaves 60 below the skip picture's lower edge at 440.
        var message = Text("Message", content, new Vector2(ContentSize.X / 2f, 280f), new Vector2(MessageWidth, 200f), 50f, DarkText);
        message.Wrap = true;
        texts.localizedTexts[MessageKey] = message;
        return screen;
    }
}

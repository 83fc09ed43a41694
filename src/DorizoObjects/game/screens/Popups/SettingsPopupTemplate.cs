/*
 * Builds the settings popup's object tree and registers that builder for SettingsController. Build
 * gets the screen, its view and its text table from Screen, then hangs the controls under the
 * content root, filling the view's button and toggle fields and entering the labels under their
 * text keys. The view binds its handlers to those fields, so they have to be filled before it
 * does.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;
using static KelvoraGames.DorizoObjects.UI.Views.SwitchesPopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The settings popup's template: the title, the close button, the three switches, the consent button and the links.</summary>
public static class SettingsPopupTemplate
{
    public const string TitleKey = "Settings_Title";
    public const string ConsentKey = "Settings_Consent";

    public static readonly Vector2 ConsentCenter = new(ContentSize.X / 2f, 280f);
    public static readonly Vector2 ButtonSize = new(520f, 140f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<SettingsController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts) = Screen<SettingsController, SettingsView>(nameof(SettingsController), sprites, services);
        var content = view.ContentRoot!.Transform;
        Title(content, texts, TitleKey, sprites);
        view.closeButton = CloseButton(content, sprites);
        Switches(view, content, texts, sprites);
        (view.consentButton, var consent) = Button("ConsentButton", content, ConsentCenter, ButtonSize, sprites("button_blue"));
        consent.FontSize = 52f;
        texts.localizedTexts[ConsentKey] = consent;
        // The links call the controller directly rather than through a view event, so the
        // controller has to be on the screen object already; Links throws on null.
        Links(screen.GetComponent<SettingsController>()!, content, texts);
        return screen;
    }
}

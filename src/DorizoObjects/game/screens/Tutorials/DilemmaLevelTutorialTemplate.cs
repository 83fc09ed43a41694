using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.TutorialTemplateParts;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The dilemma tutorial's template: a shade over everything but the panel of the two answers, which keeps taps from
/// the darkened picture, and the explanation above that panel with its close button.
/// </summary>
public static class DilemmaLevelTutorialTemplate
{
    public const string ExplanationKey = "Tutorial_Dilemma";

    private const float TextSize = 42f;

    private static readonly Vector2 TextBoxSize = new(1000f, 320f);
    private static readonly Vector2 CloseSize = new(110f, 110f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<DilemmaLevelTutorialController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, controller, view, texts) = Screen<DilemmaLevelTutorialController, DilemmaLevelTutorialView>();
        controller.Services = services;
        var content = view.ContentRoot!.Transform;

        // The window is the answers' panel; its pivot on its top edge puts the explanation's centre one panel height
        // above that edge, clear of the answers.
        var panelTop = InGameScreenTemplate.BannerStripHeight + InGameScreenTemplate.BottomBarHeight + InGameScreenTemplate.KindPanelHeight;
        var window = UiLayout.Box("BlackOverlay", content, new Vector2(ReferenceCanvas.Width / 2f, panelTop), new Vector2(ReferenceCanvas.Width, InGameScreenTemplate.KindPanelHeight));
        window.Pivot = new Vector2(0.5f, 1f);
        ShadeAround(window, takesTaps: true);
        view.blackOverlay = window.GameObject.AddComponent<CanvasGroup>();
        window.GameObject.SetActive(false);

        view.textBox = MessageBox("TextBox", content, ScreenCenter, TextBoxSize, texts, ExplanationKey, sprites, TextSize);
        var close = UiLayout.Box("CloseButton", view.textBox.Transform, TextBoxSize - (CloseSize / 2f), CloseSize).GameObject;
        view.closeImage = Picture(close, sprites("icon_close"), takesTaps: true);
        view.closeButton = close.AddComponent<Button>();
        close.SetActive(false);
        view.textBox.GameObject.SetActive(false);
        return screen;
    }
}

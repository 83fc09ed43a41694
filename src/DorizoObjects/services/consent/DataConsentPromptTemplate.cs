/*
 * Builds the consent prompt in code and registers the builder under a name, which the consent
 * module looks up when it has to ask the player. One root object carries the canvas, the prompt
 * view, the localized texts and the animator. The view and the text component point at the same
 * labels: the first holds them for the prompt, the second writes them. Closing runs through the
 * animator: its trigger starts the closing state, whose script tells the view when the clip has
 * ended.
 */
using System.Numerics;
using KelvoraGames.Framework;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>
/// The shipped in-game consent prompt: a dimmed backdrop, a card with the greeting, the consent paragraph and the
/// confirm button, its texts from "Config/DataConsentTexts", and an animator whose closing state ends the prompt.
/// </summary>
public static class DataConsentPromptTemplate
{
    public const string Name = "DataConsentPrompt";
    /// <summary>
    /// Canvases with a lower sorting order are drawn beneath the prompt.
    /// </summary>
    public const int SortingOrder = 20000;
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.25f;

    private static readonly Vector2 CardSize = new(960, 1300);
    private static readonly Vector2 ButtonSize = new(560, 150);

    /// <summary>Start-up hook: makes the prompt available under <see cref="Name"/>, the configuration's default template.</summary>
    public static void Register() => TemplateRegistry.Register(Name, Build);

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        UiLayout.Stretch(root.AddComponent<RectTransform>());
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        var backdrop = UiLayout.Stretch(new GameObject("Backdrop").AddComponent<RectTransform>(), root.Transform);
        backdrop.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var card = UiLayout.Box("Card", backdrop.Transform, new Vector2(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f), CardSize);
        card.GameObject.AddComponent<Image>().Color = new Color(1f, 0.98f, 0.94f);

        var view = root.AddComponent<DetailedConsentView>();
        // Positions are centres within the 960 by 1300 card. The greeting sits at (480, 1140); the
        // paragraph at (480, 690) is 700 high and so spans 340 to 1040; the button at height 160
        // spans 85 to 235, which leaves 105 units below the paragraph.
        view.thanksForDownloadingText = AddLabel("ThanksForDownloading", card.Transform, new Vector2(CardSize.X / 2, CardSize.Y - 160), new Vector2(860, 220), 56f);
        view.consentText = AddLabel("DataConsentCheck", card.Transform, new Vector2(CardSize.X / 2, CardSize.Y / 2 + 40), new Vector2(860, 700), 36f);
        view.consentText.HorizontalAlignment = HorizontalAlignment.Left;

        var ok = UiLayout.Box("OkButton", card.Transform, new Vector2(CardSize.X / 2, 160), ButtonSize);
        ok.GameObject.AddComponent<Image>().Color = new Color(0f, 0.62f, 0.25f);
        view.okButton = ok.GameObject.AddComponent<Button>();
        var okLabel = AddLabel("ConfirmAndPlay", ok.Transform, ButtonSize / 2, ButtonSize, 48f);
        okLabel.Color = Color.White;
        // The label covers the whole button; with its raycasts off, the pointer hits the button's
        // image beneath it.
        okLabel.RaycastTarget = false;

        var texts = root.AddComponent<DataConsentLocalizedView>();
        texts.dataStore = KQUtility.LoadConfig<DataConsentTexts>();
        texts.ThanksForDownloadingText = view.thanksForDownloadingText;
        texts.DataConsentCheckText = view.consentText;
        texts.ConfirmAndPlayText = okLabel;

        view.popupAnimator = root.AddComponent<Animator>();
        view.popupAnimator.Controller = Controller();
        return root;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController(Name);
        controller.AddState("Open", OpenSeconds);
        // The script looks for the view on the animator's own object, so both must stay on the
        // root. It reports the close once the normalized time reaches 1, here after 0.25 seconds.
        controller.AddState("Close", CloseSeconds).AddScript<ConsentPromptCloseScript>();
        // The trigger name is taken from the view, so the state change and the code that fires it
        // cannot drift apart.
        controller.AddTransition("Open", "Close", DetailedConsentView.CloseTrigger);
        return controller;
    }

    private static Label AddLabel(string name, Transform parent, Vector2 center, Vector2 size, float fontSize)
    {
        var label = UiLayout.Box(name, parent, center, size).GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }
}

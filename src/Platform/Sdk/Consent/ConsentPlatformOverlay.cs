/*
 * Mirrors the consent platform's open layer on screen by polling it in Update, with no events from
 * the platform. When the layer changes, the old objects are destroyed and BuildLayer makes a new
 * card from the translated texts and the current choices. Switches write straight into the
 * platform, while the buttons dismiss the layer there; the overlay then disappears because the
 * next Update finds no open layer. Create has to be used to obtain an instance, as it is what
 * attaches the platform.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Sdk.Consent;

/// <summary>
/// Draws the simulated consent platform's open layer above everything else (a dimmed backdrop that swallows taps,
/// a card with the platform's texts, a switch per service and its buttons) and hands the player's taps back to the
/// platform. It follows <see cref="SimulatedConsentPlatform.OpenLayer"/> every frame. The watcher survives scene
/// loads; the layer is its own canvas in the active scene (where the UI looks), built again if a load removed it.
/// </summary>
public sealed class ConsentPlatformOverlay : Behaviour
{
    public const int SortingOrder = 30000;

    private static readonly Vector2 CardSize = new(940, 1180);
    private static readonly Vector2 ButtonSize = new(400, 130);
    private static readonly Color Accent = SdkOverlayParts.Accent;
    private static readonly Color Muted = SdkOverlayParts.Muted;

    private SimulatedConsentPlatform? _platform;
    /// <summary>
    /// The layer the last rebuild was made for; Update compares it with the platform's to notice a
    /// change.
    /// </summary>
    private ConsentLayer _shown;
    private GameObject? _layer;

    /// <summary>The layer's objects, while one is shown.</summary>
    public GameObject? Layer => _layer;

    /// <summary>A persistent overlay for <paramref name="platform"/>.</summary>
    public static ConsentPlatformOverlay Create(SimulatedConsentPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        var root = new GameObject(nameof(ConsentPlatformOverlay));
        var overlay = root.AddComponent<ConsentPlatformOverlay>();
        overlay._platform = platform;
        DontDestroyOnLoad(root);
        return overlay;
    }

    protected override void Update()
    {
        // The platform is assigned only after AddComponent has returned, so a missing one is
        // treated as no open layer.
        var open = _platform?.OpenLayer ?? ConsentLayer.None;
        // Nothing to do when the layer is unchanged and, if one is open, its objects still exist.
        // A scene load that destroyed them fails the second test and causes a rebuild.
        if (open == _shown && (open == ConsentLayer.None || Exists(_layer)))
            return;
        _shown = open;
        if (_layer is not null)
            Destroy(_layer);
        _layer = open == ConsentLayer.None ? null : BuildLayer(_platform!, open);
    }

    private GameObject BuildLayer(SimulatedConsentPlatform platform, ConsentLayer layer)
    {
        // Translated at each build, so a language change shows the next time a layer is built, not
        // on the open one.
        var texts = platform.PlatformSettings.Texts.Translated(platform.PlatformSettings.Translate);
        var first = layer == ConsentLayer.First;

        var (root, card) = SdkOverlayParts.Layer("ConsentPlatformLayer", SortingOrder, CardSize);
        // Heights count upwards on the 940 by 1180 card: the title's centre is at 1180 - 90 =
        // 1090, while the buttons sit near the bottom at 250 and 100.
        var middle = CardSize.X / 2;
        var top = CardSize.Y;

        AddLabel("Title", card.Transform, new Vector2(middle, top - 90), new Vector2(860, 100), first ? texts.FirstLayerTitle : texts.SecondLayerTitle, 52f);
        AddLabel("Message", card.Transform, new Vector2(middle, top - 250), new Vector2(860, 200), first ? texts.FirstLayerMessage : texts.SecondLayerMessage, 36f);

        // Rows are centred at 760, 640, 520 and so on. Four fit above the buttons: the fourth, at
        // 400, reaches down to 350, and the upper buttons reach up to 250 + 65 = 315. More
        // services need a different layout.
        var rowY = top - 420;
        foreach (var choice in platform.Choices)
        {
            AddSwitch(platform, card.Transform, choice, texts.ServiceName(choice.TemplateId), new Vector2(middle, rowY));
            rowY -= 120;
        }

        AddButton("AcceptAll", card.Transform, new Vector2(middle - 220, 250), texts.AcceptAll, Accent, Color.White, () => platform.AcceptAll());
        AddButton("DenyAll", card.Transform, new Vector2(middle + 220, 250), texts.DenyAll, Muted, Color.Black, () => platform.DenyAll());
        AddButton("Save", card.Transform, new Vector2(middle, 100), texts.Save, Muted, Color.Black, () => platform.SaveChoices());
        // The platform keeps the flag from the last second-layer request, so the layer must be
        // tested too, or a later first layer could show the button.
        if (!first && platform.ShowsCloseButton)
        {
            var close = UiLayout.Box("Close", card.Transform, new Vector2(CardSize.X - 70, top - 70), new Vector2(100, 100));
            close.GameObject.AddComponent<Image>().Color = Muted;
            close.GameObject.AddComponent<Button>().OnClick.AddListener(() => platform.Close());
            AddLabel("Label", close.Transform, new Vector2(50, 50), new Vector2(100, 100), texts.Close, 44f);
        }
        return root;
    }

    /// <summary>
    /// Builds one service row; positions inside it are relative to the row, and those of the check
    /// mark to the 80 by 80 box.
    /// </summary>
    private static void AddSwitch(SimulatedConsentPlatform platform, Transform parent, ServiceConsent choice, string name, Vector2 center)
    {
        var row = UiLayout.Box("Service " + choice.TemplateId, parent, center, new Vector2(860, 100));
        AddLabel("Label", row.Transform, new Vector2(330, 50), new Vector2(660, 100), name, 40f).HorizontalAlignment = HorizontalAlignment.Left;
        var box = UiLayout.Box("Switch", row.Transform, new Vector2(800, 50), new Vector2(80, 80));
        box.GameObject.AddComponent<Image>().Color = Muted;
        var check = UiLayout.Box("Check", box.Transform, new Vector2(40, 40), new Vector2(50, 50)).GameObject.AddComponent<Image>();
        check.Color = Accent;
        // Lets taps on the mark fall through to the box, whose toggle handles them.
        check.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        // Shows the stored choice without raising the change event, so merely opening a layer
        // never writes to the platform.
        toggle.SetIsOnWithoutNotify(choice.Granted);
        toggle.OnValueChanged.AddListener(on => platform.SetService(choice.TemplateId, on));
        // A tap anywhere on the row, its name included, flips the switch.
        row.GameObject.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        // Assigning IsOn raises the toggle's change event, so a tap on the row reaches SetService
        // by the same path as one on the box. The fully transparent image gives the row a surface
        // to tap.
        row.GameObject.AddComponent<Button>().OnClick.AddListener(() => toggle.IsOn = !toggle.IsOn);
    }

    private static void AddButton(string name, Transform parent, Vector2 center, string text, Color fill, Color textColor, Action onClick) =>
        SdkOverlayParts.Button(name, parent, center, ButtonSize, text, fill, textColor, onClick);

    private static Label AddLabel(string name, Transform parent, Vector2 center, Vector2 size, string text, float fontSize) =>
        SdkOverlayParts.Label(name, parent, center, size, text, fontSize);
}

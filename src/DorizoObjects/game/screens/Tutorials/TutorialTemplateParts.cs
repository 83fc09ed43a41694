using System.Numerics;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.DorrishModule;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The pieces tutorial templates share: a full-screen root that lets taps through to the level unless its input lock
/// is on, message boxes that fade in, the spotlight and the pointing hand. Positions are measured from the lower left
/// corner of the parent (y up).
/// </summary>
public static class TutorialTemplateParts
{
    /// <summary>The clear spot's side at scale 1; at the open scale it is wider than the screen's diagonal.</summary>
    public const float SpotSize = 260f;
    public const float HandSize = 170f;
    public static readonly Color ShadeColor = new(0f, 0f, 0f, 0.65f);
    public static readonly Vector2 MessageSize = new(960f, 280f);

    /// <summary>How far a message's text keeps from its box's sides: past the frame's painted border, clear of the cream's rim.</summary>
    public const float MessageTextInset = FrameBorder + 40f;

    /// <summary>The size of an invitation that sits beside the object it names.</summary>
    public static readonly Vector2 InvitationSize = new(720f, 240f);
    public static readonly Vector2 ScreenCenter = new(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f);

    /// <summary>Where the messages about the whole level sit: over the upper part of the picture.</summary>
    public static readonly Vector2 HighMessageCenter = ScreenCenter + new Vector2(0f, 500f);

    // How far the shade reaches past the spot, enough to cover the screen when the spot is at its smallest.
    private const float ShadeReach = 6000f;

    /// <summary>The screen root with the controller and the view, its localized texts and its stretched content root.</summary>
    public static (GameObject Screen, TController Controller, TView View, LocalizedView Texts) Screen<TController, TView>()
        where TController : Controller<TView>, new()
        where TView : EmptyView, new()
    {
        var screen = UiLayout.Stretch(new GameObject(typeof(TController).Name).AddComponent<RectTransform>()).GameObject;
        var controller = screen.AddComponent<TController>();
        var view = screen.AddComponent<TView>();
        controller.SetView(view);
        var texts = screen.AddComponent<LocalizedView>();
        view.ValidateContentRoot();
        UiLayout.Stretch(view.ContentRoot!.GetComponent<RectTransform>()!);
        view.CreateInputLock();
        return (screen, controller, view, texts);
    }

    /// <summary>A full-screen shade that fades in, taking no taps.</summary>
    public static CanvasGroup ShadeLayer(string name, Transform parent)
    {
        var rect = UiLayout.Stretch(name, parent);
        Picture(rect.GameObject, null).Color = ShadeColor;
        return Hidden(rect.GameObject);
    }

    /// <summary>A framed message box with the localized text of <paramref name="key"/>, faded out.</summary>
    public static CanvasGroup MessageBox(string name, Transform parent, Vector2 center, Vector2 size, LocalizedView texts, string key, Func<string, Sprite?> sprites,
        float fontSize = 48f)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(sprites);
        var box = UiLayout.Box(name, parent, center, size);
        Picture(box.GameObject, sprites("popup_frame"));
        var text = Text("Text", box.Transform, size / 2f, size - new Vector2(2f * MessageTextInset, 80f), fontSize, DarkText);
        text.Wrap = true;
        texts.localizedTexts[key] = text;
        return Hidden(box.GameObject);
    }

    /// <summary>The spotlight: a clear square spot with the shade around it, inactive until a tutorial focuses it.</summary>
    public static FocusLayer Spotlight(Transform parent)
    {
        var layer = UiLayout.Stretch("FocusLayer", parent).GameObject.AddComponent<FocusLayer>();
        var spot = UiLayout.Box("BlackLayer", layer.Transform, ScreenCenter, new Vector2(SpotSize, SpotSize));
        ShadeAround(spot, takesTaps: false);
        spot.GameObject.SetActive(false);
        layer.blackLayer = spot;
        return layer;
    }

    /// <summary>
    /// A shade over the whole screen but <paramref name="window"/>, made of four pieces around it that move and scale
    /// with it; with <paramref name="takesTaps"/> the shade keeps taps from what it darkens.
    /// </summary>
    public static void ShadeAround(RectTransform window, bool takesTaps)
    {
        ArgumentNullException.ThrowIfNull(window);
        var size = window.Size;
        Shade("Above", window.Transform, new Vector2(size.X / 2f, size.Y + (ShadeReach / 2f)), new Vector2(size.X + (2f * ShadeReach), ShadeReach), takesTaps);
        Shade("Below", window.Transform, new Vector2(size.X / 2f, -ShadeReach / 2f), new Vector2(size.X + (2f * ShadeReach), ShadeReach), takesTaps);
        Shade("Left", window.Transform, new Vector2(-ShadeReach / 2f, size.Y / 2f), new Vector2(ShadeReach, size.Y), takesTaps);
        Shade("Right", window.Transform, new Vector2(size.X + (ShadeReach / 2f), size.Y / 2f), new Vector2(ShadeReach, size.Y), takesTaps);
    }

    /// <summary>A message box that shows and hides whole: opaque, inactive until its step.</summary>
    public static GameObject StepMessage(string name, Transform parent, Vector2 center, Vector2 size, LocalizedView texts, string key, Func<string, Sprite?> sprites)
    {
        var message = MessageBox(name, parent, center, size, texts, key, sprites);
        message.Alpha = 1f;
        message.GameObject.SetActive(false);
        return message.GameObject;
    }

    /// <summary>
    /// The parts of a tutorial that leads to a tap on the first object: the title high on the screen, the tap
    /// invitation (placed beside the object when it shows), the find-others message that closes at a tap on it, and the hand.
    /// </summary>
    public static void FindOthersParts(FindOthersTutorialView view, LocalizedView texts, Func<string, Sprite?> sprites, string titleKey, string tapKey, string findOthersKey)
    {
        ArgumentNullException.ThrowIfNull(view);
        var content = view.ContentRoot!.Transform;
        view.TitleTutorial = StepMessage("TitleTutorial", content, HighMessageCenter, MessageSize, texts, titleKey, sprites);
        view.TapTutorial = StepMessage("TapTutorial", content, ScreenCenter, InvitationSize, texts, tapKey, sprites);
        view.FindOthersTutorial = StepMessage("FindOthersTutorial", content, HighMessageCenter, MessageSize, texts, findOthersKey, sprites);
        view.FindOthersTutorial.GetComponent<Image>()!.RaycastTarget = true;
        view.CloseFindOthersButton = view.FindOthersTutorial.AddComponent<Button>();
        view.pointingFinger = Hand(content, sprites);
    }

    /// <summary>The hand, hidden; its picture hangs below its centre so the fingertip touches what it points at.</summary>
    public static PointingFinger Hand(Transform parent, Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var node = UiLayout.Box("PointingFinger", parent, ScreenCenter, new Vector2(HandSize, HandSize));
        Picture(UiLayout.Box("Hand", node.Transform, new Vector2(HandSize / 2f, 0f), new Vector2(HandSize, HandSize)).GameObject, sprites("tutorial_hand"));
        var finger = node.GameObject.AddComponent<PointingFinger>();
        node.GameObject.SetActive(false);
        return finger;
    }

    private static void Shade(string name, Transform window, Vector2 center, Vector2 size, bool takesTaps) =>
        Picture(UiLayout.Box(name, window, center, size).GameObject, null, takesTaps).Color = ShadeColor;

    private static CanvasGroup Hidden(GameObject node)
    {
        var group = node.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        return group;
    }
}

/*
 * Registers and builds the sample screen entirely from code, without sprites. Build makes a root
 * that fills its parent, puts the controller and the view on it and joins them, then fills the
 * view's content root with the gold text and the button. Box creates and places the parts, and
 * Centre sets up their labels. The view must hold both parts, because the controller writes the
 * text and the view attaches the button's listener.
 */
using System.Numerics;
using KelvoraGames.CorvelCore.Runtime.Helpers;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The sample screen's template: a full-screen root carrying the controller and the view, and the content root
/// "Root" with the gold text and the add-gold button.
/// </summary>
public static class SampleTweenScreen
{
    public static readonly Vector2 PanelSize = new(820f, 760f);
    public static readonly Vector2 ButtonOffset = new(0f, -190f);
    public static readonly Vector2 ButtonSize = new(520f, 180f);
    public static readonly Color PanelColor = new(0.98f, 0.82f, 0.36f);
    public static readonly Color ButtonColor = new(0.22f, 0.56f, 0.94f);

    private static readonly Color GoldTextColor = new(0.35f, 0.2f, 0.05f);

    public static void Register() => ScreenTemplates.Register<SampleTweenController>(Build);

    private static GameObject Build()
    {
        var screen = new GameObject(nameof(SampleTweenScreen));
        var screenRect = screen.AddComponent<RectTransform>();
        // Anchors at the parent's opposite corners with no extra size make the root follow the
        // parent's size.
        screenRect.AnchorMin = Vector2.Zero;
        screenRect.AnchorMax = Vector2.One;
        screenRect.SizeDelta = Vector2.Zero;
        var controller = screen.AddComponent<SampleTweenController>();
        var view = screen.AddComponent<SampleTweenView>();
        controller.SetView(view);
        // Opening scales the content up to 1, so it must first be set back to the zero scale of
        // the view's TweenReset.
        view.ResetBeforeOpenCall = true;

        // Has to run before ContentRoot is read, which is taken as not null from here on.
        view.ValidateContentRoot();
        var content = view.ContentRoot!;
        content.GetComponent<RectTransform>()!.SizeDelta = PanelSize;
        content.AddComponent<Image>().Color = PanelColor;

        // The text reaches down to 150 - 110 = 40 and the button up to -190 + 90 = -100, which
        // leaves 140 between them.
        var goldText = Box("GoldText", content.Transform, new Vector2(0f, 150f), new Vector2(700f, 220f)).AddComponent<Label>();
        goldText.FontSize = 150f;
        goldText.Color = GoldTextColor;
        Centre(goldText);
        view.CurrentGoldText = goldText;

        var button = Box("AddGoldButton", content.Transform, ButtonOffset, ButtonSize);
        button.AddComponent<Image>().Color = ButtonColor;
        view.AddGoldButton = button.AddComponent<Button>();
        var buttonText = Box("Label", button.Transform, Vector2.Zero, ButtonSize).AddComponent<Label>();
        // Built from the constant the controller adds, so the label and the real amount stay
        // equal.
        buttonText.Text = "+" + SampleTweenController.GoldPerPress;
        buttonText.FontSize = 96f;
        buttonText.Color = Color.White;
        // The label covers the whole button, so it must let taps through to the button.
        buttonText.RaycastTarget = false;
        Centre(buttonText);
        return screen;
    }

    private static GameObject Box(string name, Transform parent, Vector2 offset, Vector2 size)
    {
        var box = new GameObject(name);
        var rect = box.AddComponent<RectTransform>();
        // The parent is set before size and position, so that both are applied relative to it.
        box.Transform.SetParent(parent, keepWorldPlacement: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return box;
    }

    private static void Centre(Label label)
    {
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Wrap = false;
    }
}

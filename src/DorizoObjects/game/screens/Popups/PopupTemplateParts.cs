using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using KelvoraGames.DorrishModule;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The pieces popup templates share: a full-screen root with a dimmed background blocker, a framed content root that
/// scales, an input blocker in front, a title ribbon, pictures, labels and buttons. Positions are measured from the
/// lower left corner of the parent (y up).
/// </summary>
public static class PopupTemplateParts
{
    public static readonly Vector2 ContentSize = new(900f, 1000f);

    /// <summary>The frame's painted border at the sides and at the bottom of the content; what the popup holds stays inside it.</summary>
    public const float FrameBorder = 110f;

    /// <summary>The frame's painted border at the top of the content, under the title ribbon, down to the cream's rim.</summary>
    public const float FrameTopBorder = 215f;

    /// <summary>The width of a message across the popup: clear of the cream's rim inside the frame's border.</summary>
    public static readonly float MessageWidth = ContentSize.X - (2f * (FrameBorder + 30f));
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color LightText = Color.White;
    public static readonly Color DarkText = new(0.25f, 0.14f, 0.05f);

    /// <summary>The screen root carrying the controller, the view and its localized texts, and its content root.</summary>
    public static (GameObject Screen, TView View, LocalizedView Texts) Screen<TController, TView>(string name, Func<string, Sprite?> sprites, GameServices services)
        where TController : PopupController<TView>, new()
        where TView : PopupView, new()
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var screen = UiLayout.Stretch(new GameObject(name).AddComponent<RectTransform>()).GameObject;
        var controller = screen.AddComponent<TController>();
        controller.Services = services;
        var view = screen.AddComponent<TView>();
        controller.SetView(view);
        var texts = screen.AddComponent<LocalizedView>();
        view.CreateBgLock();
        view.BackgroundBlocker!.GetComponent<Image>()!.Color = Dim;
        view.ValidateContentRoot();
        var content = view.ContentRoot!;
        content.GetComponent<RectTransform>()!.SizeDelta = ContentSize;
        PopupTweens.Reset(content.Transform);
        Picture(UiLayout.Stretch("Frame", content.Transform).GameObject, sprites("popup_frame"), takesTaps: true);
        view.CreateInputLock();
        return (screen, view, texts);
    }

    /// <summary>The ribbon across the top of the content with the localized title.</summary>
    public static void Title(Transform content, LocalizedView texts, string key, Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(texts);
        texts.localizedTexts[key] = Ribbon(content, sprites);
    }

    /// <summary>The ribbon across the top of the content (<see cref="ContentSize"/> unless <paramref name="size"/> says otherwise) and the label of its title.</summary>
    public static Label Ribbon(Transform content, Func<string, Sprite?> sprites, Vector2? size = null)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var top = size ?? ContentSize;
        var ribbon = UiLayout.Box("Ribbon", content, new Vector2(top.X / 2f, top.Y - 20f), new Vector2(720f, 190f));
        Picture(ribbon.GameObject, sprites("popup_ribbon"));
        // The title stays on the ribbon's raised plate, which is 540 wide.
        return Text("Title", ribbon.Transform, new Vector2(360f, 105f), new Vector2(500f, 110f), 64f, LightText);
    }

    /// <summary>The clock group: a small plate with the clock icon and the time text.</summary>
    public static Label Clock(Transform content, Vector2 center, Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var group = UiLayout.Box("ClockGroup", content, center, new Vector2(300f, 100f));
        Picture(group.GameObject, sprites("button_orange"));
        Picture(UiLayout.Box("ClockIcon", group.Transform, new Vector2(50f, 50f), new Vector2(80f, 80f)).GameObject, sprites("icon_clock"));
        return Text("TimeText", group.Transform, new Vector2(180f, 50f), new Vector2(190f, 90f), 58f, LightText);
    }

    /// <summary>A button with a picture and a label inside it.</summary>
    public static (Button Button, Label Label) Button(string name, Transform parent, Vector2 center, Vector2 size, Sprite? sprite)
    {
        var rect = UiLayout.Box(name, parent, center, size);
        Picture(rect.GameObject, sprite, takesTaps: true);
        var button = rect.GameObject.AddComponent<Button>();
        var label = Text("Label", rect.Transform, size / 2f, size - new Vector2(40f, 30f), 64f, LightText);
        return (button, label);
    }

    public static Image Picture(GameObject node, Sprite? sprite, bool takesTaps = false)
    {
        ArgumentNullException.ThrowIfNull(node);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = takesTaps;
        if (sprite is { HasBorder: true })
            image.Type = ImageType.Sliced;
        return image;
    }

    public static Label Text(string name, Transform parent, Vector2 center, Vector2 size, float fontSize, Color color)
    {
        var label = UiLayout.Box(name, parent, center, size).GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.RaycastTarget = false;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Wrap = false;
        return label;
    }
}

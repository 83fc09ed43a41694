using System.Numerics;
using KelvoraGames.DorrishModule;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The frame the publisher modules' popups share: a canvas over every screen, a dimmed backdrop that takes the taps,
/// the popup frame with its title ribbon, localized texts, and an animator that opens and, on "close", closes.
/// </summary>
public static class ServicePopupParts
{
    public const int SortingOrder = 15000;
    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.15f;
    public const string CloseTrigger = "close";

    /// <summary>
    /// The popup root, its content (sized <paramref name="size"/>, bottom-left origin), its title (localized by
    /// <paramref name="titleKey"/> unless that is null), its texts and its animator, whose closing state ends by telling
    /// the root's <see cref="IClosedByAnimation"/> components.
    /// </summary>
    public static (GameObject Root, Transform Content, Label Title, LocalizedView Texts, Animator Animator) Frame(
        string name, Vector2 size, string? titleKey, Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var root = new GameObject(name);
        UiLayout.Stretch(root.AddComponent<RectTransform>());
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var backdrop = UiLayout.Stretch(new GameObject("Backdrop").AddComponent<RectTransform>(), root.Transform);
        backdrop.GameObject.AddComponent<Image>().Color = Dim;
        var content = UiLayout.Box("Content", backdrop.Transform, new Vector2(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f), size);
        Picture(content.GameObject, sprites("popup_frame"), takesTaps: true);
        var texts = root.AddComponent<LocalizedView>();
        var title = Ribbon(content.Transform, sprites, size);
        if (titleKey is not null)
            texts.localizedTexts[titleKey] = title;

        var animator = root.AddComponent<Animator>();
        var controller = new AnimatorController(name);
        controller.AddState("Open", OpenSeconds);
        controller.AddState("Close", CloseSeconds).AddScript<CloseAtStateEnd>();
        controller.AddTransition("Open", "Close", CloseTrigger);
        animator.Controller = controller;
        return (root, content.Transform, title, texts, animator);
    }

    /// <summary>A localized wrapped paragraph.</summary>
    public static Label Paragraph(string name, Transform parent, Vector2 center, Vector2 size, LocalizedView texts, string key)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var label = Text(name, parent, center, size, 44f, DarkText);
        label.Wrap = true;
        texts.localizedTexts[key] = label;
        return label;
    }

    /// <summary>A button with a localized label.</summary>
    public static Button LabelledButton(string name, Transform parent, Vector2 center, Vector2 size, Sprite? sprite, LocalizedView texts, string key,
        float fontSize = 54f)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var (button, label) = Button(name, parent, center, size, sprite);
        label.FontSize = fontSize;
        texts.localizedTexts[key] = label;
        return button;
    }
}

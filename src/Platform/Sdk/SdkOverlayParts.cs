using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Sdk;

/// <summary>
/// The pieces simulated SDKs draw their own screens with, over the game: a layer on its own canvas whose dimmed
/// backdrop swallows every tap, strips that take only their own taps, centred labels and filled buttons.
/// </summary>
public static class SdkOverlayParts
{
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Card = new(0.98f, 0.98f, 0.98f, 1f);
    public static readonly Color Accent = new(0.1f, 0.45f, 0.85f, 1f);
    public static readonly Color Muted = new(0.82f, 0.84f, 0.87f, 1f);

    private static readonly Vector2 CanvasSize = new(ReferenceCanvas.Width, ReferenceCanvas.Height);

    /// <summary>A full-screen layer above the game (sorted by <paramref name="sortingOrder"/>) holding a centred card.</summary>
    public static (GameObject Root, RectTransform Card) Layer(string name, int sortingOrder, Vector2 cardSize)
    {
        var root = new GameObject(name);
        UiLayout.Stretch(root.AddComponent<RectTransform>());
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var backdrop = UiLayout.Stretch(new GameObject("Backdrop").AddComponent<RectTransform>(), root.Transform);
        backdrop.GameObject.AddComponent<Image>().Color = Backdrop;
        var card = UiLayout.Box("Card", backdrop.Transform, CanvasSize / 2, cardSize);
        card.GameObject.AddComponent<Image>().Color = Card;
        return (root, card);
    }

    /// <summary>A strip on its own canvas (sorted by <paramref name="sortingOrder"/>) that takes only the taps on itself.</summary>
    public static (GameObject Root, RectTransform Strip) Strip(string name, int sortingOrder, Vector2 center, Vector2 size, Color fill)
    {
        var root = new GameObject(name);
        UiLayout.Stretch(root.AddComponent<RectTransform>());
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var strip = UiLayout.Box("Strip", root.Transform, center, size);
        strip.GameObject.AddComponent<Image>().Color = fill;
        return (root, strip);
    }

    public static Button Button(string name, Transform parent, Vector2 center, Vector2 size, string text, Color fill, Color textColor,
        Action onClick, float fontSize = 40f)
    {
        var rect = UiLayout.Box(name, parent, center, size);
        rect.GameObject.AddComponent<Image>().Color = fill;
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => onClick());
        Label("Label", rect.Transform, size / 2, size, text, fontSize).Color = textColor;
        return button;
    }

    public static Label Label(string name, Transform parent, Vector2 center, Vector2 size, string text, float fontSize)
    {
        var label = UiLayout.Box(name, parent, center, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.RaycastTarget = false;
        return label;
    }
}

using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>Small builders for the objects of the in-game and win screen templates, laid out on the 1080x1920 canvas.</summary>
public static class InGameWidgets
{
    /// <summary>A node centred on its parent's anchor point (x right, y up), <paramref name="size"/> large.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var node = new GameObject(name);
        var rect = node.AddComponent<RectTransform>();
        node.Transform.SetParent(parent, keepWorldPlacement: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>A node anchored at a point of its parent, given as a fraction (0,0 bottom-left to 1,1 top-right).</summary>
    public static GameObject Anchored(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new GameObject(name);
        var rect = node.AddComponent<RectTransform>();
        node.Transform.SetParent(parent, keepWorldPlacement: false);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>A node that fills its parent; without a parent, the root of a screen that fills the canvas.</summary>
    public static GameObject Stretched(string name, Transform? parent) =>
        UiLayout.Stretch(new GameObject(name).AddComponent<RectTransform>(), parent).GameObject;

    public static Image Picture(GameObject node, Sprite? sprite, Color color, bool takesTaps = false)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = takesTaps;
        if (sprite is { HasBorder: true })
            image.Type = ImageType.Sliced;
        return image;
    }

    public static Label Text(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = Node(name, parent, position, size).AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.RaycastTarget = false;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Wrap = false;
        return label;
    }

    /// <summary>A button with a picture that takes the taps.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Sprite? sprite, Color color)
    {
        var node = Node(name, parent, position, size);
        Picture(node, sprite, color, takesTaps: true);
        return node.AddComponent<Button>();
    }

    /// <summary>A bar that fills from the left.</summary>
    public static Image Bar(string name, Transform parent, Vector2 position, Vector2 size, Sprite? sprite, Color color)
    {
        var image = Picture(Node(name, parent, position, size), sprite, color);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        image.FillAmount = 0f;
        return image;
    }
}

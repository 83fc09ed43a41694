using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>The two placements screens built in code use most: a fixed box and a rectangle filling its parent.</summary>
public static class UiLayout
{
    /// <summary>A new fixed-size rectangle centred on <paramref name="center"/>, measured from its parent's lower left corner (y up).</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.Transform.SetParent(parent, keepWorldPlacement: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return rect;
    }

    /// <summary>A new rectangle stretched over its whole parent.</summary>
    public static RectTransform Stretch(string name, Transform parent) =>
        Stretch(new GameObject(name).AddComponent<RectTransform>(), parent);

    /// <summary>Stretches <paramref name="rect"/> over its whole parent, moving it under <paramref name="parent"/> first when one is given.</summary>
    public static RectTransform Stretch(RectTransform rect, Transform? parent = null)
    {
        if (parent is not null)
            rect.Transform.SetParent(parent, keepWorldPlacement: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}

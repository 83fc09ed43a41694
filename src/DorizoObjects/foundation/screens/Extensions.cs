using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>Shortcuts of the screen framework on scene places, controllers, views and images.</summary>
public static class Extensions
{
    /// <summary>The colour of a blocker: black, almost invisible, yet still hit by taps.</summary>
    private static readonly Color OverlayColor = new(0f, 0f, 0f, 0.00390625f);

    public static T? Mount<T>(this Transform t)
        where T : Controller => Corvel.Instance!.Mount<T>(t);

    public static void Unmount(this Controller c) => Corvel.Instance!.Unmount(c);

    /// <summary>The first direct child of the view, in child order, with that name.</summary>
    public static GameObject? FindInChildren(this View v, string name) => v.Transform.FindDirectChild(name)?.GameObject;

    /// <summary>Makes the image a near-transparent panel that covers its parent exactly.</summary>
    public static void SetOverlayFillPanel(this Image image)
    {
        image.Type = ImageType.Sliced;
        image.FillCenter = true;
        image.PixelsPerUnitMultiplier = 1f;
        image.Color = OverlayColor;
        var rect = image.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}

using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Lines its active children up from the left, each at its own width, centred vertically, with
/// padding at both ends and spacing between. With <see cref="FitContentWidth"/> its own width
/// becomes the row's width, as the content of a horizontal scroll view needs.
/// </summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public bool FitContentWidth { get; set; }

    public override void SetLayout()
    {
        var x = PaddingLeft;
        var children = LayoutChildren();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = child.Size;
            child.AnchorMin = new Vector2(0f, 0.5f);
            child.AnchorMax = new Vector2(0f, 0.5f);
            child.SizeDelta = size;
            child.AnchoredPosition = new Vector2(x + (child.Pivot.X * size.X), (child.Pivot.Y - 0.5f) * size.Y);
            x += size.X + Spacing;
        }

        if (!FitContentWidth)
            return;
        var width = x - (children.Count > 0 ? Spacing : 0f) + PaddingRight;
        var rect = RectTransform;
        rect.AnchorMax = new Vector2(rect.AnchorMin.X, rect.AnchorMax.Y);
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }
}

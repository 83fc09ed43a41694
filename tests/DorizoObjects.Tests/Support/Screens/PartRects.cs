using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Screens;

/// <summary>Where the parts of a built template lie on the canvas, to find the ones that reach past their frame's painted border.</summary>
public static class PartRects
{
    /// <summary>The rectangle's bounds on the canvas.</summary>
    public static UiRect OnCanvas(GameObject node)
    {
        var corners = node.GetComponent<RectTransform>()!.GetWorldCorners();
        return UiRect.FromMinMax(Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    /// <summary>The rectangle less a border of <paramref name="left"/>, <paramref name="bottom"/>, <paramref name="right"/> and <paramref name="top"/>.</summary>
    public static UiRect Inset(UiRect rect, float left, float bottom, float right, float top) =>
        new(rect.X + left, rect.Y + bottom, rect.Width - left - right, rect.Height - bottom - top);

    /// <summary>The names of the nodes whose rectangles do not lie wholly inside <paramref name="area"/>.</summary>
    public static string[] Outside(UiRect area, IEnumerable<GameObject> nodes) =>
        [.. nodes.Where(node => !Within(area, OnCanvas(node))).Select(node => node.Name + " " + OnCanvas(node))];

    /// <summary>The direct children of <paramref name="node"/>.</summary>
    public static IEnumerable<GameObject> Children(GameObject node) =>
        Enumerable.Range(0, node.Transform.ChildCount).Select(index => node.Transform.GetChild(index).GameObject);

    private static bool Within(UiRect area, UiRect rect)
    {
        const float Slack = 0.01f;
        return rect.X >= area.X - Slack && rect.Y >= area.Y - Slack && rect.Max.X <= area.Max.X + Slack && rect.Max.Y <= area.Max.Y + Slack;
    }
}

/*
 * Rebuilds the flat list of drawable graphics and answers hit tests against it. Build picks the
 * enabled sorting-root canvases, sorts them and walks each one's objects depth first, passing
 * group alpha, raycast blocking and mask clip down from parent to child. Raycast reads the list
 * left by the last Build, so it reflects the layout and hierarchy of that moment.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The canvases of every loaded scene flattened into draw order: canvases by sorting order, then
/// hierarchy order inside each. Building it also runs the layout groups and lays out every
/// rectangle, parents first.
/// Inactive objects, disabled canvases and disabled graphics are left out.
/// </summary>
internal sealed class UiFrame
{
    private readonly List<UiElement> _elements = [];
    private readonly List<Canvas> _canvases = [];
    private readonly UiComponents _components;

    public UiFrame(UiComponents components) => _components = components;

    /// <summary>
    /// This is the live list, which the next Build clears and refills.
    /// </summary>
    public IReadOnlyList<UiElement> Elements => _elements;

    public void Build()
    {
        _elements.Clear();
        _canvases.Clear();
        _components.Refresh();
        foreach (var canvas in _components.Canvases)
        {
            // The component list also holds disabled canvases and is collected again only when the
            // hierarchy version changes, so both conditions are tested on each build.
            if (canvas.IsSortingRoot && canvas.IsActiveAndEnabled)
                _canvases.Add(canvas);
        }
        // The sort is stable, so canvases with equal sorting order stay in hierarchy order.
        StableSort.BySortingOrder(_canvases, canvas => canvas.SortingOrder);

        foreach (var canvas in _canvases)
        {
            canvas.GetComponent<RectTransform>()?.Refresh();
            // A sorting root may sit below other objects, and its walk starts at itself, so the
            // effects of its ancestors are gathered first.
            var (alpha, blocks, clip) = Inherited(canvas.Transform.Parent);
            Walk(canvas.GameObject, canvas, alpha, blocks, clip);
        }
    }

    /// <summary>The top-most raycast target under the screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // Later elements are drawn over earlier ones, so searching from the end finds the top-most
        // hit first.
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var element = _elements[i];
            if (element.Graphic.RaycastTarget && element.BlocksRaycasts && (element.Clip is not { } clip || clip.Contains(screenPoint))
                && element.Graphic.ContainsScreenPoint(screenPoint))
                return element.Graphic;
        }

        return null;
    }

    private void Walk(GameObject node, Canvas group, float alpha, bool blocks, Rect? clip)
    {
        if (!node.ActiveInHierarchy)
            return;
        var parts = NodeParts.Of(node);
        // A nested sorting root is left to its own walk in Build, which keeps its graphics from
        // being listed twice. Any other disabled canvas hides its whole subtree.
        if (parts.Canvas is { } canvas && canvas != group && (canvas.IsSortingRoot || !canvas.Enabled))
            return;

        var components = node.Components;
        if (parts.HasLayout)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is LayoutGroup { IsDestroyed: false, Enabled: true } layout)
                    layout.SetLayout();
            }
        }

        // The rectangle has to be current before Apply, which reads its corners when the object
        // carries a mask.
        parts.Rect?.RefreshSelf();
        (alpha, blocks, clip) = Apply(parts, alpha, blocks, clip);
        // Apply has already run, so an object's own group and mask affect its own graphics too.
        // They are added before the children, which therefore draw over them.
        if (parts.HasGraphic)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsDestroyed: false, Enabled: true } graphic)
                    _elements.Add(new UiElement(graphic, alpha, blocks, clip));
            }
        }

        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Walk(transform.GetChild(i).GameObject, group, alpha, blocks, clip);
    }

    /// <summary>
    /// Recurses to the top parent first, then applies each level on the way back down. Two nested
    /// groups of alpha 0.5 give 0.25.
    /// </summary>
    private static (float Alpha, bool Blocks, Rect? Clip) Inherited(Transform? parent)
    {
        if (parent is null)
            return (1f, true, null);
        var (alpha, blocks, clip) = Inherited(parent.Parent);
        return Apply(NodeParts.Of(parent.GameObject), alpha, blocks, clip);
    }

    private static (float Alpha, bool Blocks, Rect? Clip) Apply(NodeParts parts, float alpha, bool blocks, Rect? clip)
    {
        if (parts.Group is { } group)
        {
            alpha *= group.Alpha;
            // Once a group stops blocking raycasts, no group further down can turn it on again.
            blocks &= group.BlocksRaycasts;
        }

        if (parts.Mask is { Enabled: true } && parts.Rect is { } rect)
        {
            var area = ScreenBounds(rect);
            // Nested masks can only narrow the clip; the first one met sets it, as null means
            // unclipped.
            clip = clip is { } outer ? outer.Intersect(area) : area;
        }

        return (alpha, blocks, clip);
    }

    /// <summary>
    /// Gives the upright box around the four corners, so a rotated mask clips to its enclosing box.
    /// </summary>
    private static Rect ScreenBounds(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.WriteWorldCorners(corners);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var corner in corners)
        {
            var screen = UiSpace.WorldToScreen(corner);
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }
        return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The first live component of each kind the walk looks at on one object, found in one pass.</summary>
    private readonly record struct NodeParts(Canvas? Canvas, RectTransform? Rect, CanvasGroup? Group, RectMask2D? Mask, bool HasLayout, bool HasGraphic)
    {
        public static NodeParts Of(GameObject node)
        {
            // The two flags ignore Enabled; they only spare the walk a second pass over the
            // components, and that pass checks Enabled itself.
            var (canvas, rect, group, mask, hasLayout, hasGraphic) = ((Canvas?)null, (RectTransform?)null, (CanvasGroup?)null, (RectMask2D?)null, false, false);
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsDestroyed)
                    continue;
                switch (component)
                {
                    case RectTransform found:
                        rect ??= found;
                        break;
                    case Canvas found:
                        canvas ??= found;
                        break;
                    case CanvasGroup found:
                        group ??= found;
                        break;
                    case RectMask2D found:
                        mask ??= found;
                        break;
                    case LayoutGroup:
                        hasLayout = true;
                        break;
                    case Graphic:
                        hasGraphic = true;
                        break;
                }
            }
            return new NodeParts(canvas, rect, group, mask, hasLayout, hasGraphic);
        }
    }
}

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

    public IReadOnlyList<UiElement> Elements => _elements;

    public void Build()
    {
        _elements.Clear();
        _canvases.Clear();
        _canvases.AddRange(SceneQuery.ActiveComponents<Canvas>().Where(canvas => canvas.IsSortingRoot && canvas.IsActiveAndEnabled));

        foreach (var canvas in _canvases.OrderBy(canvas => canvas.SortingOrder))
        {
            canvas.GetComponent<RectTransform>()?.Refresh();
            var (alpha, blocks, clip) = Inherited(canvas.Transform.Parent);
            Walk(canvas.GameObject, canvas, alpha, blocks, clip);
        }
    }

    /// <summary>The top-most raycast target under the screen point, or null.</summary>
    public Graphic? Raycast(System.Numerics.Vector2 screenPoint)
    {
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
        if (node.GetComponent<Canvas>() is { } canvas && canvas != group && (canvas.IsSortingRoot || !canvas.Enabled))
            return;

        foreach (var layout in node.GetComponents<LayoutGroup>())
        {
            if (layout.Enabled)
                layout.SetLayout();
        }

        node.GetComponent<RectTransform>()?.RefreshSelf();
        (alpha, blocks, clip) = Apply(node, alpha, blocks, clip);
        foreach (var graphic in node.GetComponents<Graphic>())
        {
            if (graphic.Enabled)
                _elements.Add(new UiElement(graphic, alpha, blocks, clip));
        }

        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Walk(transform.GetChild(i).GameObject, group, alpha, blocks, clip);
    }

    private static (float Alpha, bool Blocks, Rect? Clip) Inherited(Transform? parent)
    {
        var chain = new List<GameObject>();
        for (var node = parent; node is not null; node = node.Parent)
            chain.Add(node.GameObject);
        var state = (Alpha: 1f, Blocks: true, Clip: (Rect?)null);
        for (var i = chain.Count - 1; i >= 0; i--)
            state = Apply(chain[i], state.Alpha, state.Blocks, state.Clip);
        return state;
    }

    private static (float Alpha, bool Blocks, Rect? Clip) Apply(GameObject node, float alpha, bool blocks, Rect? clip)
    {
        if (node.GetComponent<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }

        if (node.GetComponent<RectMask2D>() is { Enabled: true } && node.GetComponent<RectTransform>() is { } rect)
        {
            var area = ScreenBounds(rect);
            clip = clip is { } outer ? outer.Intersect(area) : area;
        }

        return (alpha, blocks, clip);
    }

    private static Rect ScreenBounds(RectTransform rect)
    {
        var corners = rect.GetWorldCorners().Select(UiSpace.WorldToScreen).ToArray();
        return Rect.FromEdges(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }
}

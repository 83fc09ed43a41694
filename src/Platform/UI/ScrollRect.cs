using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> by dragging or the wheel, kept so
/// that the content always covers the viewport. Normalized positions run from 0 (left, bottom) to
/// 1 (right, top); content no larger than the viewport sits at its left and top edges.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Screen pixels scrolled per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform View => Viewport ?? GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The content follows the finger from where it went down.</summary>
    public void OnBeginDrag(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (AcceptsDrag(eventData))
            MoveBy(new Vector2(eventData.Delta.X, -eventData.Delta.Y));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        var distance = eventData.WheelDelta * ScrollSensitivity;
        MoveBy(Vertical ? new Vector2(0f, -distance) : new Vector2(distance, 0f));
    }

    /// <summary>Pulls the content back over the viewport after it was moved, resized or zoomed.</summary>
    public void KeepInBounds() => MoveBy(Vector2.Zero);

    protected virtual bool AcceptsDrag(PointerEventData eventData) => true;

    private void MoveBy(Vector2 delta)
    {
        if (Content is null)
            return;
        var (content, view) = (ContentBounds(), View.Rect);
        var wanted = new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        var move = new Vector2(Limit(content.X, content.Width, view.X, view.Width, wanted.X, alignMax: false),
            Limit(content.Y, content.Height, view.Y, view.Height, wanted.Y, alignMax: true));
        if (move == Vector2.Zero)
            return;
        Shift(move);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    // The movement along one axis that keeps the content over the view; content that fits is aligned to one edge.
    private static float Limit(float contentMin, float contentSize, float viewMin, float viewSize, float delta, bool alignMax)
    {
        var hidden = contentSize - viewSize;
        if (hidden <= 0f)
            return alignMax ? (viewMin + viewSize) - (contentMin + contentSize) : viewMin - contentMin;
        var next = Math.Clamp(contentMin + delta, viewMin - hidden, viewMin);
        return next - contentMin;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
            return 0f;
        var (content, view) = (ContentBounds(), View.Rect);
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f)
            return 0f;
        return axis == 0 ? (view.X - content.X) / hidden : (view.Y - content.Y) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || float.IsNaN(value))
            return;
        var (content, view) = (ContentBounds(), View.Rect);
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f)
            return;
        var wantedMin = (axis == 0 ? view.X : view.Y) - (Math.Clamp(value, 0f, 1f) * hidden);
        var delta = wantedMin - (axis == 0 ? content.X : content.Y);
        if (delta == 0f)
            return;
        Shift(axis == 0 ? new Vector2(delta, 0f) : new Vector2(0f, delta));
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The content's bounds in the viewport's own space.</summary>
    private UiRect ContentBounds()
    {
        var view = View.Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content!.WriteWorldCorners(corners);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var corner in corners)
        {
            var local = view.InverseTransformPoint(new Vector3(corner, 0f));
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        return UiRect.FromMinMax(min, max);
    }

    private void Shift(Vector2 viewDelta)
    {
        var view = View.Transform;
        var worldDelta = view.TransformPoint(new Vector3(viewDelta, 0f)) - view.TransformPoint(Vector3.Zero);
        Content!.Transform.Position += worldDelta with { Z = 0f };
    }
}

using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The layout rectangle of a UI object. Anchors are fractions of the parent's rectangle; the
/// anchored position is the offset of the pivot from the anchor point between them; the size is
/// the anchors' span plus <see cref="SizeDelta"/>. The object's transform keeps the pivot's place
/// in its parent: moving the transform directly moves the anchored position with it, and a
/// parent that changes size moves its children with their anchors. A root canvas fills the
/// 1080x1920 reference canvas.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _writtenLocalPosition;
    private Vector2 _writtenAnchorPoint;
    private Transform? _writtenParent;
    private long _cachedVersion = -1;
    private Vector2 _cachedSize;
    private RectTransform? _cachedParent;
    private bool _cachedScreenRoot;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value, changesSize: false);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Refresh();
            return _anchoredPosition;
        }
        set => Change(ref _anchoredPosition, value, changesSize: false);
    }

    /// <summary>The rectangle in the object's own space, the pivot at the origin.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            Recompute();
            return _cachedSize;
        }
    }

    /// <summary>The rectangle's corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var corners = new Vector2[4];
        WriteWorldCorners(corners);
        return corners;
    }

    /// <summary>Writes what <see cref="GetWorldCorners"/> returns into four places.</summary>
    internal void WriteWorldCorners(Span<Vector2> corners)
    {
        Refresh();
        var rect = Rect;
        corners[0] = ToWorld(rect.Min);
        corners[1] = ToWorld(new Vector2(rect.X, rect.Max.Y));
        corners[2] = ToWorld(rect.Max);
        corners[3] = ToWorld(new Vector2(rect.Max.X, rect.Y));
    }

    /// <summary>True when the world point falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        Refresh();
        // A rectangle scaled to nothing on an axis covers no point, whatever the division by its scale gives.
        var scale = Transform.LossyScale;
        if (scale.X == 0f || scale.Y == 0f)
            return false;
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, 0f));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Places this transform and those of its parents from their anchors.</summary>
    internal void Refresh()
    {
        Recompute();
        _cachedParent?.Refresh();
        RefreshSelf();
    }

    /// <summary>Places the transform from the anchors, first taking in any direct move of the transform; parents must be placed already.</summary>
    internal void RefreshSelf()
    {
        if (IsScreenRoot)
        {
            var center = new Vector3(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f, Transform.Position.Z);
            var offset = new Vector2(_pivot.X - 0.5f, _pivot.Y - 0.5f) * new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height);
            Transform.Position = center + new Vector3(offset, 0f);
            return;
        }

        var local = Transform.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        var anchorPoint = AnchorPoint();
        // A move of the transform counts against the anchor it was made under: the old one, unless
        // the object was re-parented keeping its world placement.
        if (current != _writtenLocalPosition)
            _anchoredPosition = current - (Transform.Parent == _writtenParent ? _writtenAnchorPoint : anchorPoint);
        var placed = anchorPoint + _anchoredPosition;
        if (placed != current)
            Transform.LocalPosition = new Vector3(placed, local.Z);
        _writtenLocalPosition = placed;
        _writtenAnchorPoint = anchorPoint;
        _writtenParent = Transform.Parent;
    }

    private bool IsScreenRoot
    {
        get
        {
            Recompute();
            return _cachedScreenRoot;
        }
    }

    private UiRect ParentRect
    {
        get
        {
            Recompute();
            return _cachedParent?.Rect ?? default;
        }
    }

    // The size follows the settings of this rectangle and those above it, so it is worked out again only after a change.
    private void Recompute()
    {
        if (_cachedVersion == HierarchyVersion.Current)
            return;
        _cachedScreenRoot = GameObject.GetComponent<Canvas>() is { } canvas && canvas.IsRootCanvas;
        _cachedParent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        _cachedSize = _cachedScreenRoot
            ? new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height)
            : ((_cachedParent?.Size ?? Vector2.Zero) * (_anchorMax - _anchorMin)) + _sizeDelta;
        _cachedVersion = HierarchyVersion.Current;
    }

    private Vector2 AnchorPoint()
    {
        var parent = ParentRect;
        var anchorMin = parent.Min + (parent.Size * _anchorMin);
        var anchorMax = parent.Min + (parent.Size * _anchorMax);
        return anchorMin + ((anchorMax - anchorMin) * _pivot);
    }

    private Vector2 ToWorld(Vector2 local)
    {
        var world = Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(world.X, world.Y);
    }

    // Setting the value it has changes nothing: a direct move of the transform is taken in by the next refresh as well.
    private void Change(ref Vector2 field, Vector2 value, bool changesSize = true)
    {
        if (field == value)
            return;
        Refresh();
        field = value;
        if (changesSize)
            HierarchyVersion.Changed();
        Refresh();
    }
}

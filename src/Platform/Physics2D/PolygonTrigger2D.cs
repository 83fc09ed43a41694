using System.Numerics;

namespace Platform.Physics2D;

/// <summary>A simple polygon (convex or concave) given by its corners in the object's local space.</summary>
public sealed class PolygonTrigger2D : Trigger2D
{
    private Vector2[] _points = [];

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set => _points = [.. value];
    }

    public override bool OverlapPoint(Vector2 worldPoint) => ShapeGeometry.PolygonContains(WorldPolygon(), worldPoint);

    internal override IReadOnlyList<Vector2> WorldPolygon() => _points.Select(ToWorld).ToArray();
}

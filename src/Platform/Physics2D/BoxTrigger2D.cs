/*
 * Rebuilds the box's corners in world space on each call, so point and overlap tests follow the
 * object's current transform.
 */
using System.Numerics;

namespace Platform.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> centred on the object (plus <see cref="Trigger2D.Offset"/>).</summary>
public sealed class BoxTrigger2D : Trigger2D
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    public override bool OverlapPoint(Vector2 worldPoint) => ShapeGeometry.PolygonContains(WorldPolygon(), worldPoint);

    internal override IReadOnlyList<Vector2> WorldPolygon()
    {
        // The default size gives local corners from (-50, -50) to (50, 50), listed around the
        // outline so neighbours form edges.
        var half = Size / 2f;
        return
        [
            ToWorld(new Vector2(-half.X, -half.Y)),
            ToWorld(new Vector2(half.X, -half.Y)),
            ToWorld(new Vector2(half.X, half.Y)),
            ToWorld(new Vector2(-half.X, half.Y)),
        ];
    }
}

using System.Numerics;
using Platform.Scene;

namespace Platform.Physics2D;

/// <summary>
/// A 2D trigger shape on a game object, placed by its transform (position, rotation about z,
/// scale). A <see cref="TriggerSystem2D"/> reports when two shapes start and stop overlapping.
/// </summary>
public abstract class Trigger2D : Behaviour
{
    public Vector2 Offset { get; set; }

    /// <summary>True when the world point lies inside the shape or on its edge.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    public bool Overlaps(Trigger2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return (this, other) switch
        {
            (CircleTrigger2D a, CircleTrigger2D b) => ShapeGeometry.CirclesOverlap(a.WorldCenter, a.WorldRadius, b.WorldCenter, b.WorldRadius),
            (CircleTrigger2D a, _) => ShapeGeometry.CircleOverlapsPolygon(a.WorldCenter, a.WorldRadius, other.WorldPolygon()),
            (_, CircleTrigger2D b) => ShapeGeometry.CircleOverlapsPolygon(b.WorldCenter, b.WorldRadius, WorldPolygon()),
            _ => ShapeGeometry.PolygonsOverlap(WorldPolygon(), other.WorldPolygon()),
        };
    }

    /// <summary>Makes sure the shared trigger system is stepped from now on.</summary>
    protected override void Awake() => _ = TriggerSystem2D.Shared;

    /// <summary>The shape's outline in world space (circles have none).</summary>
    internal abstract IReadOnlyList<Vector2> WorldPolygon();

    protected Vector2 ToWorld(Vector2 localPoint)
    {
        var world = Transform.TransformPoint(new Vector3(localPoint + Offset, 0f));
        return new Vector2(world.X, world.Y);
    }
}

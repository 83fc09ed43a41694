using System.Numerics;

namespace Platform.Physics2D;

/// <summary>A circle; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleTrigger2D : Trigger2D
{
    public float Radius { get; set; } = 50f;

    public Vector2 WorldCenter => ToWorld(Vector2.Zero);

    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint) => ShapeGeometry.CircleContains(WorldCenter, WorldRadius, worldPoint);

    internal override IReadOnlyList<Vector2> WorldPolygon() => [];
}

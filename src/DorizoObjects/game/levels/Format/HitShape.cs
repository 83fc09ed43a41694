/*
 * Tests taps against circles, upright boxes and polygons under one contract: Contains decides the
 * hit and Bounds gives the enclosing rectangle.
 */
using System.Numerics;
using Platform.Physics2D;
using Platform.Rendering;

namespace _Game.Scripts.LevelSystem;

/// <summary>Where a tap finds an object, in picture pixels (origin at the picture's top-left, y down).</summary>
public abstract record HitShape
{
    public abstract Rect Bounds { get; }

    public abstract bool Contains(Vector2 picturePoint);
}

public sealed record CircleHitShape(Vector2 Center, float Radius) : HitShape
{
    /// <summary>
    /// Centre (50, 40) with radius 10 gives a 20 by 20 rectangle at (40, 30).
    /// </summary>
    public override Rect Bounds => new(Center.X - Radius, Center.Y - Radius, Radius * 2f, Radius * 2f);

    public override bool Contains(Vector2 picturePoint) => ShapeGeometry.CircleContains(Center, Radius, picturePoint);
}

public sealed record BoxHitShape(Rect Box) : HitShape
{
    public override Rect Bounds => Box;

    /// <summary>
    /// All four edges count as inside.
    /// </summary>
    public override bool Contains(Vector2 picturePoint) =>
        picturePoint.X >= Box.X && picturePoint.X <= Box.Right && picturePoint.Y >= Box.Y && picturePoint.Y <= Box.Bottom;
}

public sealed record PolygonHitShape(IReadOnlyList<Vector2> Points) : HitShape
{
    /// <summary>
    /// Min and Max throw on an empty list, so Bounds needs at least one point.
    /// </summary>
    public override Rect Bounds => Rect.FromEdges(Points.Min(p => p.X), Points.Min(p => p.Y), Points.Max(p => p.X), Points.Max(p => p.Y));

    public override bool Contains(Vector2 picturePoint) => ShapeGeometry.PolygonContains(Points, picturePoint);
}

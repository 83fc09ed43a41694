/*
 * Decides containment and overlap for circles and polygons given in the same coordinates, keeping
 * no state. Shapes that only touch count as overlapping. Polygon loops pair each corner with the
 * one before it, starting from the last, so the outline closes without repeating a corner. Tests
 * against circles and edges compare squared distances, while edge crossings use cross-product
 * signs.
 */
using System.Numerics;

namespace Platform.Physics2D;

/// <summary>Point and overlap tests for circles and simple polygons (convex or not) in one plane.</summary>
public static class ShapeGeometry
{
    public static bool CircleContains(Vector2 center, float radius, Vector2 point) =>
        Vector2.DistanceSquared(center, point) <= radius * radius;

    /// <summary>Even-odd rule; points on an edge count as inside.</summary>
    public static bool PolygonContains(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        if (polygon.Count < 3)
            return false;
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if (DistanceToSegmentSquared(point, a, b) <= 1e-8f)
                return true;
            // Each edge crossed by a ray towards +X flips the result. Comparing with > on both
            // ends counts a shared corner once and skips horizontal edges, so the division never
            // sees equal Y values.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }

        return inside;
    }

    public static bool CirclesOverlap(Vector2 centerA, float radiusA, Vector2 centerB, float radiusB) =>
        Vector2.DistanceSquared(centerA, centerB) <= (radiusA + radiusB) * (radiusA + radiusB);

    public static bool CircleOverlapsPolygon(Vector2 center, float radius, IReadOnlyList<Vector2> polygon)
    {
        if (PolygonContains(polygon, center))
            return true;
        // With the centre outside, overlap needs an edge within the radius. One or two points
        // still work here as a point or segment; an empty list gives false.
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            if (DistanceToSegmentSquared(center, polygon[i], polygon[j]) <= radius * radius)
                return true;
        }

        return false;
    }

    /// <summary>Two polygons overlap when their edges cross or one holds a corner of the other.</summary>
    public static bool PolygonsOverlap(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        if (a.Count < 3 || b.Count < 3)
            return false;
        for (int i = 0, j = a.Count - 1; i < a.Count; j = i++)
        {
            for (int k = 0, l = b.Count - 1; k < b.Count; l = k++)
            {
                if (SegmentsIntersect(a[j], a[i], b[l], b[k]))
                    return true;
            }
        }

        // With no edges meeting, the polygons are either apart or nested, so one corner of each
        // settles it.
        return PolygonContains(a, b[0]) || PolygonContains(b, a[0]);
    }

    private static float DistanceToSegmentSquared(Vector2 point, Vector2 a, Vector2 b)
    {
        var segment = b - a;
        var lengthSquared = segment.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0, 0) to (10, 0), point (13, 4)
        // gives 1.3, clamped to 1, and squared distance 25. A zero-length edge is measured from a.
        var t = lengthSquared == 0f ? 0f : Math.Clamp(Vector2.Dot(point - a, segment) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(point, a + segment * t);
    }

    private static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        var d1 = Cross(q2 - q1, p1 - q1);
        var d2 = Cross(q2 - q1, p2 - q1);
        var d3 = Cross(p2 - p1, q1 - p1);
        var d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
            return true;
        // A zero cross product only puts the point on the endless line, so OnSegment must also
        // check the segment's bounds.
        return (d1 == 0 && OnSegment(q1, q2, p1)) || (d2 == 0 && OnSegment(q1, q2, p2))
            || (d3 == 0 && OnSegment(p1, p2, q1)) || (d4 == 0 && OnSegment(p1, p2, q2));
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 point) =>
        point.X >= MathF.Min(a.X, b.X) && point.X <= MathF.Max(a.X, b.X) && point.Y >= MathF.Min(a.Y, b.Y) && point.Y <= MathF.Max(a.Y, b.Y);

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}

/*
 * Turns a hit polygon in scene pixels into a test for single points. The constructor works out the
 * bounds and whether the fingertip circle applies; Contains then tries the circle before the
 * outline. OccupancyGrid uses Bounds to limit the cells it scans and Contains to decide each one.
 */
using SkiaSharp;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// Where a tap finds a placed object, as the game decides it: the hit outline, and, when the outline is narrower or
/// lower than a fingertip, also the fingertip-wide circle around its centre.
/// </summary>
internal sealed class TapArea
{
    public const float Fingertip = 128f;

    public TapArea(SKPoint[] polygon)
    {
        Polygon = polygon;
        var left = polygon.Min(p => p.X);
        var top = polygon.Min(p => p.Y);
        var right = polygon.Max(p => p.X);
        var bottom = polygon.Max(p => p.Y);
        OutlineBounds = new SKRect(left, top, right, bottom);
        // One short side is enough: an outline of 200 by 60 gets the circle, and Bounds grows to
        // 200 by 128.
        HasFingertip = OutlineBounds.Width < Fingertip || OutlineBounds.Height < Fingertip;
        var center = new SKPoint(OutlineBounds.MidX, OutlineBounds.MidY);
        Bounds = HasFingertip
            ? SKRect.Union(OutlineBounds, new SKRect(center.X - Fingertip / 2, center.Y - Fingertip / 2, center.X + Fingertip / 2, center.Y + Fingertip / 2))
            : OutlineBounds;
    }

    public SKPoint[] Polygon { get; }

    public SKRect OutlineBounds { get; }

    public SKRect Bounds { get; }

    public bool HasFingertip { get; }

    public bool Contains(float x, float y)
    {
        if (HasFingertip)
        {
            var dx = x - OutlineBounds.MidX;
            var dy = y - OutlineBounds.MidY;
            // Compares squared distances, here with 64 * 64 = 4096, so no root is needed.
            if (dx * dx + dy * dy <= Fingertip * Fingertip / 4)
            {
                return true;
            }
        }

        return OutlineContains(x, y);
    }

    public bool OutlineContains(float x, float y)
    {
        var inside = false;
        for (int i = 0, j = Polygon.Length - 1; i < Polygon.Length; j = i++)
        {
            var a = Polygon[i];
            var b = Polygon[j];
            // Even-odd rule: each edge crossed to the right of the point flips the result.
            // Comparing both ends with the same strict sign skips level edges, so the divisor b.Y
            // - a.Y is never zero here.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}

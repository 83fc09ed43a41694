/*
 * Builds Skia paths from numbers, SVG data, point lists or other paths. The basic shapes are drawn
 * in a builder, whose Detach hands over the finished path. The caller owns each result and must
 * dispose it or pass it to an Ink method that does. Union, Subtract and Transformed leave their
 * input paths unchanged and undisposed.
 */
using SkiaSharp;

namespace DorizoObjects.ArtGen.Drawing;

/// <summary>Factories for the paths the pictures are built from.</summary>
internal static class Shapes
{
    /// <summary>
    /// The parser returns null for data it cannot read, which is turned into an exception here.
    /// </summary>
    public static SKPath Svg(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"Bad path data: {data}");

    public static SKPath Circle(float cx, float cy, float r)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(cx, cy, r, SKPathDirection.Clockwise);
        return builder.Detach();
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return builder.Detach();
    }

    /// <summary>
    /// The default radius of 0 gives square corners.
    /// </summary>
    public static SKPath Rect(float x, float y, float w, float h, float radius = 0)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(x, y, x + w, y + h), radius, radius, SKPathDirection.Clockwise);
        return builder.Detach();
    }

    public static SKPath Polygon(params float[] xy)
    {
        using var builder = Lines(xy);
        builder.Close();
        return builder.Detach();
    }

    public static SKPath Polyline(params float[] xy)
    {
        using var builder = Lines(xy);
        return builder.Detach();
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDegrees = -90)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Corners alternate between outer and inner radius, 180 / points degrees apart. Five
            // points give ten corners 36° apart, the first at -90°, which is straight up because y
            // grows downwards, and the next at -54°.
            var a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }

        path.Close();
        return path.Detach();
    }

    /// <summary>A star with rounded tips, softer than <see cref="Star"/> for icons.</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner, int points, float rounding)
    {
        using var sharp = Star(cx, cy, outer, inner, points);
        using var effect = SKPathEffect.CreateCorner(rounding);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var result = new SKPathBuilder();
        // Bakes the rounding into the outline itself, so the path stays rounded when drawn with a
        // paint that lacks the effect.
        paint.GetFillPath(sharp, result);
        return result.Detach();
    }

    public static SKPath PolygonOf(IEnumerable<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.ToArray(), true);
        return builder.Detach();
    }

    public static SKPath Union(params SKPath[] paths)
    {
        // Starts from a copy, so the loop can dispose each intermediate result without touching
        // the caller's paths. At least one path is required; a single one comes back as a copy.
        var result = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            using var previous = result;
            result = previous.Op(paths[i], SKPathOp.Union);
        }

        return result;
    }

    public static SKPath Subtract(SKPath from, SKPath cut) => from.Op(cut, SKPathOp.Difference);

    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        // Transform changes a path in place, so it works on a copy; Ink still needs the original
        // after shifting it for its rims.
        var result = new SKPath(path);
        result.Transform(matrix);
        return result;
    }

    /// <summary>
    /// Takes x, y pairs: at least one, and an even count, or the indexing throws. The figure is
    /// left open for Polygon to close, and the caller disposes the builder.
    /// </summary>
    private static SKPathBuilder Lines(float[] xy)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            builder.LineTo(xy[i], xy[i + 1]);
        }

        return builder;
    }
}

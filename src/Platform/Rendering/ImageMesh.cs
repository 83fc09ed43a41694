/*
 * Turns one image command per call into a flat list of vertices, three to a triangle, each pairing
 * a canvas position with a texture pixel. Build chooses the shape from the command's runtime type:
 * one quad, a partial fill, or up to nine slice quads, all appended to the caller's list. Shapes
 * are worked out on the upright destination, and rotation is applied last to the finished
 * vertices. No state is kept between calls.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Turns an image command into textured triangles, so every back end draws fills, slices and
/// rotation the same way and the geometry can be checked without a window.
/// </summary>
public static class ImageMesh
{
    /// <summary>Appends the command's triangles (three vertices each) to <paramref name="triangles"/>.</summary>
    public static void Build(ImageCommand image, List<TexturedVertex> triangles)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Destination.IsEmpty)
            return;
        // The list may already hold earlier commands' vertices, so this marks where the new ones
        // start and Rotate leaves the rest alone.
        var first = triangles.Count;
        switch (image)
        {
            case SpriteCommand sprite:
                AddQuad(triangles, sprite.Destination, sprite.Source);
                break;
            case FilledSpriteCommand filled:
                AddFill(triangles, filled);
                break;
            case SlicedSpriteCommand sliced:
                AddSlices(triangles, sliced);
                break;
            default:
                throw new ArgumentException($"unknown image command {image.GetType().Name}", nameof(image));
        }
        if (image.Rotation != 0f)
            Rotate(triangles, first, image);
    }

    private static void AddQuad(List<TexturedVertex> triangles, Rect destination, Rect source)
    {
        // Slices with a zero border, or whose borders use up the whole length, come through here
        // with no area and add nothing.
        if (destination.IsEmpty)
            return;
        var topLeft = new TexturedVertex(destination.Position, source.Position);
        var topRight = new TexturedVertex(new Vector2(destination.Right, destination.Y), new Vector2(source.Right, source.Y));
        var bottomLeft = new TexturedVertex(new Vector2(destination.X, destination.Bottom), new Vector2(source.X, source.Bottom));
        var bottomRight = new TexturedVertex(new Vector2(destination.Right, destination.Bottom), new Vector2(source.Right, source.Bottom));
        // Both triangles share the diagonal from top left to bottom right and wind the same way,
        // counter-clockwise on screen.
        triangles.AddRange([topLeft, bottomLeft, bottomRight, topLeft, bottomRight, topRight]);
    }

    private static void AddFill(List<TexturedVertex> triangles, FilledSpriteCommand fill)
    {
        // Clamp passes NaN through and NaN fails every comparison, so it is turned into an empty
        // fill here.
        var amount = float.IsNaN(fill.Amount) ? 0f : Math.Clamp(fill.Amount, 0f, 1f);
        if (amount <= 0f)
            return;
        var (dst, src) = (fill.Destination, fill.Source);
        switch (fill.Method)
        {
            case FillMethod.Horizontal when fill.Origin == FillOrigin.Right:
                // Destination and source are cut by the same share, so the picture is uncovered
                // rather than squeezed. With X 100, Width 200 and amount 0.25, the quad starts at
                // 300 - 50 = 250 and is 50 wide.
                AddQuad(triangles, dst with { X = dst.Right - dst.Width * amount, Width = dst.Width * amount },
                    src with { X = src.Right - src.Width * amount, Width = src.Width * amount });
                break;
            // Every origin other than Right fills from the left edge.
            case FillMethod.Horizontal:
                AddQuad(triangles, dst with { Width = dst.Width * amount }, src with { Width = src.Width * amount });
                break;
            case FillMethod.Vertical when fill.Origin == FillOrigin.Top:
                AddQuad(triangles, dst with { Height = dst.Height * amount }, src with { Height = src.Height * amount });
                break;
            // Every origin other than Top grows upward from the bottom edge.
            case FillMethod.Vertical:
                AddQuad(triangles, dst with { Y = dst.Bottom - dst.Height * amount, Height = dst.Height * amount },
                    src with { Y = src.Bottom - src.Height * amount, Height = src.Height * amount });
                break;
            // A full sweep covers the whole rectangle, so a plain quad gives the same area without
            // a fan.
            case FillMethod.Radial360 when amount >= 1f:
                AddQuad(triangles, dst, src);
                break;
            case FillMethod.Radial360:
                AddRadial(triangles, fill, amount);
                break;
        }
    }

    // A fan around the centre; corners that fall inside the sweep become extra fan points so the
    // edge of the fill follows the rectangle.
    private static void AddRadial(List<TexturedVertex> triangles, FilledSpriteCommand fill, float amount)
    {
        var dst = fill.Destination;
        var halfWidth = dst.Width / 2f;
        var halfHeight = dst.Height / 2f;
        // Angles are degrees clockwise from straight up; any origin not listed starts at the left.
        var start = fill.Origin switch
        {
            FillOrigin.Top => 0f,
            FillOrigin.Right => 90f,
            FillOrigin.Bottom => 180f,
            _ => 270f,
        };
        var sweep = amount * 360f;
        var direction = fill.Clockwise ? 1f : -1f;
        // Angle from straight up to the top right corner: 45 for a square, about 63.4 for a 200 by
        // 100 rectangle. The other three corners mirror it.
        var corner = MathF.Atan2(halfWidth, halfHeight) * 180f / MathF.PI;

        var offsets = new List<float> { 0f, sweep };
        foreach (var angle in new[] { corner, 180f - corner, 180f + corner, 360f - corner })
        {
            // Distance travelled from the start to this corner in the fill direction, within
            // 0..360. The remainder keeps the sign of its left side, hence the second wrap: from
            // start 90 clockwise, a corner at 45 gives -45, then 315.
            var offset = ((direction * (angle - start)) % 360f + 360f) % 360f;
            if (offset > 0f && offset < sweep)
                offsets.Add(offset);
        }
        // Each neighbouring pair becomes a triangle, so the offsets must ascend. A square filled
        // half way clockwise from the right has 0, 45, 135 and 180, which makes three triangles.
        offsets.Sort();

        var center = Vertex(fill, dst.Center);
        for (var i = 0; i + 1 < offsets.Count; i++)
        {
            var a = BoundaryPoint(dst.Center, halfWidth, halfHeight, start + direction * offsets[i]);
            var b = BoundaryPoint(dst.Center, halfWidth, halfHeight, start + direction * offsets[i + 1]);
            // Winding follows the fill direction, so a clockwise fill winds opposite to AddQuad's
            // triangles.
            triangles.AddRange([center, Vertex(fill, a), Vertex(fill, b)]);
        }
    }

    /// <summary>
    /// Casts a ray from the centre and stops at whichever side it meets first. At 90 degrees with a
    /// half width of 100, the result is 100 pixels right of the centre.
    /// </summary>
    private static Vector2 BoundaryPoint(Vector2 center, float halfWidth, float halfHeight, float degreesFromTop)
    {
        var radians = degreesFromTop * MathF.PI / 180f;
        var ray = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        // A ray nearly parallel to a pair of sides never reaches them; infinity lets the other
        // distance win and avoids dividing by almost zero.
        var alongX = MathF.Abs(ray.X) < 1e-6f ? float.PositiveInfinity : halfWidth / MathF.Abs(ray.X);
        var alongY = MathF.Abs(ray.Y) < 1e-6f ? float.PositiveInfinity : halfHeight / MathF.Abs(ray.Y);
        return center + ray * MathF.Min(alongX, alongY);
    }

    /// <summary>
    /// Maps a destination point to the source pixel at the same relative place. It divides by the
    /// destination size, so it relies on Build having turned away empty destinations.
    /// </summary>
    private static TexturedVertex Vertex(ImageCommand image, Vector2 position)
    {
        var relative = (position - image.Destination.Position) / image.Destination.Size;
        return new TexturedVertex(position, image.Source.Position + relative * image.Source.Size);
    }

    private static void AddSlices(List<TexturedVertex> triangles, SlicedSpriteCommand sliced)
    {
        var (dst, src, border) = (sliced.Destination, sliced.Source, sliced.Border);
        // A scale of zero, below zero or NaN counts as 1.
        var scale = sliced.BorderScale > 0f ? sliced.BorderScale : 1f;
        var (left, right) = FitBorders(border.Left * scale, border.Right * scale, dst.Width);
        var (top, bottom) = FitBorders(border.Top * scale, border.Bottom * scale, dst.Height);

        float[] xs = [dst.X, dst.X + left, dst.Right - right, dst.Right];
        float[] ys = [dst.Y, dst.Y + top, dst.Bottom - bottom, dst.Bottom];
        // The source is cut at the unscaled borders, since scaling and shrinking change just how
        // large the corners are drawn.
        float[] sourceXs = [src.X, src.X + border.Left, src.Right - border.Right, src.Right];
        float[] sourceYs = [src.Y, src.Y + border.Top, src.Bottom - border.Bottom, src.Bottom];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !sliced.FillCenter)
                    continue;
                AddQuad(triangles,
                    Rect.FromEdges(xs[column], ys[row], xs[column + 1], ys[row + 1]),
                    Rect.FromEdges(sourceXs[column], sourceYs[row], sourceXs[column + 1], sourceYs[row + 1]));
            }
        }
    }

    /// <summary>
    /// Shrinks both borders by one factor when they don't fit together, keeping their ratio: 30 and
    /// 10 in a length of 20 become 15 and 5.
    /// </summary>
    private static (float First, float Second) FitBorders(float first, float second, float length)
    {
        var total = first + second;
        if (total <= length || total <= 0f)
            return (first, second);
        var shrink = length / total;
        return (first * shrink, second * shrink);
    }

    private static void Rotate(List<TexturedVertex> triangles, int first, ImageCommand image)
    {
        var dst = image.Destination;
        var pivot = new Vector2(dst.X + image.Pivot.X * dst.Width, dst.Y + image.Pivot.Y * dst.Height);
        var radians = image.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        for (var i = first; i < triangles.Count; i++)
        {
            var offset = triangles[i].Position - pivot;
            // With y pointing down this turns clockwise for positive angles: at 90 degrees an
            // offset of (10, 0) becomes (0, 10), below the pivot. Texture pixels stay as they
            // were, so the picture turns with its shape.
            var turned = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
            triangles[i] = triangles[i] with { Position = pivot + turned };
        }
    }
}

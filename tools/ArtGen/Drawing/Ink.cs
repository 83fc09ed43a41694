using SkiaSharp;

namespace DorizoObjects.ArtGen.Drawing;

/// <summary>
/// The house style: shapes filled with a light-to-dark gradient, soft inner shading and highlight,
/// and an outline in a deep tone of their own colour. Every picture is drawn through this.
/// </summary>
internal sealed class Ink
{
    public Ink(SKCanvas canvas, float outlineWidth, float shadeDepth)
    {
        Canvas = canvas;
        OutlineWidth = outlineWidth;
        ShadeDepth = shadeDepth;
    }

    public SKCanvas Canvas { get; }

    public float OutlineWidth { get; }

    public float ShadeDepth { get; }

    /// <summary>A shaded body with its outline; <paramref name="path"/> is disposed.</summary>
    public void Fill(SKPath path, SKColor color, bool outline = true)
    {
        Body(path, color);
        Shade(path);
        if (outline)
        {
            Outline(path, Palette.Outline(color));
        }

        path.Dispose();
    }

    /// <summary>A plain fill without shading or outline, for flat details; <paramref name="path"/> is disposed.</summary>
    public void Flat(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        Canvas.DrawPath(path, paint);
        path.Dispose();
    }

    /// <summary>A soft-edged fill (shadows, glows, mist); <paramref name="path"/> is disposed.</summary>
    public void Soft(SKPath path, SKColor color, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = filter };
        Canvas.DrawPath(path, paint);
        path.Dispose();
    }

    /// <summary>A thick line with an outline (handles, strings, stems); <paramref name="path"/> is disposed.</summary>
    public void Stroke(SKPath path, SKColor color, float width, bool outline = true)
    {
        if (outline)
        {
            using var under = StrokePaint(Palette.Outline(color), width + OutlineWidth * 2);
            Canvas.DrawPath(path, under);
        }

        using var paint = StrokePaint(color, width);
        var bounds = path.Bounds;
        bounds.Inflate(width, width);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.Left, bounds.Top),
            new SKPoint(bounds.Right, bounds.Bottom),
            [Palette.Lighten(color, 0.25f), color, Palette.Darken(color, 0.18f)],
            [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp);
        paint.Shader = shader;
        Canvas.DrawPath(path, paint);
        path.Dispose();
    }

    /// <summary>A thin line without outline (seams, grain, markings); <paramref name="path"/> is disposed.</summary>
    public void Line(SKPath path, SKColor color, float width)
    {
        using var paint = StrokePaint(color, width);
        Canvas.DrawPath(path, paint);
        path.Dispose();
    }

    /// <summary>A glossy highlight spot.</summary>
    public void Gloss(float cx, float cy, float rx, float ry, byte alpha = 150)
    {
        var rect = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(cx, cy), MathF.Max(rx, ry),
            [Palette.White.WithAlpha(alpha), Palette.White.WithAlpha(0)],
            [0f, 1f], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(rx / MathF.Max(rx, ry), ry / MathF.Max(rx, ry), cx, cy));
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.DrawOval(rect, paint);
    }

    /// <summary>A vertical gradient across a rectangle (skies, walls, floors).</summary>
    public void Gradient(SKRect rect, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom),
            [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        Canvas.DrawRect(rect, paint);
    }

    /// <summary>A vertical gradient inside a path; <paramref name="path"/> is disposed.</summary>
    public void Gradient(SKPath path, SKColor top, SKColor bottom, bool outline = false)
    {
        var bounds = path.Bounds;
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Left, bounds.Bottom),
            [top, bottom], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
        {
            Canvas.DrawPath(path, paint);
        }

        if (outline)
        {
            Outline(path, Palette.Outline(Palette.Mix(top, bottom, 0.5f)));
        }

        path.Dispose();
    }

    private void Body(SKPath path, SKColor color)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(b.Left + b.Width * 0.2f, b.Top),
            new SKPoint(b.Right - b.Width * 0.2f, b.Bottom),
            [Palette.Lighten(color, 0.22f), color, Palette.Darken(color, 0.16f)],
            [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.DrawPath(path, paint);
    }

    private void Shade(SKPath path)
    {
        var d = ShadeDepth;
        var outer = path.Bounds;
        outer.Inflate(d * 4, d * 4);
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Rim(path, outer, -d, -d * 1.2f, Palette.Deep.WithAlpha(70), d * 0.9f);
        Rim(path, outer, d * 0.8f, d, Palette.White.WithAlpha(80), d * 0.7f);
        Canvas.Restore();
    }

    // Paints what lies outside the path moved by (dx, dy): a soft band along the opposite edges.
    private void Rim(SKPath path, SKRect outer, float dx, float dy, SKColor color, float blur)
    {
        using var moved = Shapes.Transformed(path, SKMatrix.CreateTranslation(dx, dy));
        using var frame = Shapes.Rect(outer.Left, outer.Top, outer.Width, outer.Height);
        using var band = frame.Op(moved, SKPathOp.Difference);
        if (band is null)
        {
            return;
        }

        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = filter };
        Canvas.DrawPath(band, paint);
    }

    private void Outline(SKPath path, SKColor color)
    {
        using var paint = StrokePaint(color, OutlineWidth);
        Canvas.DrawPath(path, paint);
    }

    private static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}

using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Promotions;

/// <summary>Renders a promotion card's picture at any size and loop phase, opaque, from its design box.</summary>
internal static class PromoFrame
{
    public const float DesignWidth = 640f;
    public const float DesignHeight = 288f;

    private const float OutlineWidth = 4f;
    private const float ShadeDepth = 6f;

    /// <summary>The picture scaled to fill <paramref name="width"/> by <paramref name="height"/>, cropped to the centre.</summary>
    public static SKBitmap Render(PromoCard card, int width, int height, float phase)
    {
        var bitmap = PngFile.NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Palette.Cream);
        var scale = MathF.Max(width / DesignWidth, height / DesignHeight);
        canvas.Translate((width - (DesignWidth * scale)) / 2f, (height - (DesignHeight * scale)) / 2f);
        canvas.Scale(scale);
        canvas.ClipRect(new SKRect(0, 0, DesignWidth, DesignHeight));
        card.Draw(new Ink(canvas, OutlineWidth, ShadeDepth), phase);
        return bitmap;
    }

    /// <summary>The picture's pixels as R, G, B, A bytes, rows from the top.</summary>
    public static byte[] Rgba(SKBitmap bitmap)
    {
        using var pixels = bitmap.Copy(SKColorType.Rgba8888);
        return pixels.Bytes;
    }
}

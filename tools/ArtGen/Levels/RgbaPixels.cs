using SkiaSharp;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>A copy of an unpremultiplied RGBA bitmap's bytes, read many times while levels are placed.</summary>
internal sealed class RgbaPixels
{
    private readonly byte[] _bytes;

    public RgbaPixels(SKBitmap bitmap)
    {
        Width = bitmap.Width;
        Height = bitmap.Height;
        _bytes = bitmap.GetPixelSpan().ToArray();
    }

    public int Width { get; }

    public int Height { get; }

    public byte Alpha(int x, int y) => _bytes[(y * Width + x) * 4 + 3];

    public (int R, int G, int B) Rgb(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (_bytes[i], _bytes[i + 1], _bytes[i + 2]);
    }
}

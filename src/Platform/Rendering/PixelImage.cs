/*
 * Holds a picture as one tightly packed byte array whose length the constructor checks against the
 * size. Create fills such an array by asking a function for each pixel's colour, then passes it
 * through the same constructor.
 */
namespace Platform.Rendering;

/// <summary>Pixels made by code: rows from the top, four bytes per pixel in R, G, B, A order.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}x{height} pixels, got {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        // The caller's array is kept, not copied, so later writes to it change this image.
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public static PixelImage Create(int width, int height, Func<int, int, Color> pixel)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y).ToBytes();
                // Rows follow each other without padding: in a width of 4, pixel (1, 2) starts at
                // (2 * 4 + 1) * 4 = 36.
                var i = (y * width + x) * 4;
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                rgba[i + 3] = a;
            }
        }
        return new PixelImage(width, height, rgba);
    }
}

using SkiaSharp;

namespace Platform.Rendering;

/// <summary>
/// Decodes picture files (PNG, JPEG, WebP, GIF, BMP), recognized from their content, into pixels. Bytes that are
/// no picture, and pictures larger than <see cref="MaxSide"/> on a side, are refused with a reason.
/// </summary>
public static class ImageDecoder
{
    /// <summary>Keeps a small download from unpacking into gigabytes of pixels.</summary>
    public const int MaxSide = 4096;

    public static bool TryDecode(byte[] bytes, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PixelImage? image, out string error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        image = null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            error = "the bytes are not a picture of a known format";
            return false;
        }
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            error = $"the picture is {width}x{height} pixels; at most {MaxSide} on a side are read";
            return false;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            error = "the picture could not be decoded (" + result + ")";
            return false;
        }
        var rgba = new byte[width * height * 4];
        var pixels = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        for (var y = 0; y < height; y++)
            pixels.Slice(y * rowBytes, width * 4).CopyTo(rgba.AsSpan(y * width * 4));
        image = new PixelImage(width, height, rgba);
        error = "";
        return true;
    }
}

/*
 * Creates RGBA bitmaps with premultiplied alpha to draw on, and encodes finished ones as PNG,
 * making the folder first and replacing a file already there.
 */
using SkiaSharp;

namespace DorizoObjects.ArtGen.Drawing;

internal static class PngFile
{
    public static void Write(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
}

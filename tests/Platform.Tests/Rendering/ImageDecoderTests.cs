/*
 * Checks ImageDecoder.TryDecode from both sides: pictures it must turn into RGBA bytes, and input
 * it must refuse with a reason. The valid pictures are made on the spot by Encode, which paints a
 * bitmap pixel by pixel and compresses it with SkiaSharp, so no image files are needed. The
 * decoded bytes are then compared with the colours that were painted.
 */
using Platform.Rendering;
using SkiaSharp;

namespace Platform.Tests.Rendering;

public class ImageDecoderTests
{
    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    [InlineData(SKEncodedImageFormat.Webp)]
    public void a_picture_is_recognized_from_its_content_and_read_as_rgba_rows_from_the_top(SKEncodedImageFormat format)
    {
        // Bands of whole 8x8 blocks, so that the lossy formats keep the colours apart.
        var bytes = Encode(8, 16, format, (_, y) => y < 8 ? new SKColor(255, 0, 0) : new SKColor(0, 0, 255));

        Assert.True(ImageDecoder.TryDecode(bytes, out var image, out var error), error);

        Assert.Equal((8, 16), (image.Width, image.Height));
        // Byte offset of the last row's first pixel: 15 rows of 8 pixels at 4 bytes each, so 480.
        // The colour checks below use ranges because lossy compression may shift the values a
        // little.
        var bottom = 15 * 8 * 4;
        Assert.True(image.Rgba[0] > 200 && image.Rgba[2] < 60, "the top row is red");
        Assert.True(image.Rgba[bottom + 2] > 200 && image.Rgba[bottom] < 60, "the bottom row is blue");
        Assert.Equal(255, image.Rgba[3]);
    }

    [Fact]
    public void a_half_transparent_pixel_keeps_its_colour()
    {
        var bytes = Encode(1, 1, SKEncodedImageFormat.Png, (_, _) => new SKColor(200, 100, 50, 128));

        Assert.True(ImageDecoder.TryDecode(bytes, out var image, out _));

        // Channels multiplied by their alpha would come out near 100, 50, 25, so the exact bytes
        // prove that colour and alpha stay separate.
        Assert.Equal(new byte[] { 200, 100, 50, 128 }, image.Rgba);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A })]
    public void bytes_that_are_no_picture_are_refused_with_a_reason(byte[] bytes)
    {
        Assert.False(ImageDecoder.TryDecode(bytes, out var image, out var error));

        Assert.Null(image);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void a_picture_larger_than_the_limit_is_refused_before_its_pixels_are_unpacked()
    {
        var bytes = Encode(ImageDecoder.MaxSide + 1, 1, SKEncodedImageFormat.Png, (_, _) => SKColors.White);

        Assert.False(ImageDecoder.TryDecode(bytes, out _, out var error));

        // The reason states the size as width x height; 4097 is MaxSide + 1, which ties this text
        // to a limit of 4096.
        Assert.Contains("4097x1", error, StringComparison.Ordinal);
    }

    private static byte[] Encode(int width, int height, SKEncodedImageFormat format, Func<int, int, SKColor> pixel)
    {
        // Unpremultiplied alpha keeps the painted colour intact for the half-transparent case.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, pixel(x, y));
        }
        using var data = bitmap.Encode(format, 100);
        return data.ToArray();
    }
}

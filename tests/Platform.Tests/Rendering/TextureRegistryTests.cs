/*
 * Checks how TextureRegistry gives out ids for image files and for pixels made in memory, and what
 * becomes of an id after release. Files are identified by their normalized content path and stay
 * registered; pixel textures can be released, after which the renderer collects their ids through
 * TakeReleased. PixelImage's own length check is covered here as well.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class TextureRegistryTests
{
    [Fact]
    public void the_same_content_path_always_gives_the_same_texture()
    {
        var registry = new TextureRegistry();

        var first = registry.RegisterFile("Images/room.png");
        // Backslashes and doubled slashes are normalized before the lookup; otherwise one file
        // could end up as two textures.
        var again = registry.RegisterFile(@"Images\room.png");
        var other = registry.RegisterFile("Images//other.png");

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.True(registry.TryGet(other, out var source));
        Assert.Equal("Images/other.png", source.ContentPath);
        // A file entry carries only its path; pixels are present just for generated images.
        Assert.Null(source.Pixels);
    }

    /// <summary>
    /// Blank and rooted paths are refused, and so is any path with a dot segment, even
    /// "./room.png", which would stay inside the folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("/etc/passwd")]
    [InlineData("../outside.png")]
    [InlineData("Images/../../outside.png")]
    [InlineData("./room.png")]
    public void paths_that_could_leave_the_content_folder_are_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => new TextureRegistry().RegisterFile(path));
    }

    [Fact]
    public void generated_pixels_get_their_own_texture()
    {
        var registry = new TextureRegistry();
        var pixels = PixelImage.Create(2, 1, (x, _) => x == 0 ? Color.White : Color.Transparent);

        var id = registry.RegisterPixels("dot", pixels);

        Assert.False(id.IsNone);
        Assert.True(registry.TryGet(id, out var source));
        Assert.Same(pixels, source.Pixels);
        Assert.Equal(new byte[] { 255, 255, 255, 255, 0, 0, 0, 0 }, pixels.Rgba);
        // The default id stands for no texture, and id 2 was not given out because only one
        // texture is registered.
        Assert.False(registry.TryGet(default, out _));
        Assert.False(registry.TryGet(new TextureId(2), out _));
    }

    [Fact]
    public void a_released_pixel_texture_names_nothing_and_is_handed_to_the_renderer_once_while_file_textures_stay()
    {
        var registry = new TextureRegistry();
        var file = registry.RegisterFile("Images/room.png");
        var pixels = registry.RegisterPixels("dot", new PixelImage(1, 1, [1, 2, 3, 4]));

        // Release answers true just once, for a registered pixel texture; a file or an id already
        // released gives false and changes nothing.
        Assert.False(registry.Release(file));
        Assert.True(registry.Release(pixels));
        Assert.False(registry.Release(pixels));

        Assert.True(registry.TryGet(file, out _));
        Assert.False(registry.TryGet(pixels, out _));
        Assert.Equal([pixels], registry.TakeReleased());
        // TakeReleased empties the list it returns, so a texture is not handed over for disposal
        // twice.
        Assert.Empty(registry.TakeReleased());
        // A released id is not given to the next texture, so a stale id cannot show another image.
        Assert.NotEqual(pixels, registry.RegisterPixels("next", new PixelImage(1, 1, [1, 2, 3, 4])));
    }

    [Fact]
    public void pixel_data_of_the_wrong_length_is_refused()
    {
        // 2 x 2 pixels at 4 bytes need exactly 16 bytes.
        Assert.Throws<ArgumentException>(() => new PixelImage(2, 2, new byte[15]));
    }
}

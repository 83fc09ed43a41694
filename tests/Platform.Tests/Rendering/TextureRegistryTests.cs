using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class TextureRegistryTests
{
    [Fact]
    public void TheSameContentPathAlwaysGivesTheSameTexture()
    {
        var registry = new TextureRegistry();

        var first = registry.RegisterFile("Images/room.png");
        var again = registry.RegisterFile(@"Images\room.png");
        var other = registry.RegisterFile("Images//other.png");

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.True(registry.TryGet(other, out var source));
        Assert.Equal("Images/other.png", source.ContentPath);
        Assert.Null(source.Pixels);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("/etc/passwd")]
    [InlineData("../outside.png")]
    [InlineData("Images/../../outside.png")]
    [InlineData("./room.png")]
    public void PathsThatCouldLeaveTheContentFolderAreRefused(string path)
    {
        Assert.Throws<ArgumentException>(() => new TextureRegistry().RegisterFile(path));
    }

    [Fact]
    public void GeneratedPixelsGetTheirOwnTexture()
    {
        var registry = new TextureRegistry();
        var pixels = PixelImage.Create(2, 1, (x, _) => x == 0 ? Color.White : Color.Transparent);

        var id = registry.RegisterPixels("dot", pixels);

        Assert.False(id.IsNone);
        Assert.True(registry.TryGet(id, out var source));
        Assert.Same(pixels, source.Pixels);
        Assert.Equal(new byte[] { 255, 255, 255, 255, 0, 0, 0, 0 }, pixels.Rgba);
        Assert.False(registry.TryGet(default, out _));
        Assert.False(registry.TryGet(new TextureId(2), out _));
    }

    [Fact]
    public void PixelDataOfTheWrongLengthIsRefused()
    {
        Assert.Throws<ArgumentException>(() => new PixelImage(2, 2, new byte[15]));
    }
}

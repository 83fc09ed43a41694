/*
 * Checks the pixel size chosen for the view after letterboxing a window.
 */
using DorizoObjects.Desktop.Rendering;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Tests;

public class ViewTargetTests
{
    /// <summary>
    /// Height 1000 gives a width of 562.5, expected as 562; height 1080 gives 607.5, expected as
    /// 608. An empty window still yields 1x1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(2160, 3840, 1080, 1920)]
    [InlineData(1000, 1000, 562, 1000)]
    [InlineData(1920, 1080, 608, 1080)]
    [InlineData(101, 100, 56, 100)]
    [InlineData(0, 0, 1, 1)]
    public void the_view_is_drawn_at_its_letterboxed_size_on_screen_and_never_above_the_canvas(int windowWidth, int windowHeight, int width, int height)
    {
        Assert.Equal((width, height), ViewTarget.SizeFor(Letterbox.Fit(windowWidth, windowHeight)));
    }
}

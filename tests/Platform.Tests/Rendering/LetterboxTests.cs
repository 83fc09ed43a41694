/*
 * Checks how Letterbox.Fit places the fixed reference canvas in a window of another shape, and how
 * the resulting box converts points between the two. The expected numbers follow from a canvas of
 * 1080 x 1920: the smaller of the two side ratios becomes the scale, and the space left over is
 * split evenly into two bars.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// For 600 x 900 the height decides: 900 / 1920 = 0.46875. The canvas is then 1080 x 0.46875 =
    /// 506.25 wide, which leaves (600 - 506.25) / 2 = 46.875 on either side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(600, 900, 0.46875f, 46.875f, 0f)]
    [InlineData(1080, 1000, 0.5208333f, 258.75f, 0f)]
    [InlineData(540, 1200, 0.5f, 0f, 120f)]
    [InlineData(2160, 3840, 2f, 0f, 0f)]
    public void fits_the_canvas_centred_with_bars_on_the_sides_that_do_not_fit(int width, int height, float scale, float left, float top)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(left, box.Area.X, 3);
        Assert.Equal(top, box.Area.Y, 3);
        Assert.Equal(width - 2 * left, box.Area.Width, 3);
        Assert.Equal(height - 2 * top, box.Area.Height, 3);
    }

    [Theory]
    [InlineData(600, 900)]
    [InlineData(1280, 720)]
    [InlineData(333, 1777)]
    public void maps_window_positions_to_the_canvas_and_back(int width, int height)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(Vector2.Zero, box.ToCanvas(box.Area.Position));
        var corner = box.ToCanvas(new Vector2(box.Area.Right, box.Area.Bottom));
        Assert.Equal(ReferenceCanvas.Width, corner.X, 2);
        Assert.Equal(ReferenceCanvas.Height, corner.Y, 2);
        var point = new Vector2(345f, 1234f);
        var back = box.ToCanvas(box.ToWindow(point));
        Assert.Equal(point.X, back.X, 2);
        Assert.Equal(point.Y, back.Y, 2);
    }

    [Fact]
    public void a_point_on_a_bar_lands_outside_the_canvas()
    {
        var box = Letterbox.Fit(600, 900);

        // The left bar is 46.875 px wide here, so x = 10 maps to a negative canvas x, about -78.7.
        // Positions are not clamped to the canvas.
        var onLeftBar = box.ToCanvas(new Vector2(10f, 450f));

        Assert.False(ReferenceCanvas.Bounds.Contains(onLeftBar));
    }

    [Fact]
    public void a_minimised_window_of_zero_size_gives_an_empty_box_instead_of_infinities()
    {
        var box = Letterbox.Fit(0, 0);

        Assert.True(box.Area.IsEmpty);
        // A zero-sized window has scale 0, and dividing by it would give infinities; the box
        // answers the origin instead.
        Assert.Equal(Vector2.Zero, box.ToCanvas(new Vector2(5f, 5f)));
    }
}

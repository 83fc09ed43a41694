/*
 * Checks zooming by call, wheel and pinch, and panning by drag. PinchZoom and PanView sit on the
 * same viewport and both move _level, so a zoom also has to respect the pan's bounds. World points
 * become screen pixels before they are queued as input, and Frames lets glides run on.
 */
using System.Numerics;
using Platform.Tests.Support;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class PinchZoomTests : PlatformTest
{
    private static readonly Vector2 Center = new(540, 960);
    private readonly UiFixture _ui;
    private readonly PinchZoom _zoom;
    private readonly PanView _pan;
    private readonly RectTransform _level;

    public PinchZoomTests()
    {
        _ui = new UiFixture();
        var viewport = UiLayout.Stretch("Viewport", _ui.CanvasObject.Transform);
        viewport.GameObject.AddComponent<RectMask2D>();
        _level = UiLayout.Stretch("Level", viewport.Transform);
        _level.GameObject.AddComponent<Image>();
        _pan = viewport.GameObject.AddComponent<PanView>();
        _pan.Content = _level;
        _zoom = viewport.GameObject.AddComponent<PinchZoom>();
        _zoom.Content = _level;
    }

    [Fact]
    public void zoom_to_glides_to_the_target_in_about_the_smoothing_time()
    {
        _zoom.ZoomTo(2f, 0.25f);

        // After three frames the zoom must have left 1 without having reached 2, which rules out
        // both a stalled glide and a jump.
        Frames(3);
        var partway = _zoom.CurrentZoom;
        Frames(60);

        Assert.InRange(partway, 1.05f, 1.95f);
        Assert.Equal(2f, _zoom.CurrentZoom, 1e-3f);
        Assert.Equal(2f, _level.Transform.LocalScale.Y, 1e-3f);
    }

    [Fact]
    public void a_glide_goes_on_while_the_component_is_switched_off_but_input_does_not()
    {
        _zoom.ZoomTo(3f, 0.1f);
        // Switching off stops the component from taking input but not the glide already under way.
        _zoom.Enabled = false;
        Frames(60);
        Assert.Equal(3f, _zoom.CurrentZoom, 1e-3f);

        _ui.Input.Wheel(-5f, UiFixture.Screen(Center));
        _ui.RunInput();
        Frames(30);
        Assert.Equal(3f, _zoom.CurrentZoom, 1e-3f);
    }

    [Fact]
    public void zoom_stays_within_its_limits()
    {
        _zoom.SetLimits(1f, 2.5f);

        // With a smoothing time of zero the zoom applies at once, so it is read without running a
        // frame.
        _zoom.ZoomTo(9f, 0f);
        Assert.Equal(2.5f, _zoom.CurrentZoom);
        _zoom.CurrentZoom = 0.2f;
        Assert.Equal(1f, _zoom.CurrentZoom);
        Assert.Throws<ArgumentOutOfRangeException>(() => _zoom.SetLimits(2f, 1f));
    }

    [Fact]
    public void current_zoom_reads_a_scale_set_on_the_content_directly()
    {
        // The zoom is read from the content's scale, so a change made behind the component's back
        // shows up, and the target follows it.
        _level.Transform.LocalScale = new Vector3(1.75f, 1.75f, 1f);

        Assert.Equal(1.75f, _zoom.CurrentZoom);
        Assert.Equal(1.75f, _zoom.TargetZoom);
    }

    [Fact]
    public void two_fingers_pinch_around_their_midpoint()
    {
        var focus = new Vector2(700, 1200);
        var levelPointBefore = _level.Transform.InverseTransformPoint(new Vector3(focus, 0));

        // The span doubles, so the zoom goes from 1 to 2. The focus lies (160, 240) from the
        // level's centre; at twice the scale the level must shift by (-160, -240) to keep the same
        // point under the fingers.
        _ui.Input.Pinch(UiFixture.Screen(focus), startSpan: 200f, endSpan: 400f);
        _ui.RunInput();

        Assert.Equal(2f, _zoom.CurrentZoom, 1e-3f);
        var levelPointAfter = _level.Transform.InverseTransformPoint(new Vector3(focus, 0));
        Assert.Equal(levelPointBefore.X, levelPointAfter.X, 0.5f);
        Assert.Equal(levelPointBefore.Y, levelPointAfter.Y, 0.5f);
    }

    [Fact]
    public void the_wheel_zooms_around_the_pointer_and_the_pan_keeps_the_level_over_the_view()
    {
        var pointer = new Vector2(200, 300);

        _ui.Input.Wheel(3f, UiFixture.Screen(pointer));
        _ui.RunInput();
        // Lets the wheel's glide settle. Three steps of 1.1 give 1.331.
        Frames(30);

        Assert.Equal(MathF.Pow(1.1f, 3f), _zoom.CurrentZoom, 1e-3f);
        var corners = _level.GetWorldCorners();
        // Corner 0 is the bottom left and corner 2 the top right. Together they show that no edge
        // of the level has moved inside the 1080 by 1920 view.
        Assert.True(corners[0].X <= 0.01f && corners[0].Y <= 0.01f);
        Assert.True(corners[2].X >= 1079.99f && corners[2].Y >= 1919.99f);
    }

    [Fact]
    public void a_drag_pans_the_zoomed_level_and_normalized_positions_can_be_set()
    {
        _zoom.CurrentZoom = 2f;
        // Centred at zoom 2, the level reaches 540 units past the view at each side and 960 above
        // and below, so the drag meets no limit and moves it one to one.
        _pan.NormalizedPosition = new Vector2(0.5f, 0.5f);
        var before = _level.Transform.Position;

        _ui.Input.Drag(UiFixture.Screen(Center), UiFixture.Screen(Center + new Vector2(100, -50)));
        _ui.RunInput();

        Assert.Equal(before.X + 100, _level.Transform.Position.X, 0.01f);
        Assert.Equal(before.Y - 50, _level.Transform.Position.Y, 0.01f);
        _pan.NormalizedPosition = Vector2.Zero;
        Assert.Equal(Vector2.Zero, _pan.NormalizedPosition);
        Assert.Equal(new Vector2(0, 0), _level.GetWorldCorners()[0]);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _ui.Frame();
    }
}

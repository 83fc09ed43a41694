/*
 * Tests a view whose opening and closing are run by tweens on the scale of its content root. The
 * constructor mounts and activates one screen at scale zero, and each test sends requests through
 * the controller, advances time with StepFor, and compares the callback journal with the current
 * scale. The opening tween lasts about one second, so 0.5 seconds lands near the middle.
 */
using System.Numerics;

namespace DorizoObjects.Tests.Screens;

public sealed class TweenViewTests : ScreenTest
{
    private readonly TestScreens.TweenController _screen;
    private readonly TestScreens.ScaleTweenView _view;
    private readonly List<string> _journal;

    public TweenViewTests()
    {
        TestScreens.RegisterAll();
        _screen = Corvel.Mount<TestScreens.TweenController>()!;
        _screen.GameObject.SetActive(true);
        _view = _screen.ScreenView;
        _view.ContentRoot!.Transform.LocalScale = Vector3.Zero;
        _journal = TestScreens.Watch(_view, []);
    }

    private float Scale => _view.ContentRoot!.Transform.LocalScale.X;

    [Fact]
    public void the_opening_completes_when_its_tween_ends()
    {
        _screen.Open();
        Assert.Equal(["open begin"], _journal);
        StepFor(0.5f);
        Assert.InRange(Scale, 0.4f, 0.6f);
        Assert.True(_view.IsOpening);

        // Together with the first 0.5 seconds this makes 1.05, just past the end of the tween, so
        // the scale is exactly 1 and not merely close.
        StepFor(0.55f);

        Assert.Equal(["open begin", "open end"], _journal);
        Assert.Equal(1f, Scale);
        Assert.True(_view.IsOpen);
    }

    [Fact]
    public void a_close_half_way_through_the_opening_kills_it_and_completes_only_the_closing()
    {
        _screen.Open();
        StepFor(0.5f);
        _screen.Close();
        Assert.Equal(["open begin", "close begin"], _journal);
        var halfWay = Scale;

        Step();
        Assert.True(Scale < halfWay, "the closing tween moves the scale down from where the opening left it");
        // Long enough for the killed opening to have ended too, so the missing "open end" shows
        // that it no longer reports.
        StepFor(1.1f);

        Assert.Equal(["open begin", "close begin", "close end"], _journal);
        Assert.Equal(0f, Scale);
        Assert.False(_view.IsOpen);
    }

    [Fact]
    public void a_reset_shrinks_the_plain_view_to_nothing_without_its_screen_reset_and_lets_a_running_tween_play_on()
    {
        _view.ResetBeforeOpenCall = true;
        _view.ContentRoot!.Transform.LocalScale = Vector3.One;

        _screen.Open();
        Assert.Equal(0f, Scale);
        StepFor(0.3f);
        _screen.ResetController();
        StepFor(1f);

        // The reset clears the flags but not the tween: after 1.3 seconds in all the scale has
        // reached 1, yet no "open end" is reported and the view counts as closed.
        Assert.Equal(0, _view.TweenResets);
        Assert.Equal(1f, Scale);
        Assert.Equal(["open begin"], _journal);
        Assert.False(_view.IsOpen || _view.IsOpening);
    }
}

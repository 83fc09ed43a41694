/*
 * Checks that game time can be held still while real time runs on, first by naming reasons
 * directly on GameTimePause and then through the BackgroundTimePause component, which reacts to
 * focus and pause signals from AppLifecycle. Frames are stepped by hand and scaled and unscaled
 * time are compared.
 */
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Timing;

public sealed class GameTimePauseTests : PlatformTest
{
    [Fact]
    public void game_time_stands_while_any_reason_holds_it_and_real_time_goes_on()
    {
        GameTimePause.Hold("ad");
        // Holding the same reason twice counts once: a single Release("ad") below frees it, and
        // only "background" keeps time still.
        GameTimePause.Hold("ad");
        GameTimePause.Hold("background");
        FrameLoop.Step(0.5f);
        GameTimePause.Release("ad");
        FrameLoop.Step(0.5f);
        Assert.Equal(0d, Time.ScaledTime);

        GameTimePause.Release("background");
        FrameLoop.Step(0.5f);

        Assert.Equal(0.5d, Time.ScaledTime, 5);
        Assert.Equal(1.5d, Time.UnscaledTime, 5);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("pause")]
    [InlineData("both")]
    public void losing_focus_or_being_paused_stops_game_time_until_the_app_is_back(string leaving)
    {
        new GameObject("Pause").AddComponent<BackgroundTimePause>();
        FrameLoop.Step(0.1f);
        if (leaving is "focus" or "both")
            AppLifecycle.SetFocus(false);
        if (leaving is "pause" or "both")
            AppLifecycle.SetPaused(true);
        FrameLoop.Step(0.1f);
        // The reading is taken one frame after leaving, because the signal is handled inside a
        // frame. The long step that follows must then add nothing.
        var stoppedAt = Time.ScaledTime;
        FrameLoop.Step(1f);
        Assert.Equal(stoppedAt, Time.ScaledTime);

        AppLifecycle.SetPaused(false);
        AppLifecycle.SetFocus(true);
        // Two frames of 0.1 add only 0.1: the first handles the return while its own delta is
        // still held, and the second moves game time again.
        FrameLoop.Step(0.1f);
        FrameLoop.Step(0.1f);

        Assert.False(GameTimePause.IsPaused);
        Assert.Equal(stoppedAt + 0.1d, Time.ScaledTime, 5);
    }
}

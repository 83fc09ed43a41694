/*
 * Checks how focus, pause and quit reach behaviours through the frame loop. Probes write each hook
 * they receive to the test's log, and the whole list is compared, so a missing, extra or misplaced
 * call fails the test.
 */
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Timing;

public sealed class AppLifecycleTests : PlatformTest
{
    [Fact]
    public void focus_and_pause_reach_woken_behaviours_of_active_objects_in_the_next_frame_only_on_change()
    {
        new GameObject("A").AddComponent<Probe>();
        // A disabled behaviour still hears of focus and pause but gets no Update, while one on an
        // inactive object hears nothing.
        new GameObject("B").AddComponent<Probe>().Enabled = false;
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        FrameLoop.Step(0.1f);
        Log.Clear();

        AppLifecycle.SetFocus(false);
        AppLifecycle.SetPaused(true);
        AppLifecycle.SetPaused(true);
        Assert.Empty(Log.Entries);
        FrameLoop.Step(0.1f);

        Assert.Equal(["A.Focus(False)", "B.Focus(False)", "A.Pause(True)", "B.Pause(True)", "A.Update2"], Log.Entries);
        Assert.False(AppLifecycle.HasFocus);
        Assert.True(AppLifecycle.IsPaused);
    }

    [Fact]
    public void quit_runs_quit_hooks_by_quit_order_then_tears_everything_down_and_stops_the_loop()
    {
        var saver = new GameObject("Saver").AddComponent<Probe>();
        EngineObject.DontDestroyOnLoad(saver);
        var flagger = new GameObject("Flagger").AddComponent<Probe>();
        flagger.QuitOrder = -10;
        EngineObject.DontDestroyOnLoad(flagger);
        new GameObject("Scene").AddComponent<Probe>();
        FrameLoop.Step(0.1f);
        Log.Clear();

        AppLifecycle.Quit();
        // Comes after the quit request and is ignored: no focus entry is logged and HasFocus stays
        // true.
        AppLifecycle.SetFocus(false);
        FrameLoop.Step(0.1f);
        FrameLoop.Step(0.1f);

        // Flagger's -10 puts it before the default 0. Teardown ignores that order: the scene's
        // object goes first, then the kept ones as they were created.
        Assert.Equal(
            [
                "Flagger.Quit", "Scene.Quit", "Saver.Quit",
                "Scene.OnDisable", "Scene.OnDestroy",
                "Saver.OnDisable", "Saver.OnDestroy",
                "Flagger.OnDisable", "Flagger.OnDestroy",
            ],
            Log.Entries);
        Assert.True(AppLifecycle.HasQuit);
        Assert.True(AppLifecycle.HasFocus);
        Assert.True(AppLifecycle.IsQuitting);
        // One frame ran before the quit and one carried it out; the last step no longer counts.
        Assert.Equal(2, Time.FrameCount);
        Assert.True(saver.IsDestroyed);
    }
}

/*
 * Checks that a platform reset clears the static state that would otherwise leak from one test
 * into the next. The first test dirties many areas, resets, and reads each one back; the second
 * checks the order and replacement of resets registered by area name.
 */
using Platform.Routines;
using Platform.Scene;
using Platform.Scenes;
using Platform.Testing;
using Platform.Tests.Support;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Tests.Testing;

public sealed class PlatformTestResetTests : PlatformTest
{
    [Fact]
    public void everything_returns_to_start_up_and_old_objects_read_destroyed_without_hooks()
    {
        var probe = new GameObject("Old").AddComponent<Probe>();
        EngineObject.DontDestroyOnLoad(new GameObject("Kept"));
        probe.StartCoroutine(Forever());
        RoutineScheduler.CallDelayed(1f, () => { });
        MainThreadQueue.Post(() => { });
        TemplateRegistry.Register("Old", () => new GameObject("Old"));
        SceneManager.SetBuildList([new SceneDefinition("Old", _ => { })]);
        Time.TimeScale = 0f;
        FrameLoop.Step(0.1f);
        AppLifecycle.Quit();
        FrameLoop.Step(0.1f);
        // Drops the entries of the set-up and the quit, so anything logged from here on comes from
        // the reset, which must destroy objects without calling their hooks.
        Log.Clear();

        PlatformTestReset.ResetAll();

        Assert.Empty(Log.Entries);
        Assert.True(probe.IsDestroyed);
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AppLifecycle.HasQuit);
        Assert.Equal(0, RoutineScheduler.Count);
        Assert.Equal(0, MainThreadQueue.PendingCount);
        Assert.False(TemplateRegistry.TryGet("Old", out _));
        Assert.Equal(0, SceneManager.SceneCountInBuildList);
        Assert.Equal(SceneManager.StartSceneName, SceneManager.GetActiveScene().Name);
        Assert.Equal(0, SceneManager.PersistentScene.RootCount);
    }

    [Fact]
    public void registered_resets_run_after_the_core_in_registration_order_and_replace_by_area()
    {
        var ran = new List<string>();
        PlatformTestReset.Register("tests.first", () => ran.Add("first"));
        PlatformTestReset.Register("tests.second", () => ran.Add("second"));
        // Registering an area again swaps its action but keeps its place, so the replacement still
        // runs before the second area.
        PlatformTestReset.Register("tests.first", () => ran.Add("first replaced"));

        PlatformTestReset.ResetAll();
        // Empty actions take over both areas, so the reset in Dispose no longer calls the closures
        // above.
        PlatformTestReset.Register("tests.first", () => { });
        PlatformTestReset.Register("tests.second", () => { });

        Assert.Equal(["first replaced", "second"], ran);
    }

    /// <summary>
    /// Never finishes by itself, so a routine count of zero can come only from the reset.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}

/*
 * Drives the frame loop by hand, one FrameLoop.Step call per frame, and checks what a frame does
 * and in which order. Probe components, routines, queued actions and stages write names to the
 * shared Log, so comparing its entries proves the order. Other tests read the clocks on Time, or
 * collect exceptions through FrameLoop.UnhandledException. Expected frame counts start from zero
 * in each test, so an extra Step during set-up shifts them.
 */
using System.Collections;
using Platform.Routines;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Tests.Timing;

public sealed class FrameLoopTests : PlatformTest
{
    [Fact]
    public void one_frame_runs_its_phases_in_the_documented_order()
    {
        var probe = new GameObject("A").AddComponent<Probe>();
        // This warm-up frame gets the probe's first-frame hooks out of the way, which is why the
        // measured frame logs "A.Update2" and no start entry.
        FrameLoop.Step(0.1f);
        Log.Clear();
        probe.StartCoroutine(Routine(Log, "routine", null));
        probe.StartCoroutine(Routine(Log, "end of frame", new WaitForEndOfFrame()));
        RoutineScheduler.Run(Scheduled(Log));
        // "late" is registered before "early", so only the order numbers 200 and 100 can produce
        // the expected sequence. The using matters because stages outlive the test reset and would
        // otherwise run in later tests.
        using var late = FrameLoop.AddStage("late", 200, _ => Log.Add("stage late"));
        using var early = FrameLoop.AddStage("early", 100, _ => Log.Add("stage early"));
        // The action is posted during the update and still runs in the same frame, straight after
        // the updates and before the routines.
        probe.OnUpdate = () => MainThreadQueue.Post(() => Log.Add("queue"));
        AppLifecycle.SetPaused(true);
        EngineObject.Destroy(probe);
        // Clearing after SetPaused and Destroy shows that both take effect inside the step: the
        // pause hook opens the frame, while the destroyed probe still updates and gets OnDisable
        // and OnDestroy at the very end.
        Log.Clear();

        FrameLoop.Step(0.1f);

        Assert.Equal(
            ["A.Pause(True)", "A.Update2", "queue", "routine", "scheduler", "stage early", "stage late", "end of frame", "A.OnDisable", "A.OnDestroy"],
            Log.Entries);
    }

    [Fact]
    public void clocks_follow_the_time_scale_and_the_deltas_given()
    {
        FrameLoop.Step(0.5f);
        Time.TimeScale = 0.5f;
        // The single delta is real time and is multiplied by the scale: 0.2 × 0.5 = 0.1, so scaled
        // time is 0.5 + 0.1 = 0.6 while unscaled time is 0.5 + 0.2 = 0.7.
        FrameLoop.Step(0.2f);

        Assert.Equal(0.1f, Time.DeltaTime, 5);
        Assert.Equal(0.2f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.6, Time.ScaledTime, 5);
        Assert.Equal(0.7, Time.UnscaledTime, 5);
        Assert.Equal(0.7f, Time.RealtimeSinceStartup, 5);
        Assert.Equal(2, Time.FrameCount);

        // With two arguments the first is the scaled delta as it stands. The time scale is still
        // 0.5, yet DeltaTime is 0.05 and not 0.025; the second argument takes unscaled time from
        // 0.7 to 1.7.
        FrameLoop.Step(0.05f, 1f);
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(1.7, Time.UnscaledTime, 5);
        Assert.Equal(3, Time.FrameCount);
    }

    /// <summary>
    /// A negative, NaN or infinite delta is refused in either position, and the check comes before
    /// the frame is counted.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0.1f)]
    [InlineData(0.1f, float.NaN)]
    [InlineData(float.PositiveInfinity, 0.1f)]
    public void invalid_deltas_are_refused_and_the_clock_stays(float scaledDelta, float realDelta)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameLoop.Step(scaledDelta, realDelta));
        Assert.Equal(0, Time.FrameCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void an_invalid_time_scale_is_refused(float timeScale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = timeScale);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void stages_run_by_order_then_registration_receive_the_frame_time_and_can_be_removed()
    {
        var seen = new List<string>();
        // "b" and "a" share order 5, so registration decides between them, while "c" with order -1
        // goes first although it was added last.
        using var b = FrameLoop.AddStage("b", 5, time => seen.Add($"b{time.FrameCount}:{time.DeltaTime}"));
        var a = FrameLoop.AddStage("a", 5, _ => seen.Add("a"));
        using var c = FrameLoop.AddStage("c", -1, _ => seen.Add("c"));

        FrameLoop.Step(0.25f);
        // Disposing the registration and calling RemoveStage by name are two ways to the same end;
        // after both, only "b" runs in the second frame.
        a.Dispose();
        Assert.True(FrameLoop.RemoveStage("c"));
        FrameLoop.Step(0.25f);

        Assert.Equal(["c", "b1:0.25", "a", "b2:0.25"], seen);
        // "b" is still registered here, and a stage name can be held only once at a time.
        Assert.Throws<ArgumentException>(() => FrameLoop.AddStage("b", 0, _ => { }));
        Assert.False(FrameLoop.HasStage("a"));
    }

    [Fact]
    public void stages_survive_the_test_reset()
    {
        using var stage = FrameLoop.AddStage("kept", 0, _ => { });

        Platform.Testing.PlatformTestReset.ResetAll();

        Assert.True(FrameLoop.HasStage("kept"));
    }

    [Fact]
    public void a_failing_hook_does_not_stop_the_others_and_goes_to_the_handler()
    {
        var failures = new List<Exception>();
        // With a handler attached, the exception goes to it and Step returns normally.
        FrameLoop.UnhandledException += failures.Add;
        var failing = new GameObject("F").AddComponent<Probe>();
        failing.OnUpdate = () => throw new InvalidOperationException("boom");
        new GameObject("B").AddComponent<Probe>();

        FrameLoop.Step(0.1f);

        Assert.Equal("boom", Assert.Single(failures).Message);
        Assert.Contains("B.Update1", Log.Entries);
    }

    [Fact]
    public void without_a_handler_a_failure_is_rethrown_once_the_frame_has_ended()
    {
        var failing = new GameObject("F").AddComponent<Probe>();
        failing.OnUpdate = () => throw new InvalidOperationException("boom");
        var other = new GameObject("B").AddComponent<Probe>();
        // Destruction is carried out at the end of a frame, so IsDestroyed being true after the
        // throw proves that the frame ran to its end before the exception left Step.
        EngineObject.Destroy(other);

        var thrown = Assert.Throws<InvalidOperationException>(() => FrameLoop.Step(0.1f));

        Assert.Equal("boom", thrown.Message);
        Assert.True(other.IsDestroyed);
        // The flag has to be cleared on the failing path too, because a step made while a frame is
        // running is refused.
        Assert.False(FrameLoop.IsStepping);
    }

    [Fact]
    public void a_frame_cannot_be_stepped_from_inside_a_frame()
    {
        var failures = new List<Exception>();
        FrameLoop.UnhandledException += failures.Add;
        // The inner Step throws inside the update hook, so its exception reaches the handler like
        // that of a failing hook. The count stays at 1 because the refused call starts no frame.
        new GameObject("A").AddComponent<Probe>().OnUpdate = () => FrameLoop.Step(0.1f);

        FrameLoop.Step(0.1f);

        Assert.IsType<InvalidOperationException>(Assert.Single(failures));
        Assert.Equal(1, Time.FrameCount);
    }

    [Fact]
    public void frame_rate_settings_keep_their_values_and_refuse_a_vsync_count_out_of_range()
    {
        FrameRateSettings.TargetFrameRate = 60;
        FrameRateSettings.VSyncCount = 0;

        Assert.Equal(60, FrameRateSettings.TargetFrameRate);
        // A refused value, whether above or below the range, leaves the earlier setting of 0 in
        // place.
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameRateSettings.VSyncCount = 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameRateSettings.VSyncCount = -1);
        Assert.Equal(0, FrameRateSettings.VSyncCount);
    }

    /// <summary>
    /// Logs only after its wait is over, so the entry marks the phase in which the routine is
    /// resumed. A null wait resumes it in the normal routine phase of a frame.
    /// </summary>
    private static IEnumerator Routine(HookLog log, string name, object? wait)
    {
        yield return wait;
        log.Add(name);
    }

    /// <summary>
    /// The scheduler takes float enumerators, unlike StartCoroutine, so it needs a routine of its
    /// own to mark its phase.
    /// </summary>
    private static IEnumerator<float> Scheduled(HookLog log)
    {
        yield return RoutineScheduler.WaitForOneFrame;
        log.Add("scheduler");
    }
}

/*
 * Checks coroutines from start to end: when a wait finishes, what stops a routine, and how a
 * failure is reported. A small Behaviour serves as host, the iterators at the bottom of the class
 * supply the steps, and FrameLoop.Step moves time on by hand. Tests then compare frame numbers or
 * the order of log entries. A routine runs up to its first yield inside StartCoroutine, at frame
 * 0, so the first step of the loop is frame 1.
 */
using System.Collections;
using Platform.Routines;
using Platform.Scene;
using Platform.Scenes;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Routines;

/// <summary>Frames are 0.1 s of real time at a time scale of 0.5, so scaled and real waits end in different frames.</summary>
public sealed class CoroutineTests : PlatformTest
{
    /// <summary>
    /// Read by the WaitUntil and WaitWhile conditions, which see it change while the frames are
    /// running.
    /// </summary>
    private bool _flag;

    /// <summary>
    /// The number is the frame in which the routine resumes. A scaled wait of 0.1 s gains 0.05 s
    /// per frame and needs two, while 0.3 s of real time needs three. A wait of zero still costs
    /// one frame, as does a value that is no known instruction.
    /// </summary>
    [Theory]
    [InlineData("null", 1)]
    [InlineData("scaled 0.1 s", 2)]
    [InlineData("scaled 0 s", 1)]
    [InlineData("real 0.3 s", 3)]
    [InlineData("end of frame", 1)]
    [InlineData("until the flag, set before frame 3", 3)]
    [InlineData("while not the flag, set before frame 3", 3)]
    [InlineData("nested routine of two frames", 2)]
    [InlineData("another running routine of two frames", 2)]
    [InlineData("scene load of two frames", 2)]
    [InlineData("unknown value", 1)]
    public void a_wait_ends_in_the_expected_frame(string wait, int expectedFrame)
    {
        Time.TimeScale = 0.5f;
        // Must come before Instruction is called, which loads scene 0 of this list.
        SceneManager.SetBuildList([new SceneDefinition("Level", _ => { }, LoadFrames: 2)]);
        var host = new GameObject("Host").AddComponent<Host>();
        int? resumedIn = null;
        host.StartCoroutine(WaitThenNote(Instruction(wait, host), () => resumedIn = Time.FrameCount));

        // Five frames are the limit, so a wait that never ends leaves resumedIn null and fails the
        // comparison instead of hanging the test.
        for (var frame = 1; frame <= 5 && resumedIn is null; frame++)
        {
            // Set ahead of the step, so a condition checked during frame 3 already sees it.
            _flag = frame >= 3;
            FrameLoop.Step(0.1f);
        }

        Assert.Equal(expectedFrame, resumedIn);
    }

    [Fact]
    public void the_first_step_runs_inside_start_and_a_routine_without_waits_ends_there()
    {
        var host = new GameObject("Host").AddComponent<Host>();

        var routine = host.StartCoroutine(Steps(Log, "a"));

        Assert.Equal(["a0"], Log.Entries);
        // The routine has no more entries to log but is parked at its yield, so it counts as
        // running until a later frame moves it past the end.
        Assert.True(routine.IsRunning);
        Assert.False(host.StartCoroutine(Steps(Log, "none", count: 0)).IsRunning);
    }

    [Fact]
    public void a_nested_routine_returns_to_its_caller_in_the_same_frame()
    {
        var host = new GameObject("Host").AddComponent<Host>();

        host.StartCoroutine(Outer(Log));
        FrameLoop.Step(0.1f);
        FrameLoop.Step(0.1f);

        // inner0 is logged at the start and inner1 in frame 1. In frame 2 the inner routine ends
        // and the outer one goes on at once, without losing a frame to the return.
        Assert.Equal(["outer before", "inner0", "inner1", "outer after"], Log.Entries);
    }

    [Fact]
    public void a_reusable_wait_object_measures_from_each_yield()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        var oneSecond = new WaitForSeconds(1f);
        var noted = new List<int>();
        host.StartCoroutine(Repeat(oneSecond, () => noted.Add(Time.FrameCount)));

        FrameLoop.StepFrames(25, 0.1f);

        // One object serves all the waits, so the second must count from its own yield: frames 10
        // and 20. If it measured from the creation of the object, the second wait would be over
        // immediately.
        Assert.Equal([10, 20], noted);
    }

    [Fact]
    public void an_end_of_frame_loop_runs_once_per_frame()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        var noted = new List<int>();
        host.StartCoroutine(Repeat(new WaitForEndOfFrame(), () => noted.Add(Time.FrameCount)));

        FrameLoop.StepFrames(3, 0.1f);

        // Yielding again at the end of a frame waits for the end of the next one; resuming in the
        // same frame would make this loop endless.
        Assert.Equal([1, 2, 3], noted);
    }

    [Fact]
    public void stopping_one_routine_or_all_routines_of_a_host()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        var other = new GameObject("Other").AddComponent<Host>();
        var first = host.StartCoroutine(Steps(Log, "a", count: 5));
        host.StartCoroutine(Steps(Log, "b", count: 5));
        other.StartCoroutine(Steps(Log, "c", count: 5));

        host.StopCoroutine(first);
        // The routine belongs to host, so other cannot stop it; d1 in the log shows that it went
        // on.
        other.StopCoroutine(host.StartCoroutine(Steps(Log, "d", count: 5)));
        FrameLoop.Step(0.1f);
        host.StopAllCoroutines();
        FrameLoop.Step(0.1f);

        // Frame 1 runs b, c and d because a was stopped. StopAllCoroutines then ends b and d,
        // which leaves only c, on the other host, for frame 2.
        Assert.Equal(["a0", "b0", "c0", "d0", "b1", "c1", "d1", "c2"], Log.Entries);
        Assert.False(first.IsRunning);
    }

    [Fact]
    public void deactivating_the_host_or_an_ancestor_stops_its_routines_for_good_but_disabling_it_does_not()
    {
        var parent = new GameObject("Parent");
        var host = new GameObject("Host").AddComponent<Host>();
        host.Transform.SetParent(parent.Transform);
        var stopped = host.StartCoroutine(Steps(Log, "a", count: 5));
        var disabled = new GameObject("Disabled").AddComponent<Host>();
        var kept = disabled.StartCoroutine(Steps(Log, "b", count: 5));

        parent.SetActive(false);
        disabled.Enabled = false;
        // Activating the parent again must not revive the routine, which is why this comes before
        // the step.
        parent.SetActive(true);
        FrameLoop.Step(0.1f);

        Assert.False(stopped.IsRunning);
        Assert.True(kept.IsRunning);
        Assert.DoesNotContain("a1", Log.Entries);
        Assert.Contains("b1", Log.Entries);
        // Starting on an inactive host throws. SetActive sits inside the lambda only to set up
        // that state.
        Assert.Throws<InvalidOperationException>(() => { parent.SetActive(false); host.StartCoroutine(Steps(Log, "c")); });
    }

    [Fact]
    public void destroying_the_host_stops_its_routines_when_the_frame_ends()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        var routine = host.StartCoroutine(Steps(Log, "a", count: 5));
        // Destroy takes effect at the end of the frame, so the routine still gets its step in
        // frame 1 and logs a1, but not a2.
        EngineObject.Destroy(host.GameObject);

        FrameLoop.Step(0.1f);
        FrameLoop.Step(0.1f);

        Assert.Contains("a1", Log.Entries);
        Assert.DoesNotContain("a2", Log.Entries);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void a_failing_routine_stops_and_is_reported_while_others_go_on()
    {
        var failures = new List<Exception>();
        FrameLoop.UnhandledException += failures.Add;
        var host = new GameObject("Host").AddComponent<Host>();
        // The first step passes inside StartCoroutine, so the exception comes up in the frame loop
        // and goes to the event, not to this caller.
        var failing = host.StartCoroutine(FailOnSecondStep());
        host.StartCoroutine(Steps(Log, "a", count: 3));

        FrameLoop.Step(0.1f);

        Assert.False(failing.IsRunning);
        Assert.IsType<InvalidOperationException>(Assert.Single(failures));
        Assert.Contains("a1", Log.Entries);
    }

    /// <summary>
    /// Runs before the waiting routine is started. The scene load and the other routine therefore
    /// begin here, whereas the nested iterator does not run until it is yielded.
    /// </summary>
    private object? Instruction(string wait, Behaviour host) => wait switch
    {
        "null" => null,
        "scaled 0.1 s" => new WaitForSeconds(0.1f),
        "scaled 0 s" => new WaitForSeconds(0f),
        "real 0.3 s" => new WaitForSecondsRealtime(0.3f),
        "end of frame" => new WaitForEndOfFrame(),
        "until the flag, set before frame 3" => new WaitUntil(() => _flag),
        "while not the flag, set before frame 3" => new WaitWhile(() => !_flag),
        "nested routine of two frames" => Frames(2),
        "another running routine of two frames" => host.StartCoroutine(Frames(2)),
        "scene load of two frames" => SceneManager.LoadSceneAsync(0, LoadSceneMode.Additive),
        "unknown value" => 42,
        _ => throw new ArgumentOutOfRangeException(nameof(wait), wait, null),
    };

    private static IEnumerator WaitThenNote(object? wait, Action note)
    {
        yield return wait;
        note();
    }

    /// <summary>
    /// Yields count times: the first comes at the start and one more per frame, so it finishes in
    /// frame number count.
    /// </summary>
    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Logs the name with a running number before each yield, so "a1" means that routine a was
    /// resumed once. With a count of 0 it ends without yielding.
    /// </summary>
    private static IEnumerator Steps(HookLog log, string name, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"{name}{i}");
            yield return null;
        }
    }

    private static IEnumerator Outer(HookLog log)
    {
        log.Add("outer before");
        yield return Steps(log, "inner", count: 2);
        log.Add("outer after");
    }

    /// <summary>
    /// Yields the same wait object again and again and never ends by itself, so callers must limit
    /// the number of frames.
    /// </summary>
    private static IEnumerator Repeat(object wait, Action note)
    {
        while (true)
        {
            yield return wait;
            note();
        }
    }

    private static IEnumerator FailOnSecondStep()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class Host : Behaviour;
}

/*
 * Checks RoutineScheduler, which runs float iterators without a host object and names them by
 * handle. The yielded number is the wait in seconds, or WaitForOneFrame. Routines note
 * Time.FrameCount as they go, FrameLoop advances the frames by 0.1 s, and the tests compare the
 * noted frames and ask the scheduler whether a handle is still alive.
 */
using Platform.Routines;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Routines;

public sealed class RoutineSchedulerTests : PlatformTest
{
    /// <summary>
    /// Waits are rounded up to whole frames with a minimum of one, so 0 behaves like
    /// WaitForOneFrame, 0.3 s takes 3 frames and 1 s takes 10.
    /// </summary>
    [Theory]
    [InlineData(RoutineScheduler.WaitForOneFrame, 1)]
    [InlineData(0f, 1)]
    [InlineData(0.3f, 3)]
    [InlineData(1f, 10)]
    public void a_yielded_wait_ends_in_the_expected_frame(float wait, int expectedFrame)
    {
        var noted = new List<int>();

        RoutineScheduler.Run(WaitThenNote(wait, noted));
        FrameLoop.StepFrames(12, 0.1f);

        // The leading 0 shows that the part before the first yield runs inside Run, before any
        // frame.
        Assert.Equal([0, expectedFrame], noted);
    }

    [Fact]
    public void a_delayed_call_uses_scaled_time_and_freezes_with_it()
    {
        var calledIn = new List<int>();
        // Three frames pass without adding to the delay. With the scale back at 1 the 0.2 s take
        // two more, so the call comes in frame 5; frame 6 shows that it is not repeated.
        Time.TimeScale = 0f;
        var handle = RoutineScheduler.CallDelayed(0.2f, () => calledIn.Add(Time.FrameCount));

        FrameLoop.StepFrames(3, 0.1f);
        Time.TimeScale = 1f;
        FrameLoop.StepFrames(3, 0.1f);

        Assert.Equal([5], calledIn);
        Assert.False(RoutineScheduler.IsRunning(handle));
    }

    [Fact]
    public void killing_stops_a_routine_once_and_leaves_the_others()
    {
        var killed = new List<int>();
        var kept = new List<int>();
        var handle = RoutineScheduler.Run(EveryFrame(killed));
        RoutineScheduler.Run(EveryFrame(kept));

        FrameLoop.Step(0.1f);
        Assert.True(RoutineScheduler.Kill(handle));
        // A handle can be killed once; after that, and for the default handle, Kill answers false
        // and leaves the other routines alone.
        Assert.False(RoutineScheduler.Kill(handle));
        Assert.False(RoutineScheduler.Kill(default));
        FrameLoop.Step(0.1f);

        // Killed after frame 1, so its list ends there, while the other routine also notes frame
        // 2.
        Assert.Equal([0, 1], killed);
        Assert.Equal([0, 1, 2], kept);
        Assert.Equal(1, RoutineScheduler.Count);
        // KillAll answers how many routines it stopped, here the one left.
        Assert.Equal(1, RoutineScheduler.KillAll());
    }

    [Fact]
    public void a_delayed_call_killed_before_its_time_never_runs()
    {
        var called = false;
        var handle = RoutineScheduler.CallDelayed(0.5f, () => called = true);

        FrameLoop.StepFrames(2, 0.1f);
        RoutineScheduler.Kill(handle);
        // The call was due in frame 5; running on to frame 7 passes that point.
        FrameLoop.StepFrames(5, 0.1f);

        Assert.False(called);
    }

    [Fact]
    public void a_failing_routine_ends_and_is_reported()
    {
        var failures = new List<Exception>();
        FrameLoop.UnhandledException += failures.Add;
        // Run itself does not throw, because the failure lies behind the first yield and comes up
        // in the next frame.
        var handle = RoutineScheduler.Run(FailAfterOneFrame());

        FrameLoop.Step(0.1f);

        Assert.False(RoutineScheduler.IsRunning(handle));
        Assert.Equal("scheduled failure", Assert.Single(failures).Message);
    }

    private static IEnumerator<float> WaitThenNote(float wait, List<int> noted)
    {
        noted.Add(Time.FrameCount);
        yield return wait;
        noted.Add(Time.FrameCount);
    }

    /// <summary>
    /// Endless by design: the routine stays alive until it is killed, so a missing entry can only
    /// mean that it was stopped.
    /// </summary>
    private static IEnumerator<float> EveryFrame(List<int> noted)
    {
        while (true)
        {
            noted.Add(Time.FrameCount);
            yield return RoutineScheduler.WaitForOneFrame;
        }
    }

    private static IEnumerator<float> FailAfterOneFrame()
    {
        yield return RoutineScheduler.WaitForOneFrame;
        throw new InvalidOperationException("scheduled failure");
    }
}

/*
 * Checks background work in its two forms: queued work that runs only when RunDue or a frame step
 * pumps it, and work on the real thread pool. The manual form is in place unless a test sets
 * another pool, which makes order and timing exact. Delays follow a fake clock that moves only
 * when advanced, given either with the work or as the platform's wall clock.
 */
using Microsoft.Extensions.Time.Testing;
using Platform.Tests.Support;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Tests.Threading;

public sealed class WorkersTests : PlatformTest
{
    private readonly FakeTimeProvider _time = new();

    [Fact]
    public void manual_work_waits_for_the_pump_and_runs_by_due_time_then_posting_order()
    {
        var ran = new List<string>();
        Workers.Run(() => ran.Add("late"), TimeSpan.FromSeconds(2), _time);
        Workers.Run(() =>
        {
            ran.Add("first");
            Workers.Run(() => ran.Add("posted by first"), time: _time);
        }, time: _time);
        Workers.Run(() => ran.Add("second"), time: _time);
        Assert.Empty(ran);

        // The count includes the entry that the first one posts while the pump runs, so new work
        // already due is done in the same call. Only the two-second entry remains.
        Assert.Equal(3, Workers.RunDue());
        _time.Advance(TimeSpan.FromSeconds(1.9));
        Assert.Equal(0, Workers.RunDue());
        // 1.9 s and 0.1 s add up to the full delay, and work is due at that moment, not only after
        // it.
        _time.Advance(TimeSpan.FromSeconds(0.1));
        Workers.RunDue();

        Assert.Equal(["first", "second", "posted by first", "late"], ran);
    }

    [Fact]
    public async Task a_throw_faults_the_task_and_cancelled_work_never_runs()
    {
        using var cancellation = new CancellationTokenSource();
        var ran = false;
        var failing = Workers.Run(() => throw new InvalidOperationException("worker failed"));
        // The flag is set as soon as the delegate is called, so it also shows that cancelled work
        // was not even started.
        var cancelled = Workers.Run(() => Task.FromResult(ran = true), cancellationToken: cancellation.Token);

        cancellation.Cancel();
        Workers.RunDue();

        Assert.Equal("worker failed", (await Assert.ThrowsAsync<InvalidOperationException>(() => failing)).Message);
        Assert.True(cancelled.IsCanceled);
        Assert.False(ran);
        Assert.Equal(0, ((ManualWorkers)Workers.Pool).PendingCount);
    }

    [Fact]
    public void awaits_on_work_continue_as_soon_as_its_late_answer_arrives()
    {
        var answer = new TaskCompletionSource<string>();
        var resumed = new List<string>();
        _ = Resume(Workers.Run(() => answer.Task), resumed);
        // This starts the work, but its task stays open until the inner task has an answer.
        Workers.RunDue();
        Assert.Empty(resumed);

        answer.SetResult("late");

        // There is no pump or wait after SetResult, so the continuation must already have run
        // inside that call.
        Assert.Equal(["late"], resumed);
    }

    [Fact]
    public void the_frame_loop_pumps_before_the_frame_so_posted_main_thread_work_runs_in_it()
    {
        var ran = new List<string>();
        Workers.Run(() =>
        {
            // The pump comes before the frame counter moves: it still reads 0 here, and the added
            // 1 names the coming frame.
            ran.Add($"worker before frame {Time.FrameCount + 1}");
            MainThreadQueue.Post(() => ran.Add($"main thread in frame {Time.FrameCount}"));
        });

        FrameLoop.Step(0.1f);

        Assert.Equal(["worker before frame 1", "main thread in frame 1"], ran);
    }

    [Fact]
    public void delays_default_to_the_wall_clock()
    {
        WallClock.Provider = _time;
        var ran = false;
        Workers.Run(() => ran = true, TimeSpan.FromSeconds(1));

        Workers.RunDue();
        Assert.False(ran);
        _time.Advance(TimeSpan.FromSeconds(1));
        Workers.RunDue();

        Assert.True(ran);
    }

    private static async Task Resume(Task<string> work, List<string> resumed) => resumed.Add(await work.ConfigureAwait(false));

    [Fact]
    public async Task thread_pool_workers_run_off_the_calling_thread_after_the_delay()
    {
        Workers.Pool = ThreadPoolWorkers.Instance;
        var caller = Environment.CurrentManagedThreadId;
        var advancing = true;
        var ranInline = false;
        var ranOnPool = false;

        // Once the caller awaits, the pool may hand its thread to the work: only a run inside the clock's advance counts.
        var work = Workers.Run(() =>
        {
            ranInline = Volatile.Read(ref advancing) && Environment.CurrentManagedThreadId == caller;
            ranOnPool = Thread.CurrentThread.IsThreadPoolThread;
        }, TimeSpan.FromSeconds(5), _time);
        Assert.False(work.IsCompleted);
        Assert.Equal(0, Workers.RunDue());
        // The fake clock fires its timers on the thread that calls Advance, so work run straight
        // from the timer callback would run on the caller. The flag lets the work detect that.
        _time.Advance(TimeSpan.FromSeconds(5));
        Volatile.Write(ref advancing, false);
        await work.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(ranOnPool);
        Assert.False(ranInline);
    }
}

/*
 * Checks how work from other threads gets onto the thread that steps the frame loop. Entries wait
 * in the main-thread queue until a frame drains it, whether they come from Post, from an await
 * begun inside a hook or from a blocking Send. The tests use real threads and step frames by hand,
 * so each one can look at the state before and after the frame that runs the work.
 */
using System.Diagnostics.CodeAnalysis;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Tests.Threading;

public sealed class MainThreadTests : PlatformTest
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The main-thread queue is tested from real second threads.")]
    [Fact]
    public void work_posted_from_workers_runs_in_order_in_the_next_frame_on_the_stepping_thread()
    {
        var ran = new List<(int Value, bool OnMainThread)>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                // A for loop has one variable for all its rounds; without this copy every entry
                // would read 10 by the time the frame runs it.
                var value = i;
                MainThreadQueue.Post(() => ran.Add((value, MainThread.IsMainThread)));
            }
        });
        worker.Start();
        // Joining first means that all ten entries are queued before the frame, so the empty list
        // proves that posting alone runs nothing.
        worker.Join();
        Assert.Empty(ran);

        FrameLoop.Step(0.1f);

        Assert.Equal(Enumerable.Range(0, 10), ran.Select(entry => entry.Value));
        Assert.All(ran, entry => Assert.True(entry.OnMainThread));
    }

    [Fact]
    public void work_posted_while_the_queue_drains_runs_in_the_next_frame()
    {
        var ran = new List<string>();
        MainThreadQueue.Post(() =>
        {
            ran.Add($"first{Time.FrameCount}");
            MainThreadQueue.Post(() => ran.Add($"second{Time.FrameCount}"));
        });

        // Frame 1 runs the outer entry, which logs first1 and posts again; that new entry waits
        // for frame 2 and logs second2.
        FrameLoop.StepFrames(2, 0.1f);

        Assert.Equal(["first1", "second2"], ran);
        Assert.Equal(0, MainThreadQueue.PendingCount);
    }

    [Fact]
    public void a_failing_entry_is_reported_and_the_entries_behind_it_still_run()
    {
        var failures = new List<Exception>();
        FrameLoop.UnhandledException += failures.Add;
        var ran = false;
        MainThreadQueue.Post(() => throw new InvalidOperationException("entry failed"));
        MainThreadQueue.Post(() => ran = true);

        FrameLoop.Step(0.1f);

        Assert.True(ran);
        Assert.Single(failures);
    }

    [Fact]
    public void an_await_inside_a_hook_resumes_on_the_main_thread_in_a_later_frame()
    {
        // This option keeps SetResult from running continuations on the worker itself, so the post
        // to the queue can come after the worker has ended.
        var worker = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var resumed = new List<(int Frame, bool OnMainThread)>();
        var host = new GameObject("Host").AddComponent<Probe>();
        host.OnStart = () => AwaitWorker(worker.Task, resumed);

        FrameLoop.Step(0.1f);
        RunOnWorker(worker.SetResult);
        Assert.Empty(resumed);
        WaitUntilPosted();
        FrameLoop.Step(0.1f);

        Assert.Equal([(2, true)], resumed);
        // The platform's context is current while hooks run, but must not stay on the test's
        // thread after the step.
        Assert.IsNotType<MainThreadSynchronizationContext>(SynchronizationContext.Current);
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The main-thread queue is tested from real second threads.")]
    [Fact]
    public void send_from_a_worker_waits_for_the_frame_that_runs_it()
    {
        var context = MainThreadSynchronizationContext.Instance;
        FrameLoop.Step(0.1f);
        var ranOnMain = false;
        var sender = new Thread(() => context.Send(_ => ranOnMain = MainThread.IsMainThread, null));
        sender.Start();
        WaitUntilPosted();
        // The entry is queued, yet the sender has not returned, because Send blocks until a frame
        // has run it.
        Assert.True(sender.IsAlive);

        FrameLoop.Step(0.1f);

        // The time limit turns a Send that never returns into a failed test instead of a hang.
        Assert.True(sender.Join(TimeSpan.FromSeconds(5)));
        Assert.True(ranOnMain);
    }

    private static async void AwaitWorker(Task worker, List<(int, bool)> resumed)
    {
        // The await captures the context that is current in the hook and resumes through it;
        // ConfigureAwait(false) here would let the rest run on another thread.
        await worker;
        resumed.Add((Time.FrameCount, MainThread.IsMainThread));
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The main-thread queue is tested from real second threads.")]
    private static void RunOnWorker(Action action)
    {
        var worker = new Thread(() => action());
        worker.Start();
        worker.Join();
    }

    // The continuation is posted by the pool thread that the worker's completion woke, so it may lag the Join.
    private static void WaitUntilPosted() => Assert.True(SpinWait.SpinUntil(() => MainThreadQueue.PendingCount > 0, TimeSpan.FromSeconds(5)));
}

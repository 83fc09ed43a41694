/*
 * Exercises the queue that moves work onto the main thread. Entries are enqueued as actions,
 * routines or awaitable callbacks, and nothing runs until Step advances a frame and drains the
 * queue in order. The tests record what ran in _ran and compare it before and after each Step,
 * which shows the frame an entry belongs to.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using KelvoraGames.Managers;
using Platform.Timing;

namespace DorizoObjects.Tests.Foundation;

public class MainThreadDispatcherTests : FoundationTest
{
    private readonly List<string> _ran = [];
    private readonly UnityMainThreadDispatcher _dispatcher;

    public MainThreadDispatcherTests()
    {
        _dispatcher = UnityMainThreadDispatcher.Instance!;
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The queue is tested from a real second thread.")]
    [Fact]
    public void work_enqueued_from_a_worker_thread_runs_in_order_in_the_next_drain_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                // A for loop has one variable for all its passes, so the queued lambdas would
                // otherwise all read its final value, 10.
                var number = i;
                _dispatcher.Enqueue(() =>
                {
                    _ran.Add(number.ToString());
                    threads.Add(Environment.CurrentManagedThreadId);
                });
            }
        });
        worker.Start();
        // Joining first ensures that all ten entries are queued before the drain. It also shows
        // that enqueueing ran none of them on the worker.
        worker.Join();
        Assert.Empty(_ran);

        Step();

        Assert.Equal(Enumerable.Range(0, 10).Select(i => i.ToString()), _ran);
        Assert.All(threads, thread => Assert.Equal(mainThread, thread));
    }

    [Fact]
    public void work_enqueued_by_a_running_entry_runs_in_the_same_drain()
    {
        _dispatcher.Enqueue(() =>
        {
            _ran.Add("outer");
            // The inner entry joins the queue while it is being drained, and the same drain still
            // reaches it, so one Step is enough for both.
            _dispatcher.Enqueue(() => _ran.Add("inner"));
        });

        Step();

        Assert.Equal(["outer", "inner"], _ran);
    }

    [Fact]
    public void an_entry_that_throws_ends_the_drain_and_the_rest_run_in_the_next_frame()
    {
        var failures = new List<Exception>();
        // The exception is not swallowed by the dispatcher; it escapes to the frame loop, which
        // reports it through this event.
        FrameLoop.UnhandledException += failures.Add;
        _dispatcher.Enqueue(() => _ran.Add("before"));
        _dispatcher.Enqueue(() => throw new InvalidOperationException("entry failed"));
        _dispatcher.Enqueue(() => _ran.Add("after"));

        Step();
        Assert.Equal(["before"], _ran);
        Assert.Equal("entry failed", Assert.Single(failures).Message);

        // The failed entry has already left the queue, so the next frame goes on with "after"
        // instead of throwing again.
        Step();
        Assert.Equal(["before", "after"], _ran);
    }

    [Fact]
    public void a_routine_is_started_on_the_dispatcher_during_the_next_drain()
    {
        _dispatcher.Enqueue(Routine());
        Assert.Empty(_ran);

        // This one Step both starts the routine and runs it up to its first yield; the rest
        // follows a frame later.
        Step();
        Assert.Equal(["step 1"], _ran);
        Step();

        Assert.Equal(["step 1", "step 2"], _ran);
    }

    [Fact]
    public async Task enqueue_async_completes_after_the_drain_ran_the_callback_or_faults_with_its_exception()
    {
        var done = _dispatcher.EnqueueAsync(() => _ran.Add("ran"));
        // Here the exception ends up in the returned task, so a caller sees it only by awaiting or
        // inspecting that task.
        var failed = _dispatcher.EnqueueAsync(() => throw new InvalidOperationException("callback failed"));
        Assert.False(done.IsCompleted);
        Assert.False(failed.IsCompleted);

        Step();

        // Both tasks are already finished after the Step, so these awaits do not wait for another
        // frame.
        Assert.True(await done);
        Assert.Equal(["ran"], _ran);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => failed);
        Assert.Equal("callback failed", error.Message);
    }

    private IEnumerator Routine()
    {
        _ran.Add("step 1");
        yield return null;
        _ran.Add("step 2");
    }
}

/*
 * Tests the shared base of the simulated SDKs through a small fake: recording of calls, seeded
 * failures, latency and the choice of thread for callbacks. A call on the fake records itself,
 * draws its outcome and hands a callback to `Deliver`, which waits until `Workers.RunDue` runs and
 * the SDK clock has passed the latency. Main-thread callbacks then go to the `post` delegate,
 * while worker callbacks run during that call.
 */
using Microsoft.Extensions.Time.Testing;
using Platform.Diagnostics;
using Platform.Sdk;
using Platform.Threading;

namespace Platform.Tests;

public sealed class SdkTests : ServicesTest
{
    private sealed class FakeReviewSdk(SimulatedSdkSettings settings, TimeProvider? time = null, Action<Action>? post = null)
        : SimulatedSdk(settings, time, post)
    {
        public Task RequestReview(Action<bool> onDone)
        {
            RecordCall(nameof(RequestReview), "fast");
            // The outcome is drawn when the call is made, not inside the callback, so the order of
            // calls alone decides which of them fail for a given seed.
            var fails = NextCallFails();
            return Deliver(() => onDone(!fails));
        }

        public Task Throw() => Deliver(() => throw new InvalidOperationException("boom"));
    }

    [Fact]
    public void main_thread_callbacks_are_posted_once_the_workers_run_and_calls_are_logged()
    {
        var queue = new Queue<Action>();
        // The queue plays the main thread: a posted callback does nothing until the test takes it
        // out and runs it.
        var sdk = new FakeReviewSdk(SimulatedSdkSettings.Default, post: queue.Enqueue);
        // Nullable, so that "not answered yet" differs from an answer of false.
        bool? answer = null;

        var delivery = sdk.RequestReview(ok => answer = ok);
        Assert.Empty(queue);
        Workers.RunDue();

        // The delivery counts as complete once the callback is posted, even though it has not run
        // yet.
        Assert.True(delivery.IsCompletedSuccessfully);
        Assert.Null(answer);
        queue.Dequeue()();
        Assert.True(answer);
        Assert.Equal("RequestReview(fast)", Assert.Single(sdk.Calls).ToString());
    }

    [Fact]
    public void worker_callbacks_arrive_after_the_latency_on_the_sdk_clock()
    {
        var time = new FakeTimeProvider();
        var settings = new SimulatedSdkSettings { Latency = TimeSpan.FromSeconds(2), CallbackThread = SdkCallbackThread.Worker };
        var sdk = new FakeReviewSdk(settings, time);
        bool? answer = null;

        sdk.RequestReview(ok => answer = ok);
        // Without an advance of the clock, running the workers must not release the callback.
        Workers.RunDue();
        Assert.Null(answer);
        time.Advance(TimeSpan.FromSeconds(2));
        Workers.RunDue();

        Assert.True(answer);
    }

    [Fact]
    public void the_same_seed_fails_the_same_calls()
    {
        // Each run builds a new SDK with the same seed, so the random sequence starts again from
        // its beginning.
        List<bool> Run()
        {
            var sdk = new FakeReviewSdk(new SimulatedSdkSettings { FailureRate = 0.5, Seed = 7, CallbackThread = SdkCallbackThread.Worker });
            var results = new List<bool>();
            for (var i = 0; i < 20; i++)
                sdk.RequestReview(results.Add);
            Workers.RunDue();
            return results;
        }

        var first = Run();

        Assert.Equal(20, first.Count);
        Assert.Equal(first, Run());
        // Both outcomes must occur, otherwise a generator that gave one constant answer would pass
        // the comparison above.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void a_throwing_callback_is_logged_not_lost()
    {
        var sdk = new FakeReviewSdk(new SimulatedSdkSettings { CallbackThread = SdkCallbackThread.Worker });

        var delivery = sdk.Throw();
        Workers.RunDue();

        // The exception ends up in the log and does not fault the task, so the log entry is the
        // place to look for it.
        Assert.True(delivery.IsCompletedSuccessfully);
        Assert.True(Log.Contains(PlatformLogLevel.Error, "FakeReviewSdk: a callback threw InvalidOperationException: boom"));
    }

    [Theory]
    [InlineData(-0.1, 0)]
    [InlineData(1.5, 0)]
    [InlineData(0.5, -1)]
    public void out_of_range_settings_are_refused(double failureRate, int latencyMs)
    {
        var settings = new SimulatedSdkSettings { FailureRate = failureRate, Latency = TimeSpan.FromMilliseconds(latencyMs) };

        // The settings object accepts the values; it is the SDK's constructor that checks them.
        Assert.Throws<ArgumentOutOfRangeException>(() => new FakeReviewSdk(settings));
    }
}

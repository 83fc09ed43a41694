/*
 * Tests the shared base of the simulated SDKs by awaiting the tasks that its calls return, with no
 * explicit run of the workers. A small fake records each call, draws success or failure and passes
 * a callback to `Deliver`. The returned task ends when the callback has been posted, or, for
 * worker callbacks, when it has run. Latency is measured on the `TimeProvider` given to the fake,
 * so a fake clock controls it.
 */
using Microsoft.Extensions.Time.Testing;
using Platform.Diagnostics;
using Platform.Sdk;

namespace Platform.Tests;

public sealed class SdkTests : ServicesTest
{
    private sealed class FakeReviewSdk(SimulatedSdkSettings settings, TimeProvider? time = null, Action<Action>? post = null)
        : SimulatedSdk(settings, time, post)
    {
        public Task RequestReview(Action<bool> onDone)
        {
            RecordCall(nameof(RequestReview), "fast");
            // Drawn before the delivery starts, so the result is already fixed when the callback
            // runs and does not depend on thread timing.
            var fails = NextCallFails();
            return Deliver(() => onDone(!fails));
        }

        public Task Throw() => Deliver(() => throw new InvalidOperationException("boom"));
    }

    [Fact]
    public async Task Main_thread_callbacks_wait_for_the_poster_and_calls_are_logged()
    {
        var queue = new Queue<Action>();
        var sdk = new FakeReviewSdk(SimulatedSdkSettings.Default, post: queue.Enqueue);
        bool? answer = null;

        // Awaiting covers only the posting; the callback itself stays in the queue, which is why
        // the answer is still null on the next check.
        await sdk.RequestReview(ok => answer = ok);

        Assert.Null(answer);
        queue.Dequeue()();
        Assert.True(answer);
        Assert.Equal("RequestReview(fast)", Assert.Single(sdk.Calls).ToString());
    }

    [Fact]
    public async Task Worker_callbacks_arrive_off_the_calling_thread_after_the_latency()
    {
        var time = new FakeTimeProvider();
        var settings = new SimulatedSdkSettings { Latency = TimeSpan.FromSeconds(2), CallbackThread = SdkCallbackThread.Worker };
        var sdk = new FakeReviewSdk(settings, time);
        // Carries the result from the callback's thread to the test, and shows by its completion
        // whether the callback has run.
        var arrived = new TaskCompletionSource<bool>();

        var delivery = sdk.RequestReview(_ => arrived.SetResult(Thread.CurrentThread.IsThreadPoolThread));
        // This is real time, while the fake clock stands still: it gives a callback that ignored
        // the latency a chance to arrive and be caught.
        await Task.Delay(20);
        Assert.False(arrived.Task.IsCompleted);

        // Only this step lets the latency pass; awaiting the delivery without it would not finish.
        time.Advance(TimeSpan.FromSeconds(2));
        await delivery;

        Assert.True(await arrived.Task);
    }

    [Fact]
    public async Task The_same_seed_fails_the_same_calls()
    {
        async Task<List<bool>> Run()
        {
            var sdk = new FakeReviewSdk(new SimulatedSdkSettings { FailureRate = 0.5, Seed = 7, CallbackThread = SdkCallbackThread.Worker });
            var results = new List<bool>();
            // Each call is awaited before the next, which keeps the results in call order and
            // keeps two worker threads from adding to the list at once.
            for (var i = 0; i < 20; i++)
                await sdk.RequestReview(results.Add);
            return results;
        }

        var first = await Run();

        Assert.Equal(first, await Run());
        // With only equal runs to compare, a constant outcome would pass; these two checks rule
        // that out.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public async Task A_throwing_callback_is_logged_not_lost()
    {
        var sdk = new FakeReviewSdk(new SimulatedSdkSettings { CallbackThread = SdkCallbackThread.Worker });

        // The await would rethrow if the callback's exception reached the task, so getting past
        // this line is part of the test.
        await sdk.Throw();

        Assert.True(Log.Contains(PlatformLogLevel.Error, "FakeReviewSdk: a callback threw InvalidOperationException: boom"));
    }

    [Theory]
    [InlineData(-0.1, 0)]
    [InlineData(1.5, 0)]
    [InlineData(0.5, -1)]
    public void Out_of_range_settings_are_refused(double failureRate, int latencyMs)
    {
        var settings = new SimulatedSdkSettings { FailureRate = failureRate, Latency = TimeSpan.FromMilliseconds(latencyMs) };

        // The check happens on construction, so no call is needed to trigger it.
        Assert.Throws<ArgumentOutOfRangeException>(() => new FakeReviewSdk(settings));
    }
}

/*
 * Tests named countdowns that call their listeners when time runs out. The first listener on an
 * unknown name starts a ten-second countdown, while CreateContext sets a length of its own; later
 * listeners share the running countdown, and those arriving after its end are called immediately.
 * Each test moves time with StepFor and reads the order of calls from _calls.
 */
using KelvoraGames.Managers;
using Platform.Timing;

namespace DorizoObjects.Tests.Foundation;

public class TimeoutManagerTests : FoundationTest
{
    private const string Context = "Sample";
    private readonly List<string> _calls = [];
    private readonly TimeoutManager _manager;

    public TimeoutManagerTests()
    {
        _manager = TimeoutManager.Instance!;
    }

    [Fact]
    public void listeners_on_a_new_name_are_called_once_ten_real_seconds_after_the_first_and_a_late_one_at_once()
    {
        // A zero time scale stops scaled game time, so the countdown can only finish if it follows
        // real time.
        Time.TimeScale = 0f;
        _manager.StartListeningForTimeout(Context, () => _calls.Add("first"));
        StepFor(4f);
        _manager.StartListeningForTimeout(Context, () => _calls.Add("second"));
        // This makes 9.5 seconds since the first listener, still short of ten. The next second
        // passes the limit, and "second" is called after only 6.5 seconds because joining does not
        // extend the countdown.
        StepFor(5.5f);
        Assert.Empty(_calls);

        StepFor(1f);
        Assert.Equal(["first", "second"], _calls);
        StepFor(2f);
        _manager.StartListeningForTimeout(Context, () => _calls.Add("late"));
        // The long wait shows that no listener is called a second time.
        StepFor(20f);

        Assert.Equal(["first", "second", "late"], _calls);
        Assert.True(_manager.HasTimedOut(Context));
    }

    [Fact]
    public void a_listener_that_stops_before_the_end_is_not_called_and_one_registered_twice_is_called_once()
    {
        Action leaving = () => _calls.Add("leaving");
        Action twice = () => _calls.Add("twice");
        _manager.StartListeningForTimeout(Context, leaving);
        _manager.StartListeningForTimeout(Context, twice);
        _manager.StartListeningForTimeout(Context, twice);
        _manager.StopListeningForTimeout(Context, leaving);
        // Stopping on a name that was never used is harmless and does not make it count as timed
        // out.
        _manager.StopListeningForTimeout("Unknown", leaving);

        StepFor(11f);

        Assert.Equal(["twice"], _calls);
        Assert.False(_manager.HasTimedOut("Unknown"));
    }

    [Fact]
    public void creating_a_timed_out_context_again_restarts_it_for_the_listeners_that_come_in_between()
    {
        _manager.CreateContext(Context, 1f);
        StepFor(1.5f);
        Assert.True(_manager.HasTimedOut(Context));

        // Creating the context again clears its timed-out state, so "between" has to wait. After 2
        // of 3 seconds nothing has happened; after 3.5 it has been called.
        _manager.CreateContext(Context, 3f);
        _manager.StartListeningForTimeout(Context, () => _calls.Add("between"));
        StepFor(2f);
        Assert.False(_manager.HasTimedOut(Context));
        Assert.Empty(_calls);
        StepFor(1.5f);

        Assert.True(_manager.HasTimedOut(Context));
        Assert.Equal(["between"], _calls);
    }

    [Fact]
    public void creating_a_context_twice_in_its_first_countdown_raises_it_at_both_ends()
    {
        _manager.CreateContext(Context, 4f);
        _manager.StartListeningForTimeout(Context, () => _calls.Add("first"));
        StepFor(2f);
        // The first countdown keeps running, so there are now two ends, at 4 and at 6 seconds. At
        // 4.5 seconds "first" has been called by the earlier one.
        _manager.CreateContext(Context, 4f);
        StepFor(2.5f);
        Assert.Equal(["first"], _calls);

        _manager.StartListeningForTimeout(Context, () => _calls.Add("second"));
        Assert.Equal(["first", "second"], _calls);
        // The reset clears the timed-out state, so "third" is not called at once. It waits for the
        // second countdown, which ends at 6 seconds, within the following StepFor.
        _manager.ResetTimeout(Context);
        _manager.StartListeningForTimeout(Context, () => _calls.Add("third"));
        StepFor(2f);

        Assert.Equal(["first", "second", "third"], _calls);
    }

    [Fact]
    public void the_shared_initialization_context_is_one_budget_started_by_its_first_listener()
    {
        // Thirty idle seconds use up nothing, because the countdown starts only with the first
        // listener.
        StepFor(30f);
        _manager.StartListeningForTimeout(TimeoutManager.InitializationContext, () => _calls.Add("provider"));
        StepFor(9.5f);
        // Joining at 9.5 seconds leaves this listener half a second of the shared ten, not ten of
        // its own.
        _manager.StartListeningForTimeout(TimeoutManager.InitializationContext, () => _calls.Add("analytics"));
        StepFor(1f);
        Assert.Equal(["provider", "analytics"], _calls);

        _manager.StartListeningForTimeout(TimeoutManager.InitializationContext, () => _calls.Add("cross promotion"));

        Assert.Equal(["provider", "analytics", "cross promotion"], _calls);
    }

    [Fact]
    public void a_throwing_listener_is_logged_and_the_ones_after_it_still_time_out()
    {
        _manager.StartListeningForTimeout(Context, () => throw new InvalidOperationException("listener failed"));
        _manager.StartListeningForTimeout(Context, () => _calls.Add("after"));

        StepFor(10.5f);
        // "late" is called at once, so the context was marked as timed out despite the exception.
        _manager.StartListeningForTimeout(Context, () => _calls.Add("late"));

        Assert.Equal(["after", "late"], _calls);
        Assert.Contains(Lines, line => line.Contains("listener failed", StringComparison.Ordinal));
    }
}

/*
 * Checks the one-second ticker of TimeManager by registering small recording objects and stepping
 * the test clock. The constructor initialises the manager, and the counters add their names to one
 * shared list, so the list shows both how often and in what order they were ticked.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.Managers;

namespace DorizoObjects.Tests.Startup;

public sealed class TimeManagerTests : FoundationTest
{
    private readonly List<string> _ticks = [];

    private static TimeManager Ticker => TimeManager.Instance!;

    public TimeManagerTests() => Ticker.Initialize();

    [Fact]
    public void a_registered_object_is_ticked_at_once_and_then_once_a_second_until_unregistered()
    {
        var clock = new Counter("clock", _ticks);

        Ticker.RegisterTickable(clock);
        Assert.Single(_ticks);
        // Passes fall at 1 and 2 seconds, which with the tick at registration makes three.
        StepFor(2.5f, 0.1f);
        Assert.Equal(3, _ticks.Count);

        Ticker.UnregisterTickable(clock);
        StepFor(1.5f, 0.1f);
        Assert.Equal(3, _ticks.Count);
        Assert.False(Ticker.IsTicking);
    }

    [Fact]
    public void registering_again_within_the_same_second_keeps_one_ticker()
    {
        var clock = new Counter("clock", _ticks);
        Ticker.RegisterTickable(clock);
        Step(0.3f);
        Ticker.UnregisterTickable(clock);
        Ticker.RegisterTickable(clock);

        StepFor(3f, 0.1f);

        // In 3.3 seconds there is the tick at registration and one pass at each of seconds 1, 2
        // and 3. A second ticker running beside the first would add more.
        Assert.Equal(4, _ticks.Count);
    }

    [Fact]
    public void an_object_registered_beside_another_is_first_ticked_in_the_next_pass_and_twice_when_registered_twice()
    {
        Ticker.RegisterTickable(new Counter("home", _ticks));
        var timer = new Counter("timer", _ticks);
        Ticker.RegisterTickable(timer);
        Ticker.RegisterTickable(timer);
        // The first object started the ticker and got its tick at once. The others join a running
        // ticker and wait for the next pass.
        Assert.Equal(["home"], _ticks);

        StepFor(1f, 0.1f);

        Assert.Equal(["home", "home", "timer", "timer"], _ticks);
    }

    [Fact]
    public void a_tickable_that_throws_ends_only_that_pass_and_one_that_unregisters_itself_is_not_ticked_again()
    {
        var leaving = new Counter("leaving", _ticks) { OnTick = self => Ticker.UnregisterTickable(self) };
        Ticker.RegisterTickable(leaving);
        Ticker.RegisterTickable(new Counter("faulty", _ticks) { OnTick = _ => throw new InvalidOperationException("tick failed") });
        Ticker.RegisterTickable(new Counter("after", _ticks));

        StepFor(2.5f, 0.1f);

        // The first object leaves during its immediate tick. The second joins within that same
        // second, so its ticks come from the passes at 1 and 2 seconds. Its exception ends each
        // pass before "after" is reached.
        Assert.Equal(["leaving", "faulty", "faulty"], _ticks);
        Assert.Contains(Log.Lines, line => line.Message.Contains("tick failed", StringComparison.Ordinal));
        Assert.True(Ticker.IsTicking);
    }

    private sealed class Counter(string name, List<string> ticks) : ITickable
    {
        /// <summary>
        /// Receives the counter itself, because a lambda cannot use the local variable whose
        /// initializer it stands in.
        /// </summary>
        public Action<Counter>? OnTick { get; init; }

        public void Tick()
        {
            // Recorded before the callback runs, so a tick that throws is still counted.
            ticks.Add(name);
            OnTick?.Invoke(this);
        }
    }
}

using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using Platform.Routines;
using Platform.Threading;
using Platform.Timing;

namespace DorizoObjects.Tests.Startup;

/// <summary>
/// A start-up step that answers a fixed time after its start, the way an SDK does: from the main-thread queue.
/// Starts and answers are written to a journal shared by every step of a run.
/// </summary>
public sealed class LatencyModule(string name, float latency, InitializationResult result, List<string> journal)
{
    private readonly InitializationCallbacks _initState = new();
    private DateTime _startTime;
    private DateTime _endTime;
    private bool _completed;

    public string Name { get; } = name;

    public float Latency { get; set; } = latency;

    public int Starts { get; private set; }

    public double StartedAt { get; private set; } = double.NaN;

    public double AnsweredAt { get; private set; } = double.NaN;

    public StartupModule Step => new(Name, Initialize, callback => _initState.WhenReady(_completed, callback),
        () => (_endTime - _startTime).TotalSeconds);

    private void Initialize()
    {
        Starts++;
        StartedAt = Time.UnscaledTime;
        _startTime = WallClock.UtcNow.UtcDateTime;
        journal.Add("start " + Name);
        RoutineScheduler.CallDelayed(Latency, () => MainThreadQueue.Post(Answer));
    }

    private void Answer()
    {
        AnsweredAt = Time.UnscaledTime;
        journal.Add("answer " + Name);
        _completed = true;
        _initState.Complete(result);
        // Its own clock stops only after the answer's listeners ran, as a module's may: the chain must not rely on it.
        _endTime = WallClock.UtcNow.UtcDateTime;
    }
}

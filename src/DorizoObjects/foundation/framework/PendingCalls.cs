using KelvoraGames.Diagnostics;

namespace KelvoraGames.Framework;

/// <summary>
/// Calls that wait for a service's successful start, at most <see cref="Capacity"/> of them: past that the oldest is
/// dropped (with one warning). <see cref="Release"/> runs them in call order and lets later calls run at once;
/// <see cref="Drop"/> forgets them and every later one. Safe to add to from any thread.
/// </summary>
internal sealed class PendingCalls
{
    public const int Capacity = 1000;

    private readonly object _gate = new();
    private readonly Queue<(Action? Call, Action? AfterRun)> _calls = new();
    private bool _released;
    private bool _dropped;
    private bool _overflowReported;

    public int Count
    {
        get
        {
            lock (_gate)
                return _calls.Count;
        }
    }

    /// <summary>Queues the call; false when the calls were released meanwhile, so the caller runs it itself.</summary>
    public bool TryAdd(Action? call, Action? afterRun, Logger logger)
    {
        lock (_gate)
        {
            if (_released)
                return false;
            if (_dropped)
                return true;
            if (_calls.Count == Capacity)
            {
                _calls.Dequeue();
                if (!_overflowReported)
                {
                    _overflowReported = true;
                    logger.Warning($"More than {Capacity} calls are waiting for the start; the oldest ones are dropped.");
                }
            }
            _calls.Enqueue((call, afterRun));
            return true;
        }
    }

    public void Release()
    {
        while (true)
        {
            (Action? Call, Action? AfterRun) next;
            lock (_gate)
            {
                if (!_calls.TryDequeue(out next))
                {
                    _released = true;
                    return;
                }
            }
            next.Call?.Invoke();
            next.AfterRun?.Invoke();
        }
    }

    /// <summary>Forgets the waiting calls and all later ones; answers how many were waiting.</summary>
    public int Drop()
    {
        lock (_gate)
        {
            var count = _calls.Count;
            _calls.Clear();
            _dropped = true;
            return count;
        }
    }
}

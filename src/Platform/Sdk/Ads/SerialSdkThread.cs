using Platform.Diagnostics;
using Platform.Threading;

namespace Platform.Sdk.Ads;

/// <summary>
/// The ad network's one worker: posted work runs on the <see cref="Workers"/>, one piece at a time and in the order
/// it was posted, so listeners hear the network's events in the order it caused them.
/// </summary>
internal sealed class SerialSdkThread
{
    private readonly object _gate = new();
    private readonly Queue<Action> _pending = new();
    private bool _draining;

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            _pending.Enqueue(work);
            if (_draining)
                return;
            _draining = true;
        }
        _ = Workers.Run(Drain);
    }

    private void Drain()
    {
        while (true)
        {
            Action next;
            lock (_gate)
            {
                if (_pending.Count == 0)
                {
                    _draining = false;
                    return;
                }
                next = _pending.Dequeue();
            }
            try
            {
                next();
            }
            catch (Exception exception)
            {
                PlatformLog.Error($"Ad network: its worker threw {exception.GetType().Name}: {exception.Message}");
            }
        }
    }
}

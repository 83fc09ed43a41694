using Platform.Timing;

namespace Platform.Threading;

/// <summary>
/// Work handed to the main thread from any thread, run once per frame after the Update pass, in the
/// order it was posted. Work posted while the queue drains runs in the next frame, so a chain of
/// continuations cannot hold a frame for ever. Entries must not block: the posting thread may be the
/// one they would wait for.
/// </summary>
public static class MainThreadQueue
{
    private static readonly object Gate = new();
    private static Queue<WorkItem> _pending = new();
    private static Queue<WorkItem> _draining = new();

    public static int PendingCount
    {
        get
        {
            lock (Gate)
            {
                return _pending.Count;
            }
        }
    }

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Post(static state => ((Action)state!)(), action);
    }

    public static void Post(SendOrPostCallback callback, object? state)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (Gate)
        {
            _pending.Enqueue(new WorkItem(callback, state));
        }
    }

    internal static void Drain()
    {
        lock (Gate)
        {
            (_pending, _draining) = (_draining, _pending);
        }
        while (_draining.TryDequeue(out var item))
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception) when (HookErrors.Swallow(exception))
            {
            }
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            _pending.Clear();
            _draining.Clear();
        }
    }

    private readonly record struct WorkItem(SendOrPostCallback Callback, object? State);
}

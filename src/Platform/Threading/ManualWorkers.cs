namespace Platform.Threading;

/// <summary>
/// Workers that run nothing by themselves: work waits until <see cref="RunDue"/> is called, then runs on the
/// calling thread once its delay has passed on its clock, earliest first and in posting order. Work that the
/// running work posts runs in the same call when it is already due. The work runs, and the returned tasks
/// complete, without a synchronization context, as on a worker thread: awaits on them continue inline, so a test
/// sees every effect of an answer as soon as the pump (or the call that completes a late answer) returns.
/// The frame loop pumps the installed workers at the start of every frame.
/// </summary>
public sealed class ManualWorkers : IWorkerPool
{
    private readonly object _gate = new();
    private readonly List<Entry> _entries = [];
    private long _posted;

    public int PendingCount
    {
        get
        {
            lock (_gate)
                return _entries.Count;
        }
    }

    public Task<T> Run<T>(Func<Task<T>> work, TimeSpan delay, TimeProvider time, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(time);
        ArgumentOutOfRangeException.ThrowIfLessThan(delay, TimeSpan.Zero);
        if (cancellationToken.IsCancellationRequested)
            return Task.FromCanceled<T>(cancellationToken);
        var completion = new TaskCompletionSource<T>();
        var entry = new Entry(time.GetUtcNow() + delay, time, () => Start(work, completion));
        lock (_gate)
        {
            entry.Order = _posted++;
            _entries.Add(entry);
        }
        cancellationToken.Register(() =>
        {
            if (Remove(entry))
                completion.TrySetCanceled(cancellationToken);
        });
        return completion.Task;
    }

    public int RunDue()
    {
        var ran = 0;
        while (TakeNextDue() is { } entry)
        {
            AsOnWorker(entry.Start);
            ran++;
        }
        return ran;
    }

    private static void Start<T>(Func<Task<T>> work, TaskCompletionSource<T> completion)
    {
        Task<T> running;
        try
        {
            running = work();
        }
        catch (Exception exception)
        {
            completion.TrySetException(exception);
            return;
        }
        running.ContinueWith(
            finished => AsOnWorker(() =>
            {
                if (finished.IsCanceled)
                    completion.TrySetCanceled();
                else if (finished.IsFaulted)
                    completion.TrySetException(finished.Exception!.InnerExceptions);
                else
                    completion.TrySetResult(finished.Result);
            }),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    // A worker thread has no synchronization context. Without one, awaits on the work continue inline here
    // instead of being queued to the pool, as they would be from a thread that has one (a test runner's, the frame's).
    private static void AsOnWorker(Action action)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    private Entry? TakeNextDue()
    {
        lock (_gate)
        {
            Entry? next = null;
            foreach (var entry in _entries)
            {
                if (entry.Due <= entry.Time.GetUtcNow() && (next is null || entry.Due < next.Due || (entry.Due == next.Due && entry.Order < next.Order)))
                    next = entry;
            }
            if (next is not null)
                _entries.Remove(next);
            return next;
        }
    }

    private bool Remove(Entry entry)
    {
        lock (_gate)
            return _entries.Remove(entry);
    }

    private sealed class Entry(DateTimeOffset due, TimeProvider time, Action start)
    {
        public DateTimeOffset Due { get; } = due;

        public TimeProvider Time { get; } = time;

        public Action Start { get; } = start;

        public long Order { get; set; }
    }
}

using System.Collections;
using KelvoraGames.Framework;

namespace KelvoraGames.Managers;

/// <summary>
/// The one hand-over point to the main thread: any thread enqueues, the main thread drains once per frame. The drain
/// holds the queue's lock while it runs the entries, so an entry must never block on another thread that enqueues
/// (nor wait on an <see cref="EnqueueAsync"/> task): that would deadlock. Read <see cref="SingletonBehaviour{T}.Instance"/>
/// first on the main thread.
/// </summary>
public sealed class UnityMainThreadDispatcher : SingletonBehaviour<UnityMainThreadDispatcher>
{
    private static readonly Queue<Action> _executionQueue = new();

    static UnityMainThreadDispatcher()
    {
        StaticState.Register(() =>
        {
            lock (_executionQueue)
                _executionQueue.Clear();
        });
    }

    /// <summary>Starts the routine on the dispatcher's own object during the next drain.</summary>
    public void Enqueue(IEnumerator action)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(() => StartCoroutine(action));
    }

    /// <summary>
    /// Runs the callback during the next drain. It runs as the entry itself rather than as the first step of a routine,
    /// so that an exception leaves the drain (and the entries behind it wait for the next frame) instead of being
    /// swallowed by the routine runner.
    /// </summary>
    public void Enqueue(Action action)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(action);
    }

    /// <summary>A task that completes with true once the callback ran on the main thread, or faults with its exception.</summary>
    public Task<bool> EnqueueAsync(Action action)
    {
        var completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(() =>
        {
            try
            {
                action();
                completion.TrySetResult(true);
            }
            catch (Exception exception)
            {
                completion.TrySetException(exception);
            }
        });
        return completion.Task;
    }

    /// <summary>
    /// Runs every entry, also those added while draining. An entry that throws ends this drain; the rest stay queued
    /// for the next frame.
    /// </summary>
    protected override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0)
                _executionQueue.Dequeue().Invoke();
        }
    }
}

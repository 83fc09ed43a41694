namespace KelvoraGames.Framework;

/// <summary>
/// The outcome of a one-shot start and the callbacks waiting for it, shared by modules, services, bridges and
/// asynchronous singletons. The owner keeps its own completion flag; this class holds the result and the waiters.
/// </summary>
public sealed class InitializationCallbacks
{
    private Action<InitializationResult>? _initStateEvent;

    public Subject<InitializationResult> State { get; } = new(InitializationResult.FailedToInitialize);

    /// <summary>At once with the stored result when completed, else once at the next completion with any result.</summary>
    public void WhenReady(bool completed, Action<InitializationResult>? callback)
    {
        if (completed)
        {
            callback?.Invoke(State.Value);
            return;
        }
        Action<InitializationResult>? wrapper = null;
        wrapper = result =>
        {
            callback?.Invoke(result);
            AtomicDelegate.Remove(ref _initStateEvent, wrapper);
        };
        AtomicDelegate.Add(ref _initStateEvent, wrapper);
    }

    /// <summary>
    /// At once when completed with <paramref name="wanted"/>, else at the first later completion whose stored result is
    /// <paramref name="wanted"/>; completions with the other result leave it waiting. <paramref name="afterRun"/> runs
    /// after a waiting callback was called.
    /// </summary>
    public void WhenResult(InitializationResult wanted, bool completed, Action? callback, Action? afterRun = null)
    {
        if (completed && State.Value == wanted)
        {
            callback?.Invoke();
            return;
        }
        Action<InitializationResult>? wrapper = null;
        wrapper = _ =>
        {
            if (State.Value != wanted)
                return;
            callback?.Invoke();
            AtomicDelegate.Remove(ref _initStateEvent, wrapper);
            afterRun?.Invoke();
        };
        AtomicDelegate.Add(ref _initStateEvent, wrapper);
    }

    /// <summary>Stores the result (subscribers of <see cref="State"/> hear of a change) and calls every waiter.</summary>
    public void Complete(InitializationResult result)
    {
        State.Value = result;
        _initStateEvent?.Invoke(State.Value);
    }
}

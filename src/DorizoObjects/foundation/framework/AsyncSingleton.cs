namespace KelvoraGames.Framework;

/// <summary>
/// A plain singleton with a one-shot start like a module's, without configuration, logging or offline handling.
/// <see cref="Initialize()"/> has no guard: a second call runs the start work again, and only the first result counts.
/// </summary>
public abstract class AsyncSingleton<T> : IAsyncInitialize where T : AsyncSingleton<T>, new()
{
    private static Lazy<T> _lazyInstance = NewInstanceHolder();
    private static bool _ready;

    private readonly InitializationCallbacks _initState = new();

    static AsyncSingleton()
    {
        StaticState.Register(() =>
        {
            _lazyInstance = NewInstanceHolder();
            _ready = false;
        });
    }

    public static T Instance => _lazyInstance.Value;

    /// <summary>True once any result has been set, also <see cref="InitializationResult.FailedToInitialize"/>.</summary>
    public bool IsReady => _ready;

    public void Initialize() => Initialize(SetState);

    public void WhenReady(Action<InitializationResult> callback) => _initState.WhenReady(_ready, callback);

    /// <summary>The start work; it calls <paramref name="setResult"/> once.</summary>
    protected abstract void Initialize(Action<InitializationResult> setResult);

    private void SetState(InitializationResult result)
    {
        if (_ready)
            return;
        _ready = true;
        _initState.Complete(result);
    }

    private static Lazy<T> NewInstanceHolder() => new(() => new T(), LazyThreadSafetyMode.ExecutionAndPublication);
}

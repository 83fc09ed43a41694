using Platform.Scene;

namespace KelvoraGames.Framework;

/// <summary>
/// A scene singleton (see <see cref="SingletonBehaviour{T}"/>) with a one-shot start. <see cref="Initialize()"/>
/// has no guard; a later result only moves <see cref="State"/>, the completion callbacks are not called again.
/// </summary>
public abstract class AsyncSingletonBehaviour<T> : Behaviour, IAsyncInitialize where T : AsyncSingletonBehaviour<T>, new()
{
    private static Lazy<T?> _lazyInstance = NewInstanceHolder();
    private static bool _ready;
    private static bool _shuttingDown;

    private readonly InitializationCallbacks _initState = new();

    static AsyncSingletonBehaviour()
    {
        StaticState.Register(() =>
        {
            _lazyInstance = NewInstanceHolder();
            _ready = false;
            _shuttingDown = false;
        });
    }

    /// <summary>The one component; null only when first read after the application started to quit.</summary>
    public static T? Instance => _lazyInstance.Value;

    /// <summary>True once any result has been set, also <see cref="InitializationResult.FailedToInitialize"/>.</summary>
    public bool IsReady => _ready;

    public Subject<InitializationResult> State => _initState.State;

    public void Initialize() => Initialize(SetState);

    public void WhenReady(Action<InitializationResult> callback) => _initState.WhenReady(_ready, callback);

    public void WhenInitialized(Action callback) =>
        _initState.WhenResult(InitializationResult.Initialized, _ready, callback);

    public void WhenFailedToInitialize(Action callback) =>
        _initState.WhenResult(InitializationResult.FailedToInitialize, _ready, callback);

    /// <summary>The start work; it calls <paramref name="setResult"/> once.</summary>
    protected abstract void Initialize(Action<InitializationResult> setResult);

    protected override void OnApplicationQuit() => _shuttingDown = true;

    protected override void OnDestroy() => _shuttingDown = true;

    private void SetState(InitializationResult result)
    {
        if (_ready)
        {
            State.Value = result;
            return;
        }
        _ready = true;
        _initState.Complete(result);
    }

    private static Lazy<T?> NewInstanceHolder() =>
        new(() => SceneSingletonLocator.GetInstance<T>(_shuttingDown), LazyThreadSafetyMode.ExecutionAndPublication);
}

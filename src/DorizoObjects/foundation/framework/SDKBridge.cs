using KelvoraGames.Diagnostics;

namespace KelvoraGames.Framework;

/// <summary>
/// Base of a start-up bridge to an outside SDK: no configuration of its own, always needs the internet, and starts
/// again, "Late", when the network comes back after an offline start.
/// </summary>
public abstract class SDKBridge<TSDKBridge> : IAsyncInitialize
    where TSDKBridge : SDKBridge<TSDKBridge>, new()
{
    private static Lazy<TSDKBridge> _lazyInstance = NewInstanceHolder();
    private static StartState _start = new();

    private readonly InitializationCallbacks _initState = new();
    private Logger? _logger;

    static SDKBridge()
    {
        StaticState.Register(() =>
        {
            _lazyInstance = NewInstanceHolder();
            _start = new StartState();
        });
    }

    public static TSDKBridge Instance => _lazyInstance.Value;

    public Logger Logger => _logger ??= new Logger { Prefix = typeof(TSDKBridge).Name, Flags = LogFlags.All };

    public InitializationResult InitializationResult => _initState.State.Value;

    public bool Ready => _start.Completed && InitializationResult == InitializationResult.Initialized;

    public bool LateInitialized { get; set; }

    public void Initialize()
    {
        if (!_start.TryBegin(Logger))
            return;
        if (OfflineRestart.IsOffline)
        {
            OfflineRestart.WhenOnline(Logger, StartLate);
            SetState(InitializationResult.FailedToInitialize);
            return;
        }
        Logger.Info((LateInitialized ? "Late" : "") + "Initializing...");
        StartWork.Run(() => Initialize(SetState), SetState);
    }

    public void WhenReady(Action<InitializationResult> callback) => _initState.WhenReady(_start.Completed, callback);

    /// <summary>Only on success: at once when already successful, else at the first later success (a late start included).</summary>
    public void WhenInitialized(Action callback) =>
        _initState.WhenResult(InitializationResult.Initialized, _start.Completed, callback);

    /// <summary>The bridge's own start work; it must end with exactly one call of <paramref name="setResult"/>.</summary>
    protected abstract void Initialize(Action<InitializationResult> setResult);

    private void SetState(InitializationResult result)
    {
        if (!_start.TryComplete())
            return;
        _initState.Complete(result);
        Logger.Info("{0}Initialization complete with result: {1}", LateInitialized ? "Late" : "", InitializationResult);
    }

    private void StartLate()
    {
        _start.Reopen();
        LateInitialized = true;
        Initialize();
    }

    private static Lazy<TSDKBridge> NewInstanceHolder() => new(() => new TSDKBridge(), LazyThreadSafetyMode.ExecutionAndPublication);
}

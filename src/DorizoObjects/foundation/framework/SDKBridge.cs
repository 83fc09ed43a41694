using KelvoraGames.Diagnostics;
using KelvoraGames.Managers;
using Platform.Web;

namespace KelvoraGames.Framework;

/// <summary>
/// Base of a start-up bridge to an outside SDK: no configuration of its own, always needs the internet, and starts
/// again, "Late", when the network comes back after an offline start.
/// </summary>
public abstract class SDKBridge<TSDKBridge> : IAsyncInitialize
    where TSDKBridge : SDKBridge<TSDKBridge>, new()
{
    private static Lazy<TSDKBridge> _lazyInstance = NewInstanceHolder();
    private static bool _initCompleted;
    private static bool _initializing;

    private readonly InitializationCallbacks _initState = new();
    private Logger? _logger;

    static SDKBridge()
    {
        StaticState.Register(() =>
        {
            _lazyInstance = NewInstanceHolder();
            _initCompleted = false;
            _initializing = false;
        });
    }

    public static TSDKBridge Instance => _lazyInstance.Value;

    public Logger Logger => _logger ??= new Logger { Prefix = typeof(TSDKBridge).Name, Flags = LogFlags.All };

    public InitializationResult InitializationResult => _initState.State.Value;

    public bool Ready => _initCompleted && InitializationResult == InitializationResult.Initialized;

    public bool LateInitialized { get; set; }

    public void Initialize()
    {
        if (_initCompleted)
        {
            Logger.Error("Already initialized!");
            return;
        }
        if (_initializing)
        {
            Logger.Error("Already initializing!");
            return;
        }
        _initializing = true;
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable)
        {
            Logger.Error("App is offline, will initialize again after being online.");
            SetState(InitializationResult.FailedToInitialize);
            InternetConnectionManager.NetworkReachabilityChanged += OnNetworkReachabilityChanged;
            return;
        }
        Logger.Info((LateInitialized ? "Late" : "") + "Initializing...");
        StartWork.Run(() => Initialize(SetState), SetState);
    }

    public void WhenReady(Action<InitializationResult> callback) => _initState.WhenReady(_initCompleted, callback);

    /// <summary>Only on success: at once when already successful, else at the first later success (a late start included).</summary>
    public void WhenInitialized(Action callback) =>
        _initState.WhenResult(InitializationResult.Initialized, _initCompleted, callback);

    /// <summary>The bridge's own start work; it must end with exactly one call of <paramref name="setResult"/>.</summary>
    protected abstract void Initialize(Action<InitializationResult> setResult);

    private void SetState(InitializationResult result)
    {
        if (_initCompleted)
            return;
        _initCompleted = true;
        _initializing = false;
        _initState.Complete(result);
        Logger.Info("{0}Initialization complete with result: {1}", LateInitialized ? "Late" : "", InitializationResult);
    }

    private void OnNetworkReachabilityChanged(NetworkReachability reachability)
    {
        if (reachability == NetworkReachability.NotReachable)
            return;
        InternetConnectionManager.NetworkReachabilityChanged -= OnNetworkReachabilityChanged;
        _initCompleted = false;
        LateInitialized = true;
        Initialize();
    }

    private static Lazy<TSDKBridge> NewInstanceHolder() => new(() => new TSDKBridge(), LazyThreadSafetyMode.ExecutionAndPublication);
}

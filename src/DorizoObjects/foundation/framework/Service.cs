using KelvoraGames.Diagnostics;
using Platform.Timing;

namespace KelvoraGames.Framework;

/// <summary>
/// Base of a module's pluggable service: registers itself with its module and is started by it. Calls made before
/// it is ready can be queued with <see cref="WhenInitialized"/> (at most <see cref="PendingCalls.Capacity"/>, the
/// oldest dropped first); they run in order after a success and are dropped after a failure.
/// </summary>
public abstract class Service<TService, TModule, TModuleConfig, TModuleDebugger> : IAsyncInitialize, IPendingCallsOwner
    where TService : Service<TService, TModule, TModuleConfig, TModuleDebugger>, new()
    where TModule : Module<TModule, TModuleConfig, TModuleDebugger>, new()
    where TModuleConfig : Framework.ModuleConfig
    where TModuleDebugger : ModuleDebugger<TModuleDebugger, TModule, TModuleConfig>, new()
{
    private static Lazy<TService> _lazyInstance = NewInstanceHolder();
    private static StartState _start = new();

    private readonly InitializationCallbacks _initState = new();
    private readonly PendingCalls _pendingCalls = new();
    private Logger? _logger;
    private DateTime _startTime;
    private DateTime _endTime;

    static Service()
    {
        StaticState.Register(() =>
        {
            _lazyInstance = NewInstanceHolder();
            _start = new StartState();
        });
    }

    public static TService Instance => _lazyInstance.Value;

    public static TModule Module => Module<TModule, TModuleConfig, TModuleDebugger>.Instance;

    public static TModuleConfig? ModuleConfig => Module<TModule, TModuleConfig, TModuleDebugger>.Config;

    /// <summary>Prefix: the service's type name; flags: the module configuration's, read once here (all levels without one).</summary>
    public Logger Logger => _logger ??= new Logger
    {
        Prefix = typeof(TService).Name,
        Flags = ModuleConfig?.LogFlags ?? LogFlags.All,
    };

    public InitializationResult InitializationResult => _initState.State.Value;

    public bool Ready => _start.Completed && InitializationResult == InitializationResult.Initialized;

    public double Duration => (_endTime - _startTime).TotalSeconds;

    /// <summary>Starts the service; the owning module has already checked its configuration and the network.</summary>
    public void Initialize()
    {
        if (!_start.TryBegin(Logger))
            return;
        _startTime = _endTime = WallClock.Now.DateTime;
        Logger.Info("Initializing...");
        StartWork.Run(() => Initialize(SetState), SetState);
    }

    public void WhenReady(Action<InitializationResult> callback) => _initState.WhenReady(_start.Completed, callback);

    /// <summary>
    /// Runs the call at once when the service is ready, else queues it until a successful start. A non-empty
    /// <paramref name="methodName"/> is logged when queuing and again after the queued call ran.
    /// </summary>
    public void WhenInitialized(Action callback, string? methodName = null)
    {
        if (_start.Completed && InitializationResult == InitializationResult.Initialized)
        {
            callback?.Invoke();
            return;
        }
        var named = !string.IsNullOrEmpty(methodName);
        if (named)
            Logger.Warning(methodName + " will be invoked after successful initialization");
        if (!_pendingCalls.TryAdd(callback, named ? () => Logger.Info(methodName + " invoked after successful initialization") : null, Logger))
            callback?.Invoke();
    }

    public int DropPendingCalls() => _pendingCalls.Drop();

    /// <summary>Hands this service to its module's registry.</summary>
    public abstract void RegisterToModule();

    /// <summary>The service's own start work; it must end with exactly one call of <paramref name="setResult"/>.</summary>
    protected abstract void Initialize(Action<InitializationResult> setResult);

    private void SetState(InitializationResult result)
    {
        if (!_start.TryComplete())
            return;
        _endTime = WallClock.Now.DateTime;
        // The waiting calls run before anyone hears of the start, so later calls cannot overtake them.
        if (result == InitializationResult.Initialized)
            _pendingCalls.Release();
        else
            _pendingCalls.Drop();
        _initState.Complete(result);
        Logger.Info("Status: {0}. It took {1} seconds.", InitializationResult, Duration);
    }

    private static Lazy<TService> NewInstanceHolder() => new(() => new TService(), LazyThreadSafetyMode.ExecutionAndPublication);
}

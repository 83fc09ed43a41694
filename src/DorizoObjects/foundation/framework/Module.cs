using KelvoraGames.Diagnostics;
using Platform.Timing;

namespace KelvoraGames.Framework;

/// <summary>
/// Base of every publisher module: one lazily created instance, a configuration asset, a logger, a debug page and a
/// one-shot start. A module that needs the internet and starts offline fails at once and starts again, "Late", as
/// soon as the network is back.
/// </summary>
/// <example>
/// <code>
/// public sealed class Narwen : Module&lt;Narwen, NarwenConfig, NarwenDebugger&gt;
/// {
///     protected override void Initialize(Action&lt;InitializationResult&gt; setResult) => setResult(InitializationResult.Initialized);
/// }
/// </code>
/// </example>
public abstract class Module<TModule, TModuleConfig, TModuleDebugger> : IAsyncInitialize
    where TModule : Module<TModule, TModuleConfig, TModuleDebugger>, new()
    where TModuleConfig : ModuleConfig
    where TModuleDebugger : ModuleDebugger<TModuleDebugger, TModule, TModuleConfig>, new()
{
    private static Lazy<TModule> _lazyInstance = NewInstanceHolder();
    private static StartState _start = new();
    private static TModuleConfig? _config;

    private readonly InitializationCallbacks _initState = new();
    private Logger? _logger;
    private DateTime _startTime;
    private DateTime _endTime;

    static Module()
    {
        StaticState.Register(() =>
        {
            _lazyInstance = NewInstanceHolder();
            _start = new StartState();
            _config = null;
        });
    }

    public static TModule Instance => _lazyInstance.Value;

    /// <summary>The configuration asset; while it is missing, every read looks for it again.</summary>
    public static TModuleConfig? Config => _config ??= KQUtility.LoadConfig<TModuleConfig>();

    /// <summary>Prefix: the module's type name; flags: the configuration's, read once here (all levels without one).</summary>
    public Logger Logger => _logger ??= new Logger
    {
        Prefix = typeof(TModule).Name,
        Flags = Config?.LogFlags ?? LogFlags.All,
    };

    public TModuleDebugger ModuleDebugger => ModuleDebugger<TModuleDebugger, TModule, TModuleConfig>.Instance;

    public Subject<InitializationResult> State => _initState.State;

    public bool Ready => _start.Completed && State.Value == InitializationResult.Initialized;

    /// <summary>Set before the start that follows the network's return; never cleared.</summary>
    public bool LateInitialized { get; set; }

    public double InitializationDuration => (_endTime - _startTime).TotalSeconds;

    /// <summary>The framework's start-up hook: debug page, then the automatic start when the configuration asks for it.</summary>
    public static void Inject() => Inject(registerConfig: null);

    /// <summary>The start-up hook of a module whose configuration is remotely overridable: the config is registered between the debug page and the automatic start.</summary>
    protected static void Inject(Action<TModuleConfig>? registerConfig)
    {
        var instance = Instance;
        instance.InitializeDebugger();
        var config = Config;
        if (config is null)
            return;
        registerConfig?.Invoke(config);
        if (config.AutoInitialize)
        {
            instance.Logger.Info("Auto Initializing");
            instance.Initialize();
        }
    }

    public void InitializeDebugger() => ModuleDebugger.Initialize();

    public void Initialize()
    {
        if (!_start.TryBegin(Logger))
            return;
        _startTime = _endTime = WallClock.UtcNow.UtcDateTime;

        var config = Config;
        if (config is null)
        {
            Logger.Error("Config is not found!");
            SetState(InitializationResult.FailedToInitialize);
            return;
        }
        if (!config.Enabled)
        {
            Logger.Error(typeof(TModule).Name + " is not enabled!");
            SetState(InitializationResult.FailedToInitialize);
            return;
        }
        if (config.InternetRequired && OfflineRestart.IsOffline)
        {
            OfflineRestart.WhenOnline(Logger, StartLate);
            OnOfflineStart();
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

    /// <summary>The module's own start work; it must end with exactly one call of <paramref name="setResult"/>.</summary>
    protected abstract void Initialize(Action<InitializationResult> setResult);

    /// <summary>Runs when a module that needs the internet is started offline, before it reports its failure.</summary>
    protected virtual void OnOfflineStart()
    {
    }

    private void SetState(InitializationResult result)
    {
        if (!_start.TryComplete())
            return;
        _endTime = WallClock.UtcNow.UtcDateTime;
        _initState.Complete(result);
        Logger.Info("{0}Initialization complete with result: {1}. It took {2} seconds.",
            LateInitialized ? "Late" : "", State.Value, InitializationDuration);
    }

    private void StartLate()
    {
        _start.Reopen();
        LateInitialized = true;
        Initialize();
    }

    private static Lazy<TModule> NewInstanceHolder() => new(() => new TModule(), LazyThreadSafetyMode.ExecutionAndPublication);
}

using System.Collections;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.QuillanModule;
using Platform.Debugging;
using Platform.Device;
using Platform.Routines;
using Platform.Scenes;
using Platform.Timing;

namespace KelvoraGames.GameUtilities;

/// <summary>
/// Runs the start of the game from the loading scene: loads the main scene with its activation held, starts the
/// publisher modules in a fixed chain, lets the main scene activate once the ad module has answered, and reports
/// every step's duration and result in "InitializationCompleted" once every step has answered and the scene is loaded.
/// </summary>
public class GameInitializeManager : AsyncSingletonBehaviour<GameInitializeManager>
{
    private const string ManagerName = "GameInitializeManager";
    private const float StartDelaySeconds = 0.25f;
    private const float ProgressIntervalSeconds = 0.1f;
    private const int ChainSteps = 11;
    private const float HeldSceneProgress = 0.9f;

    private Action? _initializationStarted;
    private Action? _initializationFinished;
    private Action<float>? _initializationProgressChanged;
    private AsyncOperation? _loadingSceneOperation;
    private GameConfig? _config;
    private Logger? _logger;

    static GameInitializeManager()
    {
        StaticState.Register(() =>
        {
            GameUpdated = false;
            InitializationProgress = 0;
            SceneLoadingProgress = 0f;
            TotalSteps = 2;
        });
    }

    public event Action InitializationStarted
    {
        add => AtomicDelegate.Add(ref _initializationStarted, value);
        remove => AtomicDelegate.Remove(ref _initializationStarted, value);
    }

    public event Action InitializationFinished
    {
        add => AtomicDelegate.Add(ref _initializationFinished, value);
        remove => AtomicDelegate.Remove(ref _initializationFinished, value);
    }

    /// <summary>The share of the start-up done, from 0 to 1.</summary>
    public event Action<float> InitializationProgressChanged
    {
        add => AtomicDelegate.Add(ref _initializationProgressChanged, value);
        remove => AtomicDelegate.Remove(ref _initializationProgressChanged, value);
    }

    /// <summary>True when the running version is newer than the one the player data last saw.</summary>
    public static bool GameUpdated { get; private set; }

    /// <summary>Steps that have answered.</summary>
    public static int InitializationProgress { get; private set; }

    public static float SceneLoadingProgress { get; private set; }

    /// <summary>One more than the steps that report, so the scene's own progress fills the last share.</summary>
    public static int TotalSteps { get; private set; } = 2;

    public Action<InitializationResult>? SetResult { get; private set; }

    /// <summary>The parameters of "InitializationCompleted".</summary>
    public Dictionary<string, object> InitializationDataList { get; } = [];

    public DateTime TotalInitializationStartTime { get; private set; }

    /// <summary>The game settings asset; a missing asset is reported once and its defaults are used.</summary>
    public GameConfig Config
    {
        get
        {
            if (_config is not null)
                return _config;
            _config = KQUtility.LoadConfig<GameConfig>();
            if (_config is null)
            {
                _config = new GameConfig();
                Log.Error("GameConfig is not found; its default values are used.");
            }
            return _config;
        }
    }

    public StartupModules Modules { get; set; } = StartupModules.Shipped();

    private Logger Log => _logger ??= CreateLogger();

    public void AddStatsToInitializationDataList(string moduleName, InitializationResult result, double duration)
    {
        InitializationDataList[moduleName + "_Duration"] = duration;
        InitializationDataList[moduleName + "_Result"] = result.ToString();
    }

    /// <summary>"InitializationCompleted" through the app-analytics service, then the engine-analytics service, the same parameters to both.</summary>
    public virtual void SendInitializationAnalytics()
    {
        Quillan.Service<IFirebaseAnalyticsService>()?.SendCustom("InitializationCompleted", InitializationDataList);
        Quillan.Service<IUnityAnalyticsService>()?.SendCustom("InitializationCompleted", InitializationDataList);
    }

    public void CheckIfNewVersionInstalled()
    {
        var running = AppInfo.Version;
        if (!Version.TryParse(PlayerData.AppVersion, out var stored) || !Version.TryParse(running, out var current))
            return;
        GameUpdated = current > stored;
        PlayerData.AppVersion = running;
    }

    /// <summary>On a tester's device (by advertising id, when the settings ask for it) the in-game debug console starts.</summary>
    public virtual void CheckAdIdAndOpenDebugMenu()
    {
        if (!Config.OpenDebugMenuOnTestDevices || Config.TestDeviceIds is not { Length: > 0 } testers)
            return;
        var dispatcher = UnityMainThreadDispatcher.Instance;
        AdIdUtility.FetchAndDo(adId => dispatcher?.Enqueue(() => OnAdvertisingId(adId, testers)));
    }

    public void InitializeFacebook()
    {
        var sdk = Modules.SocialSdk;
        if (sdk.IsInitialized)
        {
            ActivateSocialApp(sdk);
            return;
        }
        sdk.Init(() =>
        {
            if (sdk.IsInitialized)
                ActivateSocialApp(sdk);
            else
                Log.Error("Failed to Initialize the Facebook SDK");
        });
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartCoroutine(FirstRun());

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        SetResult = setResult;
        RaiseStarted();
        _logger = CreateLogger();
        TotalInitializationStartTime = WallClock.UtcNow.UtcDateTime;
        StartCoroutine(LoadingSceneRoutine());
        TotalSteps += ChainSteps;

        var playerDataStart = WallClock.UtcNow.UtcDateTime;
        var playerData = PlayerDataManager.Instance;
        playerData.Initialize();
        playerData.WhenReady(result => OnPlayerDataAnswered(result, (WallClock.UtcNow.UtcDateTime - playerDataStart).TotalSeconds));
    }

    /// <summary>Every 0.1 s of real time for the rest of the process: the scene's progress, and once the finish.</summary>
    protected virtual IEnumerator LoadingSceneRoutine()
    {
        var startedAt = Time.UnscaledTime;
        _loadingSceneOperation = SceneManager.LoadSceneAsync(Config.sceneId, LoadSceneMode.Single);
        _loadingSceneOperation.AllowSceneActivation = false;
        var interval = new WaitForSecondsRealtime(ProgressIntervalSeconds);
        var finished = false;
        while (true)
        {
            yield return interval;
            SceneLoadingProgress = _loadingSceneOperation.Progress;
            RaiseProgress();
            if (finished || SceneLoadingProgress < HeldSceneProgress || Math.Ceiling(SceneLoadingProgress + InitializationProgress) < TotalSteps)
                continue;
            // The last step lets the main scene activate; the game's managers open their screens in it, so wait for it.
            if (!_loadingSceneOperation.IsDone)
                continue;
            finished = true;
            RaiseFinished();
            var seconds = Time.UnscaledTime - startedAt;
            Log.Info("Scene loading finished in {0} seconds", seconds);
            InitializationDataList["LoadingScene"] = seconds;
            SendInitializationAnalytics();
        }
    }

    /// <summary>The player data's flag is cleared before the global save event writes the store (that handler quits later).</summary>
    protected override void OnApplicationQuit()
    {
        PlayerData.FirstSession = false;
        base.OnApplicationQuit();
    }

    private IEnumerator FirstRun()
    {
        FrameRateSettings.TargetFrameRate = DeviceInfo.RefreshRate;
        if (PlatformIdentity.IsAndroid || PlatformIdentity.IsIPhone)
            FrameRateSettings.VSyncCount = 0;
        yield return new WaitForSecondsRealtime(StartDelaySeconds);
        Initialize();
    }

    private void OnPlayerDataAnswered(InitializationResult result, double duration)
    {
        AddStatsToInitializationDataList(nameof(PlayerDataManager), result, duration);
        Log.Info("{0} initialized in {1} seconds.", nameof(PlayerDataManager), duration);
        IncrementProgress();
        CheckIfNewVersionInstalled();
        StartAndWait(Modules.DataUsageConsentManager, OnConsentAnswered);
    }

    private void OnConsentAnswered()
    {
        Modules.RegisterRemoteConfig(Config);
        StartAndWait(Modules.Zephyrin, OnZephyrinAnswered);
    }

    private void OnZephyrinAnswered()
    {
        CheckAdIdAndOpenDebugMenu();
        StartAndWait(Modules.Vibrator);
        StartAndWait(Modules.Jorvel, OnJorvelAnswered);
    }

    private void OnJorvelAnswered()
    {
        StartAndWait(Modules.PrivacyPolicy);
        StartAndWait(Modules.Narwen);
        StartAndWait(Modules.Ambery);
        InitializeFacebook();
        StartAndWait(Modules.Wrenna);
        StartAndWait(Modules.Ibbet);
        StartAndWait(Modules.Quillan, () => StartAndWait(Modules.Lumaro, LoadGame));
    }

    // The chain times each step itself: a module's own clock stops only after its answer has run the steps that follow.
    private void StartAndWait(StartupModule module, Action? next = null)
    {
        var started = WallClock.UtcNow.UtcDateTime;
        module.Initialize();
        module.WhenReady(result =>
        {
            AddStatsToInitializationDataList(module.Name, result, (WallClock.UtcNow.UtcDateTime - started).TotalSeconds);
            IncrementProgress();
            next?.Invoke();
        });
    }

    private void LoadGame()
    {
        if (_loadingSceneOperation is not null)
            _loadingSceneOperation.AllowSceneActivation = true;
        SetResult?.Invoke(InitializationResult.Initialized);
        var seconds = (WallClock.UtcNow.UtcDateTime - TotalInitializationStartTime).TotalSeconds;
        Log.Info("{0} initialized. It took {1} seconds.", ManagerName, seconds);
        AddStatsToInitializationDataList(ManagerName, InitializationResult.Initialized, seconds);
    }

    private void IncrementProgress()
    {
        InitializationProgress++;
        RaiseProgress();
    }

    private void OnAdvertisingId(string? adId, string[] testers)
    {
        if (string.IsNullOrEmpty(adId))
        {
            Log.Debug("Ad ID is invalid.");
            return;
        }
        if (!testers.Contains(adId, StringComparer.Ordinal))
        {
            Log.Debug("Ad Id isn't in the testers list.");
            return;
        }
        Log.Debug("Ad Id is in the testers list. Opening mediation debug panel.");
        DebugConsole.Start();
    }

    private void ActivateSocialApp(ISocialSdk sdk)
    {
        sdk.ActivateApp();
        sdk.SetAdvertiserTrackingEnabled(Modules.UserConsented());
    }

    private Logger CreateLogger()
    {
        var logger = this.GetLogger(() => Config._logFlags);
        logger.Prefix = ManagerName;
        return logger;
    }

    private void RaiseStarted() => RaiseEach(Volatile.Read(ref _initializationStarted), handler => ((Action)handler)());

    private void RaiseFinished() => RaiseEach(Volatile.Read(ref _initializationFinished), handler => ((Action)handler)());

    private void RaiseProgress()
    {
        var progress = (SceneLoadingProgress + InitializationProgress) / TotalSteps;
        RaiseEach(Volatile.Read(ref _initializationProgressChanged), handler => ((Action<float>)handler)(progress));
    }

    // A failing listener is logged and the others still hear the event; the progress routine keeps running.
    private static void RaiseEach(Delegate? handlers, Action<Delegate> invoke)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                invoke(handler);
            }
            catch (Exception exception)
            {
                exception.Log();
            }
        }
    }
}

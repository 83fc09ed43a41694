using Platform.Sdk;
using Platform.Sdk.Publisher;
using Platform.Sdk.Review;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Debugging;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorrishModule;
using KelvoraGames.GameUtilities;
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin;
using KelvoraGames.VibratorModule;
using KelvoraGames.WrennaModule;
using Platform.Audio;
using Platform.Debugging;
using Platform.Device;
using Platform.Input;
using Platform.Rendering;
using Platform.Resources;
using Platform.Scenes;
using Platform.Sdk.Ads;
using Platform.Sdk.Consent;
using Platform.Sdk.Geolocation;
using Platform.Sdk.Notifications;
using Platform.Sdk.RemoteConfig;
using Platform.Storage;
using Platform.Threading;
using Platform.Timing;
using Platform.UI;
using Platform.Video;
using Platform.Web;

using KelvoraGames.DorizoObjects.UI;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// The one place the program is put together. It opens the folders and the preference store, makes the back ends the
/// platform's (wall clock, sound, input through the UI stage of the frame, focus and pause), installs the preference
/// flusher and the simulated outside services, builds the <see cref="GameServices"/>, and starts the mode asked for.
/// Every program plays the same frame: <see cref="Frame"/> takes the frame's touches and steps the platform's frame
/// loop once; <see cref="Draw"/> gives its picture.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly IInputSource _input;
    private readonly InputState _touches = new();
    private readonly UiSystem _ui;
    private readonly IDisposable _uiStage;
    private readonly DrawList _list;
    private string? _activeScene;

    public GameHost(GameBackEnds backEnds, GameStartMode mode)
    {
        ArgumentNullException.ThrowIfNull(backEnds);
        ArgumentNullException.ThrowIfNull(mode);
        _input = backEnds.Input;
        OpenPlatform(backEnds);
        _ui = new UiSystem(backEnds.FontMetrics, backEnds.Textures);
        _uiStage = _ui.JoinFrameLoop(_touches);
        backEnds.ApplicationEvents.FocusChanged += AppLifecycle.SetFocus;
        backEnds.ApplicationEvents.PauseChanged += AppLifecycle.SetPaused;
        PreferenceFlusher.Install();
        BackgroundTimePause.Install();

        var services = GameServices.OverGameManagers();
        Services = backEnds.ScreenPixelSize is { } size ? services with { ScreenPixelSize = size } : services;
        RewardDebugOptions.Register(Services);
        _list = new DrawList { Background = Start(mode, backEnds) };
    }

    /// <summary>Raised once when the start-up chain has finished and the main scene is active.</summary>
    public event Action? StartupFinished;

    /// <summary>The services the host handed to every template it registered.</summary>
    public GameServices Services { get; private set; }

    /// <summary>The touches of the current frame.</summary>
    public InputState Touches => _touches;

    private static Logger Log => Logging.GetLogger(nameof(GameHost));

    /// <summary>One frame: the touches since the last frame, then the platform's frame with the UI as one of its stages.</summary>
    public void Frame(float realDeltaTime)
    {
        _touches.Update(_input);
        FrameLoop.Step(realDeltaTime);
        var active = SceneManager.GetActiveScene().Name;
        if (active == _activeScene)
            return;
        _activeScene = active;
        Log.Info($"Scene '{active}' is active");
    }

    /// <summary>The picture of the frame, back to front.</summary>
    public DrawList Draw()
    {
        _list.Clear();
        _ui.Draw(_list);
        return _list;
    }

    /// <summary>Takes the host's UI out of the frame loop, which outlives the statics that tests put back.</summary>
    public void Dispose() => _uiStage.Dispose();

    /// <summary>Runs the application's quit hooks (the last saves among them) in one last frame, once.</summary>
    public static void Quit()
    {
        if (AppLifecycle.IsQuitting)
            return;
        AppLifecycle.Quit();
        FrameLoop.Step(0f, 0f);
    }

    private static void OpenPlatform(GameBackEnds backEnds)
    {
        if (backEnds.Clock is { } clock)
            WallClock.Provider = clock;
        AppFolders.DataRoot = backEnds.DataDirectory;
        if (backEnds.Reachability is { } reachability)
            Reachability.Current = reachability;
        AppFolders.StreamingAssetsPath = backEnds.ContentRoot;
        Prefs.Use(PreferenceStore.Open(AppFolders.PreferencesFilePath));
        MainThreadPoster.Poster = MainThreadQueue.Post;
        RuntimeTextures.Registry = backEnds.Textures;
        if (backEnds.VideoDecoder is { } decoder)
            VideoDecoding.Decoder = decoder;
        AudioSystem.Current = new AudioSystem(backEnds.AudioOutput);
        new AudioClipLibrary(Path.Combine(backEnds.ContentRoot, "Audio"), backEnds.Warn).RegisterResources();
    }

    /// <returns>The colour behind the mode's picture.</returns>
    private Color Start(GameStartMode mode, GameBackEnds backEnds)
    {
        switch (mode)
        {
            case GameStartMode.FullStartup full:
                StartGame(full, backEnds);
                return Color.Black;
            case GameStartMode.LevelFolder folder:
                Services = LevelFolderStart.Start(folder.Folder, backEnds.ContentRoot, backEnds.Textures, Services, _touches);
                return LevelFolderStart.BackdropColor;
            case GameStartMode.SampleScreen:
                _ = new SampleTweenScene();
                return SampleTweenScene.BackdropColor;
            case GameStartMode.TestBed bed:
                bed.Build(this);
                return Color.Black;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>The folder under the content root that the simulated publisher server serves.</summary>
    public const string PublisherFolder = "Publisher";

    private static readonly TimeSpan PublisherLatency = TimeSpan.FromMilliseconds(300);

    private void StartGame(GameStartMode.FullStartup mode, GameBackEnds backEnds)
    {
        InstallSimulations(mode, backEnds.ContentRoot);
        InstallAds(mode.DummyAds);
        ModuleRegistry.RunBeforeFirstScene();
        GameTemplates.RegisterShipped(backEnds.ContentRoot, backEnds.Textures, Services);
        SceneManager.SetBuildList(GameScenes.BuildList);
        SceneManager.LoadSceneAsync(0).Completed += _ => OnLoadingSceneLoaded(mode);
    }

    private void OnLoadingSceneLoaded(GameStartMode.FullStartup mode)
    {
        ModuleRegistry.RunAfterFirstScene();
        if (GameInitializeManager.Instance is not { } manager)
            return;
        if (mode.Modules is { } modules)
            manager.Modules = modules;
        if (manager is AppManager app)
            app.Steps = AppManagerSteps.Shipped(Services, _touches);
        manager.InitializationFinished += () =>
        {
            AddGameDebugPage();
            StartupFinished?.Invoke();
        };
    }

    private static void AddGameDebugPage()
    {
        if (LevelManager.Instance is { } levels && ProfileManager.Instance is { } profile && AdManager.Instance is { } ads
            && RemoteConfigManager.Instance is { } settings && AnalyticsManager.Instance is { } analytics && AudioManager.Instance is { } audio)
            DebugConsole.Add(DebugOptionsPage.Of(new GameDebugOptions(levels, profile, ads, settings, analytics, audio, Random.Shared)));
        else
            Log.Warning("The game's debug options are left out: a game manager is missing.");
    }

    // The consent platform reads the stored answer, so the preferences are open by now.
    private static void InstallSimulations(GameStartMode.FullStartup mode, string contentRoot)
    {
        SimulatedPublisherServer.Install(new PublisherServerSettings
        {
            RootFolder = Path.Combine(contentRoot, PublisherFolder),
            Sdk = new SimulatedSdkSettings { Latency = PublisherLatency },
        });
        HapticsBridge.Android = new LoggedAndroidVibrator(HapticsBridge.Android);
        KelvoraGames.AmberyModule.Ambery.InAppReview = new SimulatedInAppReview(
            new SimulatedSdkSettings { Latency = PublisherLatency },
            key => Dorrish.Instance?.MainService is { } texts && texts.TryGet(key, out var text) ? text : null);
        SimulatedGeolocationService.Install();
        // The simulation keeps no state of its own; like the real platform, it asks only until the player has answered.
        var consentPlatform = new SimulatedConsentPlatform(new ConsentPlatformSettings
        {
            ShouldCollectConsent = DataUsageConsentManager.UserConsent == UserResponse.Unknown,
            // Its windows speak the game's language, as the real platform's follow the app's.
            Translate = key => Dorrish.Instance?.MainService is { } texts && texts.TryGet(key, out var text) ? text : null,
        });
        DataUsageConsentManager.ConsentPlatform = consentPlatform;
        ConsentPlatformOverlay.Create(consentPlatform);
        RemoteConfigSimulations.Install(mode.RemoteValuesPath is null ? RemoteValuesFile.Empty : RemoteValuesFile.Load(mode.RemoteValuesPath));
        var notificationCentre = new SimulatedNotificationCentre(mode.Notifications);
        Wrenna.NotificationService = notificationCentre;
        NotificationCardOverlay.Create(notificationCentre);
    }

    /// <summary>The simulated ad network under the mediation service, drawn over the game; or the simulated service without one.</summary>
    private static void InstallAds(bool dummyAds)
    {
        LumaroStartup.UseDummyService = dummyAds;
        if (dummyAds)
            return;
        var network = new SimulatedAdNetwork(ConfigAssets.Create<AdNetworkSettings>());
        ApplovinMediationService.Instance.Sdk = network;
        AdViewOverlay.Create(network);
        AdCardOverlay.Create(network);
        MediationDebuggerOverlay.Create(network);
    }
}

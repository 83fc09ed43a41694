using DorizoObjects.Tests.Foundation;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using KelvoraGames.QuillanModule;
using Platform.Resources;
using Platform.Scene;
using Platform.Scenes;
using Platform.Timing;

namespace DorizoObjects.Tests.Startup;

/// <summary>
/// A start-up run on a stepped clock: the frame loop and the wall clock advance together, the game settings log
/// every level, the main scene takes <see cref="MainSceneLoadFrames"/> frames to load, and every module of the chain
/// is a <see cref="LatencyModule"/> that answers 0.1 s after its start unless a test says otherwise.
/// </summary>
public abstract class StartupTest : FoundationTest
{
    protected const float Frame = 0.02f;
    protected const int MainSceneLoadFrames = 10;
    protected const string MainSceneName = "Main";

    protected static readonly string[] ChainModuleNames =
    [
        "DataUsageConsentManager", "Zephyrin", "Vibrator", "Jorvel", "PrivacyPolicy", "Narwen", "Ambery", "Wrenna",
        "Ibbet", "Quillan", "Lumaro",
    ];

    protected StartupTest()
    {
        ResourceCatalog.Register("Config/GameConfig", () => Settings);
        SceneManager.SetBuildList(
        [
            new SceneDefinition("Loading", _ => { }),
            new SceneDefinition(MainSceneName, _ => new GameObject("Main scene content"), MainSceneLoadFrames),
        ]);
        foreach (var name in ChainModuleNames)
            Fakes[name] = new LatencyModule(name, 0.1f, InitializationResult.Initialized, Journal);
        SocialSdk = new RecordingSocialSdk(Journal);
        Analytics.Register();
    }

    protected GameConfig Settings { get; } = new() { _logFlags = LogFlags.All };

    /// <summary>Starts and answers of every step, and the social SDK's calls, in the order they happened.</summary>
    protected List<string> Journal { get; } = [];

    protected Dictionary<string, LatencyModule> Fakes { get; } = [];

    protected RecordingSocialSdk SocialSdk { get; set; }

    protected bool UserConsented { get; set; }

    /// <summary>What reached the app-analytics service.</summary>
    protected List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Sent =>
        [.. Analytics.Calls.Where(call => call.Operation == "SendCustom").Select(call => (call.EventName!, call.Parameters!))];

    protected RecordingAnalytics Analytics { get; } = new();

    protected List<float> Progress { get; } = [];

    protected int Finished { get; private set; }

    protected static bool MainSceneIsActive => SceneManager.GetActiveScene().Name == MainSceneName;

    protected StartupModules FakeModules() => new()
    {
        DataUsageConsentManager = Fakes["DataUsageConsentManager"].Step,
        Zephyrin = Fakes["Zephyrin"].Step,
        Vibrator = Fakes["Vibrator"].Step,
        Jorvel = Fakes["Jorvel"].Step,
        PrivacyPolicy = Fakes["PrivacyPolicy"].Step,
        Narwen = Fakes["Narwen"].Step,
        Ambery = Fakes["Ambery"].Step,
        Wrenna = Fakes["Wrenna"].Step,
        Ibbet = Fakes["Ibbet"].Step,
        Quillan = Fakes["Quillan"].Step,
        Lumaro = Fakes["Lumaro"].Step,
        RegisterRemoteConfig = config => Journal.Add("register " + config.GetType().Name),
        SocialSdk = SocialSdk,
        UserConsented = () => UserConsented,
    };

    /// <summary>The manager as the loading scene holds it, with the fake modules and listeners on its events.</summary>
    protected T CreateManager<T>() where T : GameInitializeManager, new()
    {
        var manager = new GameObject(typeof(T).Name).AddComponent<T>();
        manager.Modules = FakeModules();
        manager.InitializationProgressChanged += Progress.Add;
        manager.InitializationFinished += () => Finished++;
        return manager;
    }

    /// <summary>Frames of <see cref="Frame"/> seconds; the wall clock moves with them.</summary>
    protected void Advance(float seconds)
    {
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            FrameLoop.Step(Frame);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds; false when it did not within <paramref name="seconds"/>.</summary>
    protected bool AdvanceUntil(Func<bool> done, float seconds = 10f)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Frame)
        {
            if (done())
                return true;
            Advance(Frame);
        }
        return done();
    }
}

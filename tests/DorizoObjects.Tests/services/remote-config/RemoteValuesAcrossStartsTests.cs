/*
 * Simulates several application starts in a row over the shipped configuration, to show which
 * remote values survive through the preferences. Start registers the shipped assets and the
 * provider, and Run then sets up consent and the simulated back end, posts the initialization and
 * advances time frame by frame. Restart resets the platform's state but puts back the same
 * preference store, log and clock. Each Start after the first must therefore follow a Restart, and
 * what it finds comes from the store alone.
 */
using System.Text.Json;
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using KelvoraGames.Managers;
using KelvoraGames.SDKBridges;
using KelvoraGames.ZephyrinModule;
using Platform.Diagnostics;
using Platform.Sdk;
using Platform.Sdk.Geolocation;
using Platform.Sdk.RemoteConfig;
using Platform.Storage;
using Platform.Testing;
using Platform.Threading;
using Platform.Timing;
using Platform.Web;

namespace DorizoObjects.Tests.RemoteConfig;

/// <summary>Starts of the game's remote settings over the shipped assets, one after another on the same preferences.</summary>
public sealed class RemoteValuesAcrossStartsTests : FoundationTest
{
    /// <summary>
    /// The store is held here because it has to outlive the reset in Restart and be handed back
    /// afterwards.
    /// </summary>
    private readonly IPreferenceStore _preferences;

    public RemoteValuesAcrossStartsTests()
    {
        _preferences = Prefs.Store;
    }

    /// <summary>
    /// The asset is asked for at each use, so assertions after a Restart do not look at an instance
    /// kept from an earlier start.
    /// </summary>
    private static GameConfig Settings => KQUtility.LoadConfig<GameConfig>()!;

    [Fact]
    public void a_remote_value_reaches_the_settings_and_the_cache_and_outlives_starts_without_the_back_end()
    {
        Start(new() { ["hintCost"] = "75", ["gameTestDeviceIds"] = "[\"device-1\"]" });

        Assert.True(FirebaseRemoteConfigService.Instance.Ready);
        Assert.Equal(75, Settings.hintCost);
        Assert.Equal(["device-1"], Settings.TestDeviceIds!);
        Assert.Equal(75, Zephyrin.CacheStore.storedValues["hintCost"]);

        Restart();
        // The back end offers 90 but its fetch fails, so the 75 cached by the first start must be
        // what the settings show.
        Start(new() { ["hintCost"] = "90" }, fetchFails: true);

        Assert.Equal(InitializationResult.FailedToInitialize, FirebaseRemoteConfigService.Instance.InitializationResult);
        Assert.Equal(75, Settings.hintCost);
        Assert.Equal(["device-1"], Settings.TestDeviceIds!);

        Restart();
        Reachability.Current = NetworkReachability.NotReachable;
        Start(new() { ["hintCost"] = "90" });

        Assert.Equal(InitializationResult.FailedToInitialize, Zephyrin.Instance.State.Value);
        Assert.Equal(75, Settings.hintCost);

        Restart();
        // Restart keeps the same log, so earlier lines are skipped by count and the parse check
        // covers this last start.
        var linesBefore = Log.Lines.Count;
        // The JSON text "null" is a real answer and clears the device ids, whereas hintCost is not
        // mentioned and so keeps its cached 75.
        Start(new() { ["gameTestDeviceIds"] = "null" });

        Assert.True(FirebaseRemoteConfigService.Instance.Ready);
        Assert.Equal(75, Settings.hintCost);
        Assert.Null(Settings.TestDeviceIds);
        Assert.DoesNotContain(Log.Lines.Skip(linesBefore), line => line.Message.Contains("Couldn't parse", StringComparison.Ordinal));
    }

    [Fact]
    public void the_sample_values_reach_every_setting_of_every_kind_and_change_none()
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ModuleRegistry.RunBeforeFirstScene();
        var sample = RemoteValuesFile.Load(ContentFolder.PathOf("RemoteValues.sample.json"));
        // The game settings are put in front by hand, because they are not registered with the
        // module until Run.
        var settings = Zephyrin.ConfigList.Prepend(Settings)
            .SelectMany(asset => RemoteSettingField.Of(asset.GetType()).Select(setting => (Asset: asset, Setting: setting)))
            .ToArray();
        string[] StoredForms() => [.. settings.Select(entry =>
            entry.Setting.Key + " = " + JsonSerializer.Serialize(ZephyrinUtility.ExtractValue(entry.Asset, entry.Setting.Field, entry.Setting.Attribute.ParserType)))];
        // The local function reads the assets again at each call, so this copy taken before Run
        // can be compared with the state after it.
        var shipped = StoredForms();

        Run(new Dictionary<string, string>(sample.For(ZephyrinConfig.FirebaseProvider)));

        Assert.True(FirebaseRemoteConfigService.Instance.Ready);
        Assert.True(AdmostRemoteConfigService.Instance.Ready);
        Assert.Equal(shipped, StoredForms());
        Assert.DoesNotContain(Log.Lines, line => line.Level == PlatformLogLevel.Error && line.Message.StartsWith('['));
    }

    private void Start(Dictionary<string, string> remoteValues, bool fetchFails = false)
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ConfigRegistry.RegisterShippedConfigs();
        FirebaseRemoteConfigService.Inject();
        Run(remoteValues, fetchFails);
    }

    /// <summary>The start-up's remote-settings part, over the assets and providers registered so far.</summary>
    private void Run(Dictionary<string, string> remoteValues, bool fetchFails = false)
    {
        SimulatedGeolocationService.Install();
        InternetConnectionManager.Inject();
        DataUsageConsentManager.UserConsent = UserResponse.Yes;
        // Touching the property creates the dispatcher before any callback could need it; the
        // value itself is not used.
        _ = UnityMainThreadDispatcher.Instance;
        // A failure rate of 1 makes the fetch fail and 0 lets it succeed, so the outcome does not
        // depend on chance.
        FirebaseRemoteConfigService.Instance.RemoteConfig = new SimulatedRemoteConfig(
            remoteValues, new SimulatedSdkSettings { FailureRate = fetchFails ? 1 : 0 }, Clock, MainThreadQueue.Post);
        Zephyrin.RegisterConfig(Settings);
        // The initialization is queued and runs once the frames below process the queue. Inside
        // it, the providers are set up before the module that waits for them.
        MainThreadQueue.Post(() =>
        {
            KQFirebaseBridge.Init();
            KQAdmostBridge.Inject();
            DataUsageConsentManager.Instance.Initialize();
            Zephyrin.Instance.Initialize();
        });
        // Six steps of half a second give three seconds of simulated time. The clock moves before
        // the frame, so timers that have come due are seen in that same step.
        for (var frame = 0; frame < 6; frame++)
        {
            Clock.Advance(TimeSpan.FromSeconds(0.5));
            FrameLoop.Step(0.5f);
        }
    }

    /// <summary>Everything but the preferences starts again, as after the application was closed.</summary>
    private void Restart()
    {
        PlatformTestReset.ResetAll();
        // The store, log and clock are set after the reset, since the reset would otherwise
        // discard them.
        Prefs.Use(_preferences);
        PlatformLog.Sink = Log;
        WallClock.Provider = Clock;
    }
}

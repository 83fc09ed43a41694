/*
 * Drives FirebaseRemoteConfigService through its start with simulated SDKs and checks when remote
 * values win and when the defaults answer. Install or a test assigns the SDK and injects the
 * service, then Start initializes the Firebase bridge and the remote settings on the main thread,
 * and Pass moves the simulated time on. A successful start runs settings, defaults, fetch and
 * activation in that order, and the tests break that chain at different points. After a break,
 * reads must give the cached value where there is one and the declared default otherwise.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.SDKBridges;
using KelvoraGames.ZephyrinModule;
using Platform.Sdk;
using Platform.Sdk.AppAnalytics;
using Platform.Sdk.RemoteConfig;
using Platform.Threading;

namespace DorizoObjects.Tests.RemoteConfig;

public sealed class FirebaseRemoteConfigServiceTests() : ProviderTest(ZephyrinConfig.FirebaseProvider)
{
    private const string Prefix = "FirebaseRemoteConfigService";

    /// <summary>
    /// The keys flag and ratio are left out, so a value read for them cannot come from the remote
    /// side.
    /// </summary>
    private static readonly Dictionary<string, string> RemoteValues = new()
    {
        ["count"] = "12",
        ["big"] = "5000000000",
        ["share"] = "0.5",
        ["title"] = "Remote",
        ["logFlags"] = "2",
        ["levels"] = "[4,5]",
    };

    private static FirebaseRemoteConfigService Service => FirebaseRemoteConfigService.Instance;

    /// <summary>
    /// Latency and failure rate apply to the simulated SDK, whose completions are posted to the
    /// test's main thread queue. The SDK is returned so that a test can inspect its recorded calls.
    /// </summary>
    private SimulatedRemoteConfig Install(double latencySeconds = 0, double failureRate = 0)
    {
        var sdk = new SimulatedRemoteConfig(
            RemoteValues,
            new SimulatedSdkSettings { Latency = TimeSpan.FromSeconds(latencySeconds), FailureRate = failureRate },
            Clock,
            MainThreadQueue.Post);
        Service.RemoteConfig = sdk;
        FirebaseRemoteConfigService.Inject();
        return sdk;
    }

    /// <summary>
    /// The bridge is initialized before the remote settings start, because the service's start
    /// depends on the bridge's result.
    /// </summary>
    private static void Start() => OnMainThread(() =>
    {
        KQFirebaseBridge.Instance.Initialize();
        StartRemoteSettings();
    });

    [Fact]
    public void fetched_values_are_activated_and_reach_the_fields_and_the_cache_in_their_stored_form()
    {
        var sdk = Install();

        Start();
        Pass(3);

        Assert.True(Service.Ready);
        Assert.True(Zephyrin.Instance.Ready);
        Assert.Equal((12, 5_000_000_000L, 0.5f, "Remote", LogFlags.Info), (Asset.count, Asset.big, Asset.share, Asset.title, Asset.logFlags));
        Assert.Equal([4, 5], Asset.levels);
        Assert.Equal((12, 2, "[4,5]"), ((int)Cache["count"], (int)Cache["logFlags"], (string)Cache["levels"]));
        // GetValue hands back the stored form here: an enumeration arrives as the long 2 and a
        // list as its JSON text. The conversion to LogFlags.Info and to the list 4, 5 shows only
        // in the Asset fields.
        Assert.Equal(2L, Service.GetValue(typeof(LogFlags), "logFlags"));
        Assert.Equal("[4,5]", Service.GetValue(typeof(List<int>), "levels"));
        // The recorded calls fix both the order and the arguments. Defaults go in ahead of the
        // fetch, and activation comes last because fetched values do not count until then.
        Assert.Equal(["SetConfigSettings(5000, 42)", "SetDefaults(10)", "Fetch(00:00:05)", "Activate()"], sdk.Calls.Select(call => call.ToString()));
        Assert.Contains(Plain(Prefix, "Initialization complete..."), Lines);
    }

    [Fact]
    public void a_fetch_that_outlasts_the_start_up_window_fails_the_start_and_is_never_activated()
    {
        StoreCache(("count", 5));
        var sdk = Install(latencySeconds: 4);

        Start();
        Pass(10.5);

        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Contains(Plain(Prefix, "Timeout"), Errors);
        Assert.True(Zephyrin.Instance.Ready);
        Assert.Equal(5, Asset.count);

        // Four more seconds let the slow SDK work finish after the timeout. The late completion is
        // logged, but it must neither activate the remote 12 nor turn the failed result into a
        // success.
        Pass(4);

        Assert.Contains(Plain(Prefix, "Initialization complete..."), Lines);
        Assert.DoesNotContain(sdk.Calls, call => call.Method == "Activate");
        Assert.Equal(5, Service.GetValue(typeof(int), "count"));
        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
    }

    /// <summary>
    /// With an SDK the chain breaks at the fetch; without one it breaks at the first step,
    /// SetConfigSettings. Both cases must end with the same values: 5 and "Cached" from the cache,
    /// and 40 from the defaults although the remote side holds 5000000000 for big.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void a_failed_fetch_or_a_missing_sdk_leaves_every_read_to_the_defaults(bool sdkInstalled)
    {
        StoreCache(("count", 5), ("title", "Cached"));
        if (sdkInstalled)
            Install(failureRate: 1);
        else
            FirebaseRemoteConfigService.Inject();

        Start();
        Pass(3);

        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Contains(Plain(Prefix, sdkInstalled ? "Error occured while Fetch" : "Error occured while SetConfigSettings"), Errors);
        Assert.Equal((5, "Cached", 40L), (Asset.count, Asset.title, Asset.big));
        Assert.Equal((5, "Cached"), ((int)Cache["count"], (string)Cache["title"]));
        Assert.Null(Service.GetValue(typeof(int), "unknown"));
        Assert.Contains(Plain(Prefix, "unknown isn't in defaultValues dictionary. Returning\"default\"..."), Errors);
    }

    [Fact]
    public void a_bridge_that_failed_fails_the_start_at_once_and_the_defaults_answer_every_read()
    {
        StoreCache(("count", 5), ("levels", "[7]"));
        // The bridge's SDK has to be replaced before Start, since Start is what initializes the
        // bridge. One second is then enough to see the failure, far short of the start-up window,
        // and the remote configuration SDK receives no call.
        KQFirebaseBridge.Sdk = new SimulatedAppAnalyticsSdk(new AppAnalyticsSdkSettings { DependencyStatus = DependencyStatus.UnavailableMissing });
        var sdk = Install();

        Start();
        Pass(1);

        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Contains(Plain(Prefix, "Firebase is failed to initialize"), Errors);
        Assert.Empty(sdk.Calls);
        Assert.Equal((5, "Hello", true), (Asset.count, Asset.title, Asset.flag));
        Assert.Equal([7], Asset.levels);
        // Goes through each setting field of RemoteTestConfig, so a setting added there is covered
        // without a change here.
        Assert.All(RemoteSettingField.Of(typeof(RemoteTestConfig)),
            setting => Assert.Equal(Zephyrin.Instance.DefaultRemoteVariables[setting.Key], Service.GetValue(setting.FieldType, setting.Key)));
    }

    [Fact]
    public void a_defaults_hand_over_that_faults_aborts_so_that_reads_never_meet_the_sdks_zero_values()
    {
        // Install is bypassed because it can only build a SimulatedRemoteConfig, not this failing
        // wrapper.
        var sdk = new FaultingDefaults(RemoteValues);
        Service.RemoteConfig = sdk;
        FirebaseRemoteConfigService.Inject();

        Start();
        Pass(3);

        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Contains(Plain(Prefix, "Error occured while SetDefaults"), Errors);
        // The remote side holds 12 for count, yet the default 3 is expected, because the start
        // stops before the fetch. The value true for flag can only come from the service's own
        // defaults, as RemoteValues has no such key.
        Assert.Equal((3, true, "Hello"), (Asset.count, Asset.flag, Asset.title));
        Assert.Equal(true, Service.GetValue(typeof(bool), "flag"));
    }

    [Fact]
    public void a_value_beyond_32_bits_for_a_whole_number_field_is_refused_and_the_cached_value_stays()
    {
        StoreCache(("count", 5));
        Install();
        // Replaces the SDK that Install assigned, before Start makes use of it. The number is 2^32
        // + 5, which would wrap to the cached 5, so the error line checked below is what proves
        // the refusal.
        Service.RemoteConfig = new SimulatedRemoteConfig(new Dictionary<string, string> { ["count"] = "4294967301" }, postToMainThread: MainThreadQueue.Post);

        Start();
        Pass(3);

        Assert.True(Service.Ready);
        Assert.Equal(5, Asset.count);
        Assert.Equal(5, Cache["count"]);
        Assert.Contains(Errors, line => line.Contains("The remote value 4294967301 of \"count\" is out of range for its Int32 field", StringComparison.Ordinal));
    }

    /// <summary>The remote configuration of an SDK whose defaults hand-over fails inside the SDK.</summary>
    private sealed class FaultingDefaults(IReadOnlyDictionary<string, string> values) : IRemoteConfig
    {
        /// <summary>
        /// Calls other than the defaults hand-over go to a working simulation, so a failed start
        /// can be traced to that one step.
        /// </summary>
        private readonly SimulatedRemoteConfig _sdk = new(values);

        public Task SetConfigSettingsAsync(RemoteConfigSettings settings) => _sdk.SetConfigSettingsAsync(settings);

        /// <summary>
        /// Returns a faulted task instead of throwing, so the failure reaches the service only when
        /// it looks at the task.
        /// </summary>
        public Task SetDefaultsAsync(IDictionary<string, object?> defaults) =>
            Task.FromException(new RemoteConfigException("The defaults could not be stored."));

        public Task FetchAsync(TimeSpan cacheExpiration) => _sdk.FetchAsync(cacheExpiration);

        public Task<bool> ActivateAsync() => _sdk.ActivateAsync();

        public RemoteConfigValue GetValue(string key) => _sdk.GetValue(key);
    }
}

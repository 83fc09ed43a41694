/*
 * Runs AdmostRemoteConfigService against a simulated mediation SDK on a test clock and checks
 * which source each setting is finally read from. A test may first store cached values, then calls
 * Install, which hands the service an SDK whose fetch has already settled, then Start, and lets
 * simulated time pass before it asserts. Ready and InitializationResult give the outcome of the
 * start, while Asset, Cache and Errors show what reached the fields, the stored values and the
 * log.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.SDKBridges;
using KelvoraGames.ZephyrinModule;
using Platform.Resources;
using Platform.Sdk;
using Platform.Sdk.RemoteConfig;
using Platform.Threading;

namespace DorizoObjects.Tests.RemoteConfig;

public sealed class AdmostRemoteConfigServiceTests : ProviderTest
{
    private const string Prefix = "AdmostRemoteConfigService";

    /// <summary>
    /// The resource catalog gets a delegate returning this same object, so a test that edits it
    /// before Start changes what the bridge reads.
    /// </summary>
    private readonly AdmostConfig _bridgeConfig = new() { AndroidAppId = "test-app" };

    public AdmostRemoteConfigServiceTests()
        : base(ZephyrinConfig.AdmostProvider)
    {
        ResourceCatalog.Register("Config/AdmostConfig", () => _bridgeConfig);
        _ = UnityMainThreadDispatcher.Instance;
    }

    private static AdmostRemoteConfigService Service => AdmostRemoteConfigService.Instance;

    /// <summary>
    /// The SDK is assigned before Inject, and the fetch gets half a second to settle before the
    /// service starts. The fetch task is discarded, so a failure rate of 1 shows only in what later
    /// reads return.
    /// </summary>
    private SimulatedMediationRemoteConfig Install(Dictionary<string, string> values, double failureRate = 0)
    {
        var sdk = new SimulatedMediationRemoteConfig(values, new SimulatedSdkSettings { FailureRate = failureRate }, Clock, MainThreadQueue.Post);
        Service.RemoteConfig = sdk;
        AdmostRemoteConfigService.Inject();
        _ = sdk.FetchAsync();
        Pass(0.5);
        return sdk;
    }

    private static void Start(bool withBridge = true) => OnMainThread(() =>
    {
        if (withBridge)
            KQAdmostBridge.Inject();
        StartRemoteSettings();
    });

    /// <summary>
    /// One start mixes three sources: ratio 7.5 is absent from the SDK and comes from the cache,
    /// big 40 comes from the defaults, and the rest is remote. The cache keeps logFlags as the
    /// number 2, while GetValue returns the enumeration member.
    /// </summary>
    [Fact]
    public void values_are_read_with_the_defaults_as_fallback_and_an_enumeration_comes_back_as_itself()
    {
        StoreCache(("ratio", 7.5));
        Install(new() { ["count"] = "12", ["share"] = "0.5", ["flag"] = "false", ["title"] = "Remote", ["logFlags"] = "2", ["levels"] = "[4,5]" });

        Start();
        Pass(3);

        Assert.True(Service.Ready);
        Assert.Equal((12, 0.5f, false, "Remote", LogFlags.Info, 7.5, 40L), (Asset.count, Asset.share, Asset.flag, Asset.title, Asset.logFlags, Asset.ratio, Asset.big));
        Assert.Equal([4, 5], Asset.levels);
        Assert.Equal(LogFlags.Info, Service.GetValue(typeof(LogFlags), "logFlags"));
        Assert.Equal((12, 2, 7.5), ((int)Cache["count"], (int)Cache["logFlags"], (double)Cache["ratio"]));
        Assert.Null(Service.GetValue(typeof(int), "unknown"));
        Assert.Contains(Plain(Prefix, "unknown isn't in defaultValues dictionary. Returning\"default\"..."), Errors);
    }

    [Fact]
    public void without_a_bridge_answer_the_start_fails_at_the_end_of_the_window_and_reads_still_reach_the_sdk()
    {
        Install(new() { ["count"] = "12" });

        Start(withBridge: false);
        // Nine seconds still lie inside the start-up window and 10.5 lie past it, so the two steps
        // bracket the limit.
        Pass(9);

        Assert.False(Zephyrin.Instance.Ready);

        Pass(1.5);

        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Contains(Plain(Prefix, "Timeout"), Errors);
        Assert.True(Zephyrin.Instance.Ready);
        Assert.Equal(12, Asset.count);
    }

    [Fact]
    public void a_bridge_that_failed_fails_the_start_and_reads_still_reach_the_sdk()
    {
        _bridgeConfig.AndroidAppId = "";
        Install(new() { ["count"] = "12" });

        Start();
        Pass(3);

        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Contains(Plain(nameof(KQAdmostBridge), "Application ID is invalid!"), Errors);
        Assert.True(Zephyrin.Instance.Ready);
        Assert.Equal(12, Asset.count);
    }

    [Fact]
    public void a_fetch_that_failed_leaves_every_read_to_its_fallback()
    {
        StoreCache(("count", 5), ("title", "Cached"));
        Install(new() { ["count"] = "12", ["title"] = "Remote" }, failureRate: 1);

        Start();
        Pass(3);

        Assert.True(Service.Ready);
        Assert.Equal((5, "Cached"), (Asset.count, Asset.title));
    }

    [Fact]
    public void a_value_beyond_32_bits_for_a_whole_number_field_is_refused_and_the_cached_value_stays()
    {
        StoreCache(("count", 5));
        // 4294967301 is 2^32 + 5, so cutting it to 32 bits would also give 5. Only the logged
        // error tells a refusal from a wrapped value.
        Install(new() { ["count"] = "4294967301" });

        Start();
        Pass(3);

        Assert.Equal(5, Asset.count);
        Assert.Equal(5, Cache["count"]);
        Assert.Contains(Errors, line => line.Contains("The remote value 4294967301 of \"count\" is out of range for its Int32 field", StringComparison.Ordinal));
    }
}

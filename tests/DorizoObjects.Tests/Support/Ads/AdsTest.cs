using System.Globalization;
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Diagnostics;
using KelvoraGames.LumaroModule;
using KelvoraGames.Managers;
using KelvoraGames.NarwenModule;
using KelvoraGames.ZephyrinModule;
using Platform.Resources;
using Platform.Sdk.Geolocation;
using Platform.Web;

namespace DorizoObjects.Tests.Ads;

/// <summary>
/// The ad module over a scripted or simulated service, with the inventory catalogue that holds the no-ads item,
/// every log level on, the analytics calls recorded and the number culture pinned.
/// </summary>
public abstract class AdsTest : FoundationTest, IDisposable
{
    protected const string NoAdsId = "no_ads";

    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    protected AdsTest(bool withAnalytics = true)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        ResourceCatalog.Register("Config/LumaroConfig", () => Config);
        ResourceCatalog.Register("Config/DummyMediationServiceConfig", () => DummyConfig);
        ResourceCatalog.Register("Config/NarwenConfig", () => new NarwenConfig
        {
            itemDatabase = new Dictionary<string, Item>
            {
                [NoAdsId] = Item.Create(NoAdsId, "No Ads", 1),
                ["hint"] = Item.Create("hint", "Hint", 0),
            },
        });
        ResourceCatalog.RegisterConfig<ZephyrinConfig>();
        ResourceCatalog.RegisterConfig<DataUsageConsentConfig>();
        SimulatedGeolocationService.Install();
        DataUsageConsentManager.UserConsent = UserResponse.Yes;
        if (withAnalytics)
            Analytics.Register();
        _ = UnityMainThreadDispatcher.Instance;
        InternetConnectionManager.Inject();
    }

    protected LumaroConfig Config { get; } = new() { LogFlags = LogFlags.All, NoAdsItem = Item.Create(NoAdsId, "No Ads", 1) };

    protected DummyMediationServiceConfig DummyConfig { get; } = new();

    protected RecordingAdAnalytics Analytics { get; } = new();

    protected FakeMediationService Fake { get; } = new();

    protected AdsRemoteSettings RemoteSettings { get; } = new();

    /// <summary>The module's own lines, without the framework's start and finish lines.</summary>
    protected IEnumerable<string> LumaroLines => Lines.Where(line => line.StartsWith("[LUMARO]", StringComparison.Ordinal));

    protected static string L(string message) => Plain(nameof(Lumaro), message);

    protected static string LF(string message) => Formatted(nameof(Lumaro), message);

    protected static DateTime UtcNow => Platform.Timing.WallClock.UtcNow.UtcDateTime;

    protected static void StartInventory(params string[] owned)
    {
        Narwen.Instance.Initialize();
        foreach (var item in owned)
            Narwen.AddItem(item, 1);
    }

    /// <summary>Consent (already given), then remote settings over <see cref="RemoteSettings"/>.</summary>
    protected void StartRemoteSettings()
    {
        Zephyrin.RegisterService(AdsRemoteSettings.Name, RemoteSettings);
        DataUsageConsentManager.Instance.Initialize();
        Zephyrin.Instance.Initialize();
        StepUntil(() => Zephyrin.Instance.Ready);
    }

    /// <summary>Remote settings, inventory, then the module over <paramref name="service"/> (the scripted one by default), up to its tester check.</summary>
    protected void StartAds(IMediationService<IMediationServiceConfig>? service = null, params string[] owned)
    {
        StartRemoteSettings();
        StartInventory(owned);
        Lumaro.RegisterService(service ?? Fake);
        Lumaro.Instance.Initialize();
        // The tester check answers from another thread; its line is waited for so that it cannot land among later ones.
        StepUntil(() => LumaroLines.Any(line => line.Contains("Ad ID i", StringComparison.Ordinal)));
    }

    protected void StartDummyAds(params string[] owned) => StartAds(DummyMediationService.Instance, owned);

    /// <summary>Sets the device's reachability and steps until the manager's poller has seen it.</summary>
    protected static void SetOnline(bool online)
    {
        Reachability.Current = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        StepFor(2.5f);
    }

    protected static void StepUntil(Func<bool> condition)
    {
        for (var i = 0; i < 100 && !condition(); i++)
            Step();
        Assert.True(condition());
    }

    public new void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }
}

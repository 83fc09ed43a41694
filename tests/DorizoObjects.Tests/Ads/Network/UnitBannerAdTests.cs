/*
 * Drives UnitBannerAd objects against a simulated ad network and compares the events they raise
 * with an exact, ordered list. A test calls StartNetwork, gets a banner from NewBanner, which
 * writes each event as a line into _events, and then calls Load, Show or Hide. Pump comes before
 * the event lists are compared, and Network.AdvanceViews moves the shown views' time on. Tests
 * clear _events between phases, so a list covers one phase.
 */
using KelvoraGames.LumaroModule.Services.Applovin;
using Platform.Sdk.Ads;

namespace DorizoObjects.Tests.Ads.Network;

/// <summary>One banner view per ad-unit id: its shared object, its view calls and the mapping of the banner stream.</summary>
public sealed class UnitBannerAdTests : NetworkAdsTest
{
    private const string BannerId = "banner-main";

    private readonly List<string> _events = [];

    /// <summary>
    /// Subscribes after Initialize, so anything raised during Initialize is not recorded. The
    /// handlers read Revenue and IsLoading when the event fires, which pins the state a listener
    /// sees. New returns the same object for the same id, so a second call for one id in a test
    /// would double its lines.
    /// </summary>
    private UnitBannerAd NewBanner(string id)
    {
        var banner = UnitBannerAd.New(id);
        banner.Initialize();
        banner.Loaded += () => _events.Add("loaded " + banner.Revenue);
        banner.FailedToLoad += () => _events.Add("failed");
        banner.LoadedStatusChanged += () => _events.Add($"status (loading {banner.IsLoading})");
        banner.Shown += () => _events.Add("shown");
        banner.Dorizo += () => _events.Add("hidden");
        banner.Destroyed += () => _events.Add("destroyed");
        banner.RevenueDataObtained += (data, revenue) => _events.Add($"revenue {revenue.Revenue} {data.Format}");
        banner.ErrorDataObtained += (_, error) => _events.Add($"error {error.OpType} {error.Reason}");
        return banner;
    }

    /// <summary>
    /// Settings go in before the key and InitializeSdk, and the network reports itself ready after
    /// Step. A fill rate of 0 makes loads fail; the 0.004 comes back in the loaded and revenue
    /// lines.
    /// </summary>
    private void StartNetwork(double fillRate = 1)
    {
        UseNetwork(new AdNetworkSettings { DefaultUnit = Paying(0.004, fillRate), ViewRefreshInterval = TimeSpan.FromSeconds(1) });
        Network.SetSdkKey("k");
        Network.InitializeSdk();
        Step();
        Assert.True(Network.IsInitialized);
    }

    [Fact]
    public void OneObjectServesAnIdWithOrWithoutBlanksAndTheCacheStartsEmptyInEveryTest()
    {
        var banner = UnitBannerAd.New(BannerId);

        Assert.Same(banner, UnitBannerAd.New("  " + BannerId + " "));
        Assert.NotSame(banner, UnitBannerAd.New("other"));
        // Without a view the object counts as destroyed, so this holds before the first load.
        Assert.True(banner.IsDestroyed);
        Assert.False(UnitBannerAd.New(" ").Enabled);
        Assert.False(UnitBannerAd.New(BannerId).IsLoaded);
    }

    [Fact]
    public void ALoadCreatesTheViewThatPaysWhileShownAndEachRevenueIsANewRecord()
    {
        StartNetwork();
        var banner = NewBanner(BannerId);

        banner.Load();
        // The second Load falls into the first one's loading time and must add no line. The
        // "stranger" banner has no object here, and its events must not reach this one.
        banner.Load();
        Network.CreateBanner("stranger");
        Pump();

        Assert.Equal(["status (loading True)", "loaded 0.004", "status (loading False)"], _events);
        Assert.False(banner.IsDestroyed);
        _events.Clear();

        banner.Show("");
        Pump();
        var first = banner.RevenueData;
        // One second equals ViewRefreshInterval, so the shown view refreshes once: the second
        // loaded, status and revenue lines below come from that.
        Network.AdvanceViews(1);
        Pump();

        Assert.Equal(["shown", "revenue 0.004 BANNER", "loaded 0.004", "status (loading False)", "revenue 0.004 BANNER"], _events);
        Assert.NotSame(first, banner.RevenueData);
        Assert.Equal("", Network.ShownBanner!.Placement ?? "");
        Assert.Contains("app_version", Network.ShownBanner.CustomData, StringComparison.Ordinal);
    }

    [Fact]
    public void HideAndDestroyEndTheViewAndALaterLoadStartsOver()
    {
        StartNetwork();
        var banner = NewBanner(BannerId);
        banner.Load();
        Pump();
        banner.Show("InGame");
        Pump();
        Assert.Equal("InGame", Network.ShownBanner!.Placement);

        banner.Hide();
        banner.Destroy();
        Assert.Null(Network.ShownBanner);
        Assert.True(banner.IsDestroyed);
        Assert.False(banner.IsLoaded);
        _events.Clear();
        banner.Load();
        Pump();

        Assert.Equal(["status (loading True)", "loaded 0.004", "status (loading False)"], _events);
    }

    [Fact]
    public void AFailedLoadReportsItsCodeAndAfterDisposeTheStreamNoLongerReachesTheObject()
    {
        StartNetwork(fillRate: 0);
        var banner = NewBanner(BannerId);

        banner.Load();
        Pump();
        Assert.Equal(["status (loading True)", "failed", "error Load 204"], _events);

        banner.Dispose();
        // Initialize after Dispose must not connect the object again; the banner created on the
        // network next gives the stream something to deliver for this id.
        banner.Initialize();
        _events.Clear();
        Network.CreateBanner(BannerId);
        Pump();
        Assert.Empty(_events);
    }

    [Fact]
    public void AnEmptyIdLogsAndChangesNothingAndABlockedLoadRunsOnceWhenUnblocked()
    {
        StartNetwork();
        var empty = NewBanner("");
        empty.Load();
        Assert.Empty(_events);
        Assert.True(empty.IsDestroyed);

        var banner = NewBanner(BannerId);
        banner.BlockLoad();
        banner.Load();
        // Two loads while blocked must leave one pending load, so the list after UnblockLoad holds
        // a single load.
        banner.Load();
        Pump();
        Assert.Empty(_events);
        banner.UnblockLoad();
        Pump();

        Assert.Equal(["status (loading True)", "loaded 0.004", "status (loading False)"], _events);
    }
}

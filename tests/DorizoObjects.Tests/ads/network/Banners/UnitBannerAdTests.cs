/*
 * Tests UnitBannerAd on its own against a simulated network that StartNetwork brings up directly,
 * without the ad service. NewBanner fetches the object for an id, initializes it and records its
 * events as text in one list, so the assertions fix their exact order. Load answers arrive on
 * Pump, and AdvanceViews makes a view refresh. Tests clear the list between phases to look at one
 * step at a time.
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
    /// Call this once per id in a test: New returns the shared object for an id, so a second call
    /// would subscribe again and record each event twice.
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

    private void StartNetwork(double fillRate = 1)
    {
        // The one-second refresh interval lets AdvanceViews(1) bring exactly one refresh. A fill
        // rate of 0 makes loads fail.
        UseNetwork(new AdNetworkSettings { DefaultUnit = Paying(0.004, fillRate), ViewRefreshInterval = TimeSpan.FromSeconds(1) });
        Network.SetSdkKey("k");
        Network.InitializeSdk();
        Step();
        // Stops here if the start did not finish in one step, before a later assertion fails for a
        // less obvious reason.
        Assert.True(Network.IsInitialized);
    }

    [Fact]
    public void one_object_serves_an_id_with_or_without_blanks_and_the_cache_starts_empty_in_every_test()
    {
        var banner = UnitBannerAd.New(BannerId);

        Assert.Same(banner, UnitBannerAd.New("  " + BannerId + " "));
        Assert.NotSame(banner, UnitBannerAd.New("other"));
        Assert.True(banner.IsDestroyed);
        Assert.False(UnitBannerAd.New(" ").Enabled);
        // Other tests in this class load the same id, so this holds only while the shared objects
        // are reset between tests.
        Assert.False(UnitBannerAd.New(BannerId).IsLoaded);
    }

    [Fact]
    public void a_load_creates_the_view_that_pays_while_shown_and_each_revenue_is_a_new_record()
    {
        StartNetwork();
        var banner = NewBanner(BannerId);

        banner.Load();
        // A second load while the first is running must add no event.
        banner.Load();
        // This view belongs to another id but reports through the same banner stream, and its
        // answer must not reach the object under test.
        Network.CreateBanner("stranger");
        Pump();

        Assert.Equal(["status (loading True)", "loaded 0.004", "status (loading False)"], _events);
        Assert.False(banner.IsDestroyed);
        _events.Clear();

        banner.Show("");
        Pump();
        // Kept to compare with the record after the refresh: reusing one object would change
        // revenue data a listener already holds.
        var first = banner.RevenueData;
        Network.AdvanceViews(1);
        Pump();

        // A refresh by the network raises loaded and the closing status but no "loading True",
        // which only a requested load produces.
        Assert.Equal(["shown", "revenue 0.004 BANNER", "loaded 0.004", "status (loading False)", "revenue 0.004 BANNER"], _events);
        Assert.NotSame(first, banner.RevenueData);
        Assert.Equal("", Network.ShownBanner!.Placement ?? "");
        Assert.Contains("app_version", Network.ShownBanner.CustomData, StringComparison.Ordinal);
    }

    [Fact]
    public void hide_and_destroy_end_the_view_and_a_later_load_starts_over()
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
        // After the clear, the full sequence including "loading True" must appear again, so the
        // load starts from nothing rather than from leftover state.
        _events.Clear();
        banner.Load();
        Pump();

        Assert.Equal(["status (loading True)", "loaded 0.004", "status (loading False)"], _events);
    }

    [Fact]
    public void a_failed_load_reports_its_code_and_after_dispose_the_stream_no_longer_reaches_the_object()
    {
        StartNetwork(fillRate: 0);
        var banner = NewBanner(BannerId);

        banner.Load();
        Pump();
        Assert.Equal(["status (loading True)", "failed", "error Load 204"], _events);

        banner.Dispose();
        // Initialize after Dispose must not reconnect the object: the view created next for the
        // same id has to pass without an event.
        banner.Initialize();
        _events.Clear();
        Network.CreateBanner(BannerId);
        Pump();
        Assert.Empty(_events);
    }

    [Fact]
    public void an_empty_id_logs_and_changes_nothing_and_a_blocked_load_runs_once_when_unblocked()
    {
        StartNetwork();
        var empty = NewBanner("");
        empty.Load();
        Assert.Empty(_events);
        // The refused load raises neither a status nor a failure event, and the object stays in
        // its destroyed state.
        Assert.True(empty.IsDestroyed);

        var banner = NewBanner(BannerId);
        banner.BlockLoad();
        banner.Load();
        banner.Load();
        Pump();
        Assert.Empty(_events);
        // Two loads were held, but the unblock starts one, so the sequence appears a single time.
        banner.UnblockLoad();
        Pump();

        Assert.Equal(["status (loading True)", "loaded 0.004", "status (loading False)"], _events);
    }
}

/*
 * Runs app-open ads end to end over a simulated network: calls go in through Lumaro.AppOpen or the
 * adapter, and tests call Pump so that the network's answers arrive before they look at the
 * results. StartAppOpen starts the module and records the facade's events as short strings in
 * _events, which are compared in order. The unit id comes from the service settings, so it must be
 * in place before StartAppOpen.
 */
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;
using Platform.Sdk.Ads;

namespace DorizoObjects.Tests.Ads.Network;

/// <summary>App-open ads from the network's one app-open unit, through the module's facade and the service's adapter.</summary>
public sealed class AppOpenAdTests : NetworkAdsTest
{
    private const string AppOpenId = "appopen-main";

    private readonly List<string> _events = [];

    public AppOpenAdTests() => ServiceSettings["_androidAppOpenAdUnitID"] = AppOpenId;

    /// <summary>
    /// Subscribes after the start, so events raised during it are not recorded. The status entry
    /// stores IsLoading as it is while the event runs.
    /// </summary>
    private void StartAppOpen()
    {
        StartNetworkAds();
        var ad = Lumaro.AppOpen;
        ad.Loaded += () => _events.Add("loaded");
        ad.LoadedStatusChanged += () => _events.Add($"status (loading {ad.IsLoading})");
        ad.Shown += () => _events.Add("shown");
        ad.FailedToShow += () => _events.Add("failed to show");
        ad.Capped += () => _events.Add("capped");
        ad.Closed += watched => _events.Add("closed " + watched);
        ad.AdDataObtained += data => _events.Add($"data {data.Format} {data.Tag} [{data.NetworkPlacement}]");
        ad.RevenueDataObtained += (data, revenue) => _events.Add($"revenue {revenue.Revenue} {data.Id}");
        ad.ErrorDataObtained += (data, error) => _events.Add($"error {error.OpType} {error.Reason} {data.Id} {data.Format} {data.MediationSource}");
    }

    private int AppOpenLoads => Network.Calls.Count(call => call.Method == "LoadAppOpen");

    /// <summary>
    /// The cap does not stop a loaded ad: the first show opens a card during the 30 second
    /// cooldown. The close then sets the cooldown to 60 and loads again, which makes 2 loads.
    /// </summary>
    [Fact]
    public void the_app_open_cap_starts_with_the_first_session_moves_at_each_close_and_a_show_failing_under_it_waits()
    {
        Config.FirstAppOpenShowCap = 30;
        Config.AppOpenShowCap = 60;
        StartAppOpen();
        Assert.InRange(Lumaro.AppOpen.Cooldown, 29, 30);
        Lumaro.AppOpen.Load();
        Pump();
        Assert.True(Lumaro.AppOpen.IsLoaded);

        Lumaro.AppOpen.Show("resume");
        Pump();
        Assert.Equal(AdKind.AppOpen, Network.Card!.Kind);
        Network.CloseCard();
        Pump();

        Assert.InRange(Lumaro.AppOpen.Cooldown, 59, 60);
        Assert.True(Lumaro.AppOpen.IsLoaded);
        Assert.Equal(2, AppOpenLoads);
        _events.Clear();

        // An interstitial opened straight on the network makes the app-open show fail. As the
        // cooldown is running, the facade raises Capped and does not reload, so the loads stay at
        // 2.
        Network.LoadInterstitial(MainInter);
        Pump();
        Network.ShowInterstitial(MainInter, null, null);
        Lumaro.AppOpen.Show("resume");
        Pump();

        Assert.Equal(["failed to show", "capped", "error Display -23 appopen-main APPOPEN AppLovin"], _events);
        Assert.Contains(L("Can't show open ads. Wait 60 seconds..."), LumaroLines);
        Assert.Equal(2, AppOpenLoads);
    }

    /// <summary>
    /// Closing triggers a reload, so the end of the list repeats the load events and the adapter
    /// holds a new record; revenue and close arrive ahead of it.
    /// </summary>
    [Fact]
    public void a_load_maps_the_app_open_stream_without_a_network_placement_and_pays_into_the_records_of_that_load()
    {
        StartAppOpen();

        Lumaro.AppOpen.Load();
        Lumaro.AppOpen.Load();
        Pump();
        var loadRecord = Service.AppOpen.Data;
        Lumaro.AppOpen.Show("resume");
        Pump();
        Network.CloseCard();
        Pump();

        Assert.Equal(
        [
            "status (loading False)", "loaded", "status (loading False)", "data APPOPEN  []",
            "shown", "revenue 0.05 appopen-main", "closed True",
            "status (loading False)", "loaded", "status (loading False)", "data APPOPEN  []",
        ], _events);
        Assert.NotSame(loadRecord, Service.AppOpen.Data);
        var show = Assert.Single(Network.Calls, call => call.Method == "ShowAppOpen");
        Assert.Equal([AppOpenId, "resume"], show.Arguments.Take(2));
        Assert.StartsWith("{\"app_version\":", (string)show.Arguments[2]!, StringComparison.Ordinal);
        Assert.IsNotAssignableFrom<IApplovinAd>(Service.AppOpen);
    }

    /// <summary>
    /// No load has created a record yet, so the failure needs one of its own to carry the unit,
    /// format and source in its error event. The facade then loads by itself, which is the 1 load
    /// counted.
    /// </summary>
    [Fact]
    public void a_show_before_any_load_fails_with_a_fresh_record_of_the_unit_and_the_facade_reloads()
    {
        StartAppOpen();
        Assert.Null(Service.AppOpen.Data);

        Lumaro.AppOpen.Show("resume");
        Pump();

        Assert.Equal(
        [
            "failed to show", "status (loading False)", "error Display -24 appopen-main APPOPEN AppLovin",
            "loaded", "status (loading False)", "data APPOPEN  []",
        ], _events);
        Assert.Equal(1, AppOpenLoads);
    }

    /// <summary>
    /// A load of another unit, made straight on the network, still raises the normal events and
    /// fills the adapter's record with that unit's id.
    /// </summary>
    [Fact]
    public void events_of_any_app_open_unit_are_taken_as_the_adapters_own()
    {
        StartAppOpen();

        Network.LoadAppOpenAd("another-unit");
        Pump();

        Assert.Equal(["loaded", "status (loading False)", "data APPOPEN  []"], _events);
        Assert.Equal("another-unit", Service.AppOpen.Data!.Id);
    }

    [Fact]
    public void without_an_app_open_id_every_load_logs_the_error_and_never_reaches_the_network()
    {
        // Overrides the id set in the constructor, before the start.
        ServiceSettings["_androidAppOpenAdUnitID"] = "";
        StartAppOpen();

        Service.AppOpen.Load();
        Service.AppOpen.Load();
        // The facade refuses this call itself, which is why the adapter's error is logged 2 times
        // and not 3.
        Lumaro.AppOpen.Load();

        Assert.Equal(2, ServiceLines.Count(line => line == S("App Open ID is invalid")));
        Assert.Contains(L("App open is disabled"), LumaroLines);
        Assert.Equal(0, AppOpenLoads);
        Assert.Null(Service.AppOpen.Data);
        Assert.Empty(_events);
    }
}

/*
 * Drives the network's MREC unit through load, refresh, show, ad removal and destroy, against a
 * simulated network whose time moves only when a test moves it. The constructor sets the unit id
 * and the network profile, and then a test calls StartMrec, which starts the modules and
 * subscribes a recorder to the facade's events. Those recorders append text to one shared list, so
 * comparing the list checks the kinds of events and their order together. Network answers reach
 * the game on Pump, and tests clear the list when only later events matter.
 */
using KelvoraGames.LumaroModule;
using KelvoraGames.NarwenModule;
using Platform.Sdk.Ads;

namespace DorizoObjects.Tests.Ads.Network;

/// <summary>The MREC view of the network's one MREC unit, through the module's facade and the service's adapter.</summary>
public sealed class MrecAdTests : NetworkAdsTest
{
    private const string MrecId = "mrec-main";

    private readonly List<string> _events = [];

    public MrecAdTests()
    {
        ServiceSettings["_androidMrecAdUnitID"] = MrecId;
        // Zero latency lets a single Pump deliver a load, and the one-second refresh interval
        // matches the step Refresh takes. The revenue is a range because the first test needs two
        // impressions that pay different amounts.
        UseNetwork(new AdNetworkSettings
        {
            DefaultUnit = new AdUnitProfile { LoadLatency = TimeSpan.Zero, MinRevenue = 0.01, MaxRevenue = 0.05, NetworkName = "TestNetwork" },
            ViewRefreshInterval = TimeSpan.FromSeconds(1),
        });
    }

    private void StartMrec()
    {
        StartNetworkAds();
        var ad = Lumaro.Mrec;
        ad.Loaded += () => _events.Add("loaded");
        ad.FailedToLoad += () => _events.Add("failed");
        // IsLoading is read while the event fires, so the start of a load is recorded as True and
        // its end as False.
        ad.LoadedStatusChanged += () => _events.Add($"status (loading {ad.IsLoading})");
        ad.Shown += () => _events.Add("shown");
        ad.Destroyed += () => _events.Add("destroyed");
        ad.AdDataObtained += data => _events.Add($"data {data.Format} {data.NetworkPlacement} {data.LoadingDuration}s");
        ad.RevenueDataObtained += (_, _) => _events.Add("revenue");
        ad.ErrorDataObtained += (_, error) => _events.Add($"error {error.OpType} {error.Reason}");
    }

    /// <summary>
    /// Counts views made, not loads: a refresh reuses the existing view and leaves this number
    /// alone, while a reload from scratch raises it.
    /// </summary>
    private int ViewsCreated => Network.Calls.Count(call => call.Method == "CreateMrec");

    /// <summary>Lets the shown or hidden view's refresh time pass on the network and hands its answer to the game.</summary>
    private void Refresh()
    {
        Network.AdvanceViews(1);
        Pump();
    }

    [Fact]
    public void the_mrec_refreshes_by_itself_in_one_record_and_each_paid_impression_gets_a_record_of_its_own()
    {
        var revenues = new List<AdRevenueDTO>();
        StartMrec();
        Lumaro.Mrec.RevenueDataObtained += (_, revenue) => revenues.Add(revenue);
        Assert.Equal(0, ViewsCreated);

        Lumaro.Mrec.Load();
        Pump();
        var record = Service.Mrec.Data;
        // These four seconds come back as the "4s" duration in the second data event. The clock is
        // not moved again before the third load, which therefore reports 0s.
        Clock.Advance(TimeSpan.FromSeconds(4));
        Refresh();
        Lumaro.Mrec.Show("Pause");
        Pump();
        // The view is visible by now, so this refresh brings a load and a second revenue event.
        // The refresh before Show brought only the load.
        Refresh();

        Assert.Equal(
        [
            "status (loading True)", "loaded", "status (loading False)", "data MREC np-mrec-main 0s",
            "loaded", "status (loading False)", "data MREC np-mrec-main 4s",
            "shown", "revenue",
            "loaded", "status (loading False)", "data MREC np-mrec-main 0s", "revenue",
        ], _events);
        Assert.Equal(1, ViewsCreated);
        Assert.Same(record, Service.Mrec.Data);
        Assert.Equal("Pause", Network.ShownMrec!.Placement);
        Assert.NotSame(revenues[0], revenues[1]);
        Assert.NotEqual(revenues[0].Revenue, revenues[1].Revenue);
        Assert.Equal(revenues[1], Service.Mrec.RevenueData);
        Assert.Contains(Analytics.Calls, call => call.StartsWith("firebase mrec_loaded", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_refresh_that_failed_offline_waits_for_the_internet_and_a_hidden_mrec_is_then_loaded_again(bool shown)
    {
        StartMrec();
        Lumaro.Mrec.Load();
        if (shown)
            Lumaro.Mrec.Show(null);
        Pump();
        SetOnline(false);
        Refresh();
        // Seventy seconds of frames pass offline, and the view count must still be 1 afterwards,
        // so no new view is created before the connection returns.
        StepFor(70);
        Pump();

        Assert.Equal("-1009", Service.Mrec.ErrorData!.Reason);
        Assert.False(Lumaro.Mrec.IsLoaded);
        Assert.Equal(1, ViewsCreated);
        _events.Clear();

        SetOnline(true);
        Pump();
        // A shown view recovers through the network's own refresh, so one more interval has to
        // pass. A hidden one is reloaded by the module as soon as it is online, which logs the
        // reload, creates the second view and earns no revenue.
        if (shown)
            Refresh();

        Assert.Equal(shown ? 1 : 2, ViewsCreated);
        Assert.Equal(!shown, LumaroLines.Contains(L("Reloading mrec after being online")));
        Assert.True(Lumaro.Mrec.IsLoaded);
        Assert.Equal(shown, _events.Contains("revenue"));
    }

    [Fact]
    public void the_no_ads_item_destroys_the_shown_mrec_for_good()
    {
        StartMrec();
        Lumaro.Mrec.Load();
        Lumaro.Mrec.Show(null);
        Pump();
        Assert.NotNull(Network.ShownMrec);
        _events.Clear();

        Narwen.AddItem(NoAdsId, 1);
        Pump();
        // Neither a refresh nor a new load may bring the ad back: "destroyed" stays the only
        // event, and the load is answered with the disabled line.
        Refresh();
        Lumaro.Mrec.Load();

        Assert.Equal(["destroyed"], _events);
        Assert.Null(Network.ShownMrec);
        Assert.True(Service.Mrec.IsDestroyed);
        Assert.Equal(1, ViewsCreated);
        Assert.Contains(L("Mrec is disabled"), LumaroLines);
    }

    [Fact]
    public void loads_held_by_the_gate_become_one_view_and_show_and_destroy_answer_at_once_without_a_view()
    {
        StartMrec();
        var mrec = Service.Mrec;
        // With no view yet, Show still raises its event at once, although the ad counts as
        // destroyed.
        mrec.Show(null);
        Assert.Equal(["shown"], _events);
        Assert.True(mrec.IsDestroyed);

        mrec.BlockLoad();
        mrec.Load();
        mrec.Load();
        mrec.Load();
        Assert.Equal(0, ViewsCreated);
        mrec.UnblockLoad();
        // The first unblock releases the three held loads as one. The second finds nothing held,
        // so the view count stays at 1.
        mrec.UnblockLoad();
        Pump();
        var record = mrec.Data;
        // Destroy ends the view but keeps the data record, which is compared by reference below.
        mrec.Destroy();

        Assert.Equal(1, ViewsCreated);
        Assert.Same(record, mrec.Data);
        Assert.Equal(["shown", "status (loading True)", "loaded", "status (loading False)", "data MREC np-mrec-main 0s", "destroyed"], _events);
        Assert.False(mrec.IsShowing);
    }

    [Fact]
    public void without_an_mrec_id_a_load_logs_the_error_and_creates_no_view()
    {
        ServiceSettings["_androidMrecAdUnitID"] = "";
        StartMrec();

        Service.Mrec.Load();
        Lumaro.Mrec.Load();

        // Two loads are asked for but the id error appears once: the service call logs it, while
        // the facade answers with its own disabled line.
        Assert.Single(ServiceLines, line => line == S("Mrec ID is invalid"));
        Assert.Contains(L("Mrec is disabled"), LumaroLines);
        Assert.Equal(0, ViewsCreated);
        Assert.True(Service.Mrec.IsDestroyed);
    }
}

/*
 * Drives single interstitial units directly on the simulated network, without the module or the
 * multi-unit strategy. NewUnit writes the events it listens to as text into one shared list, so a
 * test can compare content and order across units at once. The network must be set up and
 * initialized before a unit loads, and the answers arrive only when a later Pump or Step runs. The
 * tests cover id matching, thread hand-over, records, failures and the load gate.
 */
using KelvoraGames.LumaroModule.Services.Applovin.Interstitials;
using Platform.Sdk.Ads;
using Platform.Threading;

namespace DorizoObjects.Tests.Ads.Network;

/// <summary>How one unit turns the network's stream into contract events and records.</summary>
public sealed class UnitAdMappingTests : NetworkAdsTest
{
    private readonly List<string> _events = [];

    /// <summary>
    /// The listeners are attached after Initialize and before any load, so no event of a load is
    /// missed.
    /// </summary>
    private UnitInterstitialAd NewUnit(string id)
    {
        var unit = new UnitInterstitialAd(id);
        unit.Initialize();
        // Notes whether the record already had its source when Loaded was raised. A unit without a
        // record would throw here.
        unit.Loaded += () => _events.Add($"{unit.AdUnitId} loaded (filled: {unit.Data!.Source.Length > 0})");
        unit.LoadedStatusChanged += () => _events.Add($"{unit.AdUnitId} status (loading {unit.IsLoading})");
        unit.AdDataObtained += data => _events.Add($"{unit.AdUnitId} data {data.Source}");
        unit.FailedToLoad += () => _events.Add($"{unit.AdUnitId} failed");
        unit.Shown += () => _events.Add($"{unit.AdUnitId} shown");
        unit.RevenueDataObtained += (_, revenue) => _events.Add($"{unit.AdUnitId} revenue {revenue.Revenue}");
        unit.Clicked += () => _events.Add($"{unit.AdUnitId} clicked");
        unit.Closed += watched => _events.Add($"{unit.AdUnitId} closed {watched}");
        unit.FailedToShow += () => _events.Add($"{unit.AdUnitId} failed to show");
        unit.ErrorDataObtained += (data, error) => _events.Add($"{unit.AdUnitId} error {error.OpType} {error.Reason} {data.Format}");
        return unit;
    }

    /// <summary>
    /// UseNetwork comes first because it decides whether the network works on its own thread; the
    /// Step then delivers the end of the initialization.
    /// </summary>
    private void StartNetwork(bool onItsOwnWorker = false)
    {
        UseNetwork(onItsOwnWorker: onItsOwnWorker);
        Network.SetSdkKey("k");
        Network.InitializeSdk();
        Step();
        Assert.True(Network.IsInitialized);
    }

    [Fact]
    public void each_unit_hears_only_its_own_id_exactly_and_case_sensitively()
    {
        StartNetwork();
        // The padding shows that the unit trims its id before matching; the assertion on AdUnitId
        // expects the bare one.
        var main = NewUnit(" " + MainInter + " ");
        var fast = NewUnit(FastInter);

        main.Load();
        // Neither this upper-case id nor the unknown one below may reach a unit, so the list must
        // hold the events of one load only.
        Network.LoadInterstitial(MainInter.ToUpperInvariant());
        Network.LoadInterstitial("nobody");
        Pump();

        Assert.Equal(MainInter, main.AdUnitId);
        // Loaded comes before the record is filled; a listener that needs the source has to wait
        // for AdDataObtained, which comes last.
        Assert.Equal(
            [$"{MainInter} status (loading False)", $"{MainInter} loaded (filled: False)", $"{MainInter} status (loading False)", $"{MainInter} data TestNetwork"],
            _events);
        Assert.False(fast.IsLoaded);
        Assert.True(main.IsLoaded);
    }

    [Fact]
    public async Task an_ad_worked_on_the_networks_own_thread_reaches_the_main_thread_in_the_order_the_network_caused_it()
    {
        StartNetwork(onItsOwnWorker: true);
        // Real pool threads, so the events truly come from another thread than the test's.
        Workers.Pool = ThreadPoolWorkers.Instance;
        var unit = NewUnit(MainInter);
        var raised = new TaskCompletionSource();
        // TrySetResult tolerates being called again, where SetResult would throw on a second
        // event.
        void Heard() => raised.TrySetResult();
        // Attached after the unit's own handlers, so the unit has handed an event on when these hear it.
        Network.Interstitials.Loaded += (_, _) => Heard();
        // Paid revenue is reported after Shown and Hidden after Clicked, so waiting for these two
        // covers the whole batch of each step.
        Network.Interstitials.RevenuePaid += (_, _) => Heard();
        Network.Interstitials.Hidden += (_, _) => Heard();

        // Whatever the network raised on its thread reaches the unit's listeners only in the next frame.
        async Task Await(Action cause)
        {
            // Renewed before the cause runs: the old source is already completed, and a quick
            // event must find the new one.
            raised = new TaskCompletionSource();
            cause();
            // Counted after the cause, so events raised directly by the call are left out; the
            // count must then stay the same until Step.
            var before = _events.Count;
            // The limit turns an event that never comes into a failure instead of a hang.
            await raised.Task.WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(before, _events.Count);
            Step();
        }

        await Await(unit.Load);
        await Await(() => unit.Show("LevelCompleted"));
        // Click and close are caused together, so both wait for the same frame and only the
        // hand-over keeps them in order.
        await Await(() =>
        {
            Network.ClickCard();
            Network.CloseCard();
        });

        Assert.Equal(
            [
                $"{MainInter} status (loading False)", $"{MainInter} loaded (filled: False)", $"{MainInter} status (loading False)",
                $"{MainInter} data TestNetwork", $"{MainInter} shown", $"{MainInter} revenue 0.05", $"{MainInter} clicked", $"{MainInter} closed True",
            ],
            _events);
    }

    [Fact]
    public void a_load_fills_the_record_from_the_ad_and_the_paid_impression_fills_the_revenue_record()
    {
        StartNetwork();
        var unit = NewUnit(MainInter);

        unit.Load();
        // The record exists as soon as Load returns, with kind, mediation source and id, while the
        // source stays empty until Pump delivers the ad.
        var record = unit.Data!;
        Assert.Equal(("INTER", "AppLovin", MainInter, ""), (record.Format, record.MediationSource, record.Id, record.Source));
        Pump();
        // Moves the clock away from the load time, so LastShown can match only the moment of the
        // show.
        Clock.Advance(TimeSpan.FromSeconds(3));
        unit.Show("LevelCompleted");
        Pump();

        // The same object is filled in place, so whoever took the record before the load finished
        // sees the later values.
        Assert.Same(record, unit.Data);
        Assert.Equal(("INTER", "TestNetwork", "TR", "np-" + MainInter, ""), (record.Format, record.Source, record.Country, record.NetworkPlacement, record.Tag));
        Assert.StartsWith("sim-creative-", record.CreativeId, StringComparison.Ordinal);
        Assert.Equal(0.05, unit.Revenue);
        Assert.Equal(0.05, unit.RevenueData!.Revenue);
        // 0.05 × 100,000 = 5000, compared to six decimals because the product is floating-point.
        Assert.Equal(5000, unit.RevenueData.Ecpm, 6);
        Assert.Equal(Clock.GetLocalNow().DateTime, unit.LastShown);
        Assert.True(unit.IsShowing);
    }

    [Fact]
    public void a_show_before_any_load_fails_with_a_fresh_record_of_the_unit_instead_of_the_absent_one()
    {
        StartNetwork();
        var unit = NewUnit(MainInter);

        unit.Show("LevelCompleted");
        Pump();

        Assert.Equal([$"{MainInter} failed to show", $"{MainInter} error Display -24 INTER"], _events);
        Assert.Equal(("AppLovin", MainInter), (unit.Data!.MediationSource, unit.Data.Id));
        // A failed show raises no Closed, so code waiting for the end of a show must listen to
        // FailedToShow as well.
        Assert.DoesNotContain(_events, line => line.Contains("closed", StringComparison.Ordinal));
    }

    [Fact]
    public void a_no_fill_is_a_failed_load_with_its_code_and_the_record_keeps_its_kind()
    {
        // A fill rate of 0 makes each load miss. StartNetwork is not used because it sets up the
        // network without these settings.
        UseNetwork(new AdNetworkSettings { DefaultUnit = Paying(0.05, fillRate: 0) });
        Network.SetSdkKey("k");
        Network.InitializeSdk();
        Step();
        var unit = NewUnit(MainInter);

        unit.Load();
        Pump();

        Assert.Equal([$"{MainInter} status (loading False)", $"{MainInter} failed", $"{MainInter} error Load 204 INTER"], _events);
        Assert.False(unit.IsLoading);
        Assert.Equal(0, unit.Revenue);
    }

    [Fact]
    public void loads_asked_for_while_the_gate_is_closed_become_one_load_when_it_opens()
    {
        StartNetwork();
        var unit = NewUnit(MainInter);

        unit.BlockLoad();
        unit.Load();
        unit.Load();
        unit.Load();
        Assert.DoesNotContain(Network.Calls, call => call.Method == "LoadInterstitial");
        // Opening the gate sends the held request at once, as no Pump runs before the count. Three
        // requests have become one, and the second call finds nothing left to send.
        unit.UnblockLoad();
        unit.UnblockLoad();

        Assert.Single(Network.Calls, call => call.Method == "LoadInterstitial");
        Assert.Contains(S("[UNITINTERAD] Load blocked for " + MainInter), ServiceLines);
    }
}

/*
 * Checks the simulated ad network's loads, shows, rewards and records without drawing any UI.
 * Started subscribes handlers that turn callbacks into short text lines, then takes the network
 * through its start. Callbacks wait in a main-thread queue and a worker queue until Pump drains
 * them, so a test pumps after a call and before it reads the result. Whole lists are compared, so
 * a missing, extra or misplaced event fails a test.
 */
using Platform.Sdk;
using Platform.Sdk.Ads;
using Platform.Storage;
using Platform.Threading;
using Platform.Web;

namespace Platform.Tests;

public sealed class AdNetworkTests : ServicesTest
{
    private readonly TempFolder _folder = new();
    private readonly Queue<Action> _main = new();
    private readonly Queue<Action> _worker = new();
    private readonly List<string> _events = [];

    public AdNetworkTests() => AppFolders.DataRoot = _folder.Path;

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Handlers are attached before the start so that no event is missed. The two assertions around
    /// Pump show that the start isn't finished when InitializeSdk returns, only after the queued
    /// work has run. The returned network is ready for loads.
    /// </summary>
    private SimulatedAdNetwork Started(AdNetworkSettings settings)
    {
        var network = new SimulatedAdNetwork(settings, postToMainThread: _main.Enqueue, raiseOnWorker: _worker.Enqueue);
        network.Interstitials.Loaded += (id, info) => _events.Add($"loaded {id} {info.Revenue:0.000}");
        network.Interstitials.LoadFailed += (id, error) => _events.Add($"failed {id} {error.Code}");
        network.RewardedAds.Displayed += (id, _) => _events.Add($"displayed {id}");
        network.RewardedAds.RevenuePaid += (id, _) => _events.Add($"paid {id}");
        network.RewardedAds.RewardReceived += (id, reward, _) => _events.Add($"reward {id} {reward.Amount}");
        network.RewardedAds.Hidden += (id, _) => _events.Add($"hidden {id}");
        network.RewardedAds.DisplayFailed += (id, error, _) => _events.Add($"display failed {id} {error.Code}");
        network.SetSdkKey("secret-key");
        network.InitializeSdk();
        Assert.False(network.IsInitialized);
        Pump();
        Assert.True(network.IsInitialized);
        return network;
    }

    /// <summary>
    /// The default fill rate of 1 lets tests count on a successful load. The seed matters where
    /// fills or revenues are drawn at random.
    /// </summary>
    private static AdNetworkSettings Units(double fillRate = 1, int seed = 0) => new()
    {
        Sdk = new SimulatedSdkSettings { Seed = seed },
        DefaultUnit = new AdUnitProfile { LoadLatency = TimeSpan.Zero, FillRate = fillRate, MinRevenue = 0.01, MaxRevenue = 0.03 },
    };

    /// <summary>
    /// Pumping after each load keeps the outcomes in load order. The result is a copy because the
    /// next call clears the shared list; returning the list itself would make two runs compare
    /// equal whatever they held.
    /// </summary>
    private List<string> LoadTwenty(int seed)
    {
        _events.Clear();
        var network = Started(Units(fillRate: 0.5, seed: seed));
        for (var i = 0; i < 20; i++)
        {
            network.LoadInterstitial("unit-" + i);
            Pump();
        }
        return [.. _events];
    }

    [Fact]
    public void one_seed_gives_one_sequence_of_fills_and_revenues_within_the_units_range()
    {
        var first = LoadTwenty(seed: 9);

        // Each run builds a new network, so equal lists can come only from the seed and not from
        // state carried over.
        Assert.Equal(first, LoadTwenty(seed: 9));
        Assert.NotEqual(first, LoadTwenty(seed: 10));
        // At a fill rate of 0.5 some of the twenty loads find no ad, and those report code 204.
        Assert.Contains(first, line => line.StartsWith("failed", StringComparison.Ordinal) && line.EndsWith(" 204", StringComparison.Ordinal));
        // The third word of a "loaded" line is the revenue, rounded to three decimals. Rounding
        // can't push a value out of the range, because 0.01 and 0.03 are themselves exact at that
        // precision.
        Assert.All(first.Where(line => line.StartsWith("loaded", StringComparison.Ordinal)),
            line => Assert.InRange(double.Parse(line.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture), 0.01, 0.03));
    }

    [Fact]
    public void loads_fail_with_the_no_network_code_while_offline_and_before_the_start_with_the_unspecified_one()
    {
        // This network is never started, so it bypasses Started and needs its own failure handler.
        // Its load must answer with -1.
        var early = new SimulatedAdNetwork(Units(), raiseOnWorker: _worker.Enqueue);
        early.Interstitials.LoadFailed += (id, error) => _events.Add($"failed {id} {error.Code}");
        early.LoadInterstitial("early");
        Pump();
        var network = Started(Units());

        // The connection is cut only after the start has completed, so the failure belongs to the
        // load and carries -1009.
        Reachability.Current = NetworkReachability.NotReachable;
        network.LoadInterstitial("offline");
        Pump();

        Assert.Equal(["failed early -1", "failed offline -1009"], _events);
        Assert.False(network.IsInterstitialReady("offline"));
    }

    [Fact]
    public void a_watched_rewarded_video_grants_its_reward_before_it_hides_and_an_early_close_grants_nothing()
    {
        var network = Started(Units() with { RewardedWatchTime = TimeSpan.FromSeconds(3) });
        // The watch time is 3 s. The first round advances exactly 3.0 s, which already counts as
        // watched; the second stops at 2.5 s and must hide without a reward.
        foreach (var watched in new[] { 3.0, 2.5 })
        {
            network.LoadRewardedAd("r");
            Pump();
            network.ShowRewardedAd("r", "doubleCoin", "{}");
            // The second show arrives while the first card is still open, so it fails with -23 and
            // leaves that card's reward and close untouched.
            network.ShowRewardedAd("r", "doubleCoin", "{}");
            network.AdvanceCard(watched);
            network.CloseCard();
            Pump();
        }

        Assert.Equal(
            ["displayed r", "paid r", "display failed r -23", "reward r 1", "hidden r", "displayed r", "paid r", "display failed r -23", "hidden r"],
            _events);
        Assert.Null(network.Card);
    }

    [Fact]
    public void a_show_of_an_ad_that_is_not_ready_fails_to_display()
    {
        var network = Started(Units());

        // An ad that was never loaded gives -24, distinct from the -23 for a card already on
        // screen.
        network.ShowRewardedAd("never-loaded", null, null);
        Pump();

        Assert.Equal(["display failed never-loaded -24"], _events);
    }

    [Fact]
    public void the_debugger_and_the_outbox_list_flags_units_and_the_user_id_but_never_the_key()
    {
        var network = Started(Units());
        network.SetUserId("player-7");
        network.SetHasUserConsent(true);
        network.LoadInterstitial("i");
        network.LoadRewardedAd("r");
        // The rewarded ad must be loaded before it can be shown, so the loads are pumped here.
        Pump();
        network.ShowRewardedAd("r", "doubleCoin", "{\"app_version\":\"1\"}");
        network.ClickCard();
        Pump();

        var rows = MediationDebuggerOverlay.Rows(network);

        Assert.Contains("User id: player-7", rows);
        Assert.Contains("User consent: yes", rows);
        Assert.Contains("SDK key set: yes", rows);
        Assert.Contains("Interstitial i: Ready (loaded)", rows);
        Assert.DoesNotContain(rows, row => row.Contains("secret-key", StringComparison.Ordinal));
        Assert.DoesNotContain(network.Calls, call => call.ToString().Contains("secret-key", StringComparison.Ordinal));
        var outbox = File.ReadAllLines(network.Outbox.FilePath);
        // Each outbox line is a JSON object of its own. Showing the ad is written as "impression"
        // and tapping it as "click", while setting the key leaves no entry in this list.
        Assert.Equal(["start", "setUserId", "setHasUserConsent", "load", "load", "impression", "click"],
            outbox.Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("call").GetString()));
        // Index 5 is the impression, the sixth entry in the order checked above.
        Assert.Contains("\"placement\":\"doubleCoin\"", outbox[5], StringComparison.Ordinal);
        Assert.DoesNotContain(outbox, line => line.Contains("secret-key", StringComparison.Ordinal));
    }

    [Fact]
    public void a_start_without_a_key_is_answered_as_failed()
    {
        // No key is set before the start. The handler keeps the latest answer, so after both start
        // calls the final one must be a failure.
        var network = new SimulatedAdNetwork(Units(), postToMainThread: _main.Enqueue);
        SdkConfiguration? answer = null;
        network.SdkInitialized += configuration => answer = configuration;

        network.InitializeSdk();
        network.InitializeSdk();
        Pump();

        Assert.False(answer!.IsSuccessfullyInitialized);
        // The country code is filled in even when the start fails.
        Assert.Equal("TR", answer.CountryCode);
    }

    /// <summary>Runs the due work of the workers, then what it queued for the main thread and the network's worker, until all is quiet.</summary>
    private void Pump()
    {
        do
        {
            Workers.RunDue();
            // The queue is chosen afresh for each callback, main thread first. With A on the main
            // queue and B on the worker queue, if A posts C to the main queue, the order is A, C,
            // B.
            while (_main.Count > 0 || _worker.Count > 0)
                (_main.Count > 0 ? _main : _worker).Dequeue()();
        }
        while (Workers.RunDue() > 0 || _main.Count > 0 || _worker.Count > 0);
    }
}

/*
 * Runs the interstitial strategy over two ad units against a simulated network and checks which
 * unit is requested, which is shown and whose events reach the module. Settings go in before
 * StartNetworkAds, because the start already issues loads. After each load or show, Pump delivers
 * the network's answers, and the tests then read the card on screen, the recorded network calls or
 * the service log.
 */
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin.Interstitials;
using Platform.Sdk.Ads;

namespace DorizoObjects.Tests.Ads.Network;

public sealed class InterstitialStrategyTests : NetworkAdsTest
{
    /// <summary>
    /// Two interstitial units, fast then main, both loaded; a first show, and then (when asked) a second one the given
    /// seconds after the first was displayed. The force-switch interval is 30 s.
    /// </summary>
    public static TheoryData<double, double, double?, string, string> Shows => new()
    {
        // fast pays, main pays, seconds before a second show, unit of the first show, unit of the second show
        { 0.02, 0.05, null, MainInter, "" },
        { 0.02, 0.05, 20, MainInter, MainInter },
        { 0.02, 0.05, 30, MainInter, MainInter },
        { 0.02, 0.05, 50, MainInter, FastInter },
        { 0.05, 0.05, 10, MainInter, FastInter },
        { 0.05, 0.02, 10, MainInter, FastInter },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void each_show_picks_the_loaded_unit_that_pays_best_and_moves_away_from_one_shown_too_long_ago(double fastPays, double mainPays,
        double? secondsBetween, string first, string second)
    {
        // Only the fast unit has its own profile; the main unit falls back to DefaultUnit, which
        // is how each row prices the two separately.
        UseNetwork(new AdNetworkSettings
        {
            DefaultUnit = Paying(mainPays),
            Units = new Dictionary<string, AdUnitProfile> { [FastInter] = Paying(fastPays) },
        });
        StartNetworkAds();
        var multi = Assert.IsType<MultiInterstitialAd>(Service.Interstitial!.Current);
        // Both units must be loaded before each show, or the pick would be decided by availability
        // instead of pay and time.
        Assert.All(multi.Units, unit => Assert.True(unit.IsLoaded));

        Lumaro.Interstitial.Show("LevelCompleted");
        Pump();
        // Each row expects main first, even the last one, where fast pays more.
        Assert.Equal(first, Network.Card!.Info.AdUnitIdentifier);
        Assert.Equal("LevelCompleted", Network.Card.Info.Placement);
        WatchAndClose(0);
        // A row without a second show ends here, so its last column is never compared.
        if (secondsBetween is not { } seconds)
            return;
        Assert.All(multi.Units, unit => Assert.True(unit.IsLoaded));

        // With fast at 0.02 and main at 0.05, main is kept after 20 and after exactly 30 seconds,
        // and left for fast after 50. Where fast pays at least as much as main, 10 seconds are
        // enough to switch.
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Lumaro.Interstitial.Show("LevelCompleted");
        Pump();

        Assert.Equal(second, Network.Card!.Info.AdUnitIdentifier);
        Assert.Equal(second, multi.SelectedAd!.AdUnitId);
    }

    [Fact]
    public void the_first_unit_loads_alone_and_the_others_follow_after_its_time_out()
    {
        // The fast unit's load waits on a clock that this test never moves.
        UseNetwork(new AdNetworkSettings
        {
            Units = new Dictionary<string, AdUnitProfile> { [FastInter] = Paying(0.02) with { LoadLatency = TimeSpan.FromSeconds(1) } },
        });
        // The start is expected to request the fast unit even with this turned off.
        Config.AutoLoadInterstitialAfterInit = false;
        StartNetworkAds();

        Assert.Equal(["LoadInterstitial(inter-fast)"], InterstitialLoads());
        Assert.Contains(S("[MULTIINTERAD] Load request to inter-fast as first ad!"), ServiceLines);
        // One second past the timeout; the fast load is still pending, so main is requested
        // because of the wait and not because of a failure.
        StepFor(ServiceConfigFrom(ServiceSettings).FirstInterstitialTimeout + 1);

        Assert.Contains(S("[MULTIINTERAD] First interstitial timeout. Continue..."), ServiceLines);
        Assert.Equal(["LoadInterstitial(inter-fast)", "LoadInterstitial(inter-main)"], InterstitialLoads());
    }

    [Fact]
    public void only_the_chosen_units_events_reach_the_module()
    {
        StartNetworkAds();
        var loads = new List<string>();
        // Subscribed after the start, so the list holds only what reaches the module from here on.
        Lumaro.Interstitial.AdDataObtained += data => loads.Add(data.Id);

        // Asked of the network directly, past the strategy and the module.
        Network.LoadInterstitial(MainInter);
        Pump();
        Lumaro.Interstitial.Show("LevelCompleted");
        Pump();
        WatchAndClose(0);

        Assert.Equal([MainInter], loads);
    }

    private List<string> InterstitialLoads() =>
        Network.Calls.Where(call => call.Method == "LoadInterstitial").Select(call => call.ToString()).ToList();
}

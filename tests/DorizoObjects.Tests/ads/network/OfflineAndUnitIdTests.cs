/*
 * Checks how the ads behave when the connection drops, when loads find no fill, and when the fast
 * and main unit ids are blank, padded or equal. Most tests edit ServiceSettings before
 * StartNetworkAds, since the unit lists are built from it, and then count LoadInterstitial calls
 * to tell a retry from silence. The id rules are also checked directly on a service config,
 * without starting the network.
 */
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin.Interstitials;
using KelvoraGames.LumaroModule.Services.Applovin.RewardedVideos;
using Platform.Sdk;
using Platform.Sdk.Ads;

namespace DorizoObjects.Tests.Ads.Network;

public sealed class OfflineAndUnitIdTests : NetworkAdsTest
{
    [Fact]
    public void offline_loads_fail_with_the_no_network_code_are_not_retried_and_reload_when_the_network_returns()
    {
        // Without a usable fast id the strategy holds one unit, so the load counts below belong to
        // main alone.
        ServiceSettings["_androidFastInterstitialAdUnitId"] = "";
        StartNetworkAds();
        Lumaro.Interstitial.Show("LevelCompleted");
        Pump();
        // The connection goes while the card is still up, so the reload that follows the close is
        // the one that fails.
        SetOnline(false);
        Network.CloseCard();
        Pump();
        var offlineLoads = InterstitialLoads();

        Assert.Equal("-1009", Lumaro.Interstitial.ErrorData!.Reason);
        Assert.Contains(Analytics.Calls, call => call.StartsWith("firebase ad_error_data", StringComparison.Ordinal) && call.Contains("-1009", StringComparison.Ordinal));
        // Seventy seconds is far beyond the 2-second retry wait that a no-fill gets while online,
        // so an unchanged count shows that no retry was scheduled.
        StepFor(70);
        Pump();
        Assert.Equal(offlineLoads, InterstitialLoads());
        Assert.False(Lumaro.Interstitial.IsLoaded);

        SetOnline(true);
        Pump();

        Assert.True(Lumaro.Interstitial.IsLoaded);
        // Exactly one more load: the return of the network triggers a single reload, not one for
        // each second missed.
        Assert.Equal(offlineLoads + 1, InterstitialLoads());
        Assert.Contains(L("Reloading interstitial after being online"), LumaroLines);
    }

    [Fact]
    public void loads_that_find_no_fill_while_online_are_retried_until_they_fill()
    {
        ServiceSettings["_androidFastInterstitialAdUnitId"] = "";
        // The assertions need at least one miss and then a fill within 300 seconds. The seed fixes
        // the draw, so changing it or the fill rate can break the test.
        UseNetwork(new AdNetworkSettings { DefaultUnit = Paying(0.05, fillRate: 0.3), Sdk = new SimulatedSdkSettings { Seed = 4 } });
        StartNetworkAds();

        for (var second = 0; second < 300 && !Lumaro.Interstitial.IsLoaded; second++)
        {
            StepFor(1);
            Pump();
        }

        Assert.True(Lumaro.Interstitial.IsLoaded);
        Assert.True(InterstitialLoads() > 1);
        Assert.Contains(Lines, line => line.Contains("Retrying to load InterstitialAd in 2 seconds", StringComparison.Ordinal));
    }

    [Fact]
    public void equal_fast_and_main_ids_are_one_unit_so_no_event_is_doubled()
    {
        // Padded on purpose: the ids count as equal only after trimming. The rewarded pair below
        // is equal as it stands.
        ServiceSettings["_androidFastInterstitialAdUnitId"] = " " + MainInter + " ";
        ServiceSettings["_androidFastRewardedVideoAdUnitId"] = MainRewarded;
        var interstitialRecords = new List<string>();
        var rewardedLoads = 0;
        // Both handlers are attached before the start, so the loads made by the start itself are
        // counted and a doubled event would show.
        Lumaro.Interstitial.AdDataObtained += data => interstitialRecords.Add(data.Id);
        Lumaro.RewardedVideo.Loaded += () => rewardedLoads++;
        StartNetworkAds();

        Assert.Equal(MainInter, Assert.Single(Assert.IsType<MultiInterstitialAd>(Service.Interstitial!.Current).Units).AdUnitId);
        Assert.Single(Assert.IsType<MultiRewardedVideoAd>(Service.RewardedVideo!.Current).Units);
        Assert.Equal([MainInter], interstitialRecords);
        Assert.Equal(1, rewardedLoads);
    }

    /// <summary>fast id, main id as stored, the list the strategies get.</summary>
    public static TheoryData<string, string, string[]> Ids => new()
    {
        { "", "main", ["main"] },
        { "   ", "main", ["main"] },
        { " fast ", " main ", ["fast", " main "] },
        { "main", " main ", ["main"] },
        { "", "", [""] },
    };

    [Theory]
    [MemberData(nameof(Ids))]
    public void the_full_screen_id_lists_hold_the_trimmed_fast_id_then_the_main_id_once(string fast, string main, string[] expected)
    {
        var config = ServiceConfigFrom(new Dictionary<string, object?>
        {
            ["_androidInterstitialAdUnitID"] = main,
            ["_androidFastInterstitialAdUnitId"] = fast,
            ["_androidRewardedVideoAdUnitID"] = main,
            ["_androidFastRewardedVideoAdUnitId"] = fast,
            ["_androidBannerAdUnitID"] = main,
            ["androidFastBannerAdUnitId"] = fast,
        });

        Assert.Equal(expected, config.InterstitialAdUnitIds);
        Assert.Equal(expected, config.RewardedVideoAdUnitIds);
        // The two lists above keep main as stored, so " fast " and " main " give "fast" and " main
        // "; the banner list trims both and gives "fast" and "main".
        Assert.Equal(expected.Select(id => id.Trim()).Distinct(), config.BannerAdUnitIds);
        // The flag follows the fast id alone: with "main" and " main " it is on although the list
        // holds one unit.
        Assert.Equal(!string.IsNullOrWhiteSpace(fast), config.UseInterstitialRevenueOptimization);
        Assert.Equal(!string.IsNullOrWhiteSpace(fast), config.UseFastBanner);
    }

    /// <summary>
    /// Counts from the start of the test, so callers compare with an earlier count.
    /// </summary>
    private int InterstitialLoads() => Network.Calls.Count(call => call.Method == "LoadInterstitial");
}

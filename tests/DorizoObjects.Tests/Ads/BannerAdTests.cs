/*
 * Checks the banner part of the ads module against a fake service that records the calls reaching
 * it. Tests drive either the public side, through Lumaro.Banner, or the service side, by raising
 * the fake's loaded and revenue events. They then compare the recorded calls, events and log
 * lines. Most start the module with StartAds, which already issues one load.
 */
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

public sealed class BannerAdTests : AdsTest
{
    [Fact]
    public void ShowHideAndDestroyReachTheServiceOnlyWhenTheyChangeSomething()
    {
        StartAds();
        var events = new List<string>();
        Lumaro.Banner.Shown += () => events.Add("shown");
        Lumaro.Banner.Dorizo += () => events.Add("hidden");
        Lumaro.Banner.Destroyed += () => events.Add("destroyed");

        // Nothing is showing yet, so this first Hide is refused with a log line. Each later repeat
        // is refused the same way, which leaves one service call and one event per real change.
        Lumaro.Banner.Hide();
        Lumaro.Banner.Show(null);
        Lumaro.Banner.Show(null);
        Lumaro.Banner.Hide();
        Lumaro.Banner.Destroy();
        Lumaro.Banner.Destroy();

        Assert.Equal(["load", "show", "hide", "destroy"], Fake.BannerAd.Calls);
        Assert.Equal(["shown", "hidden", "destroyed"], events);
        Assert.Equal([L("Banner is already hidden"), L("Banner is already showing"), L("Banner is already destroyed")],
            LumaroLines.Where(line => line.Contains("already", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, new[] { "load", "show" })]
    [InlineData(false, new[] { "load" })]
    public void ALoadedBannerShowsItselfOnlyWhileTheFlagIsSet(bool autoShow, string[] calls)
    {
        StartAds();
        // Set after the start, so the flag has to be read when the banner finishes loading. The
        // interstitial marked as showing below does not hold the banner back.
        Config.AutoShowBannerAfterLoad = autoShow;
        Fake.InterstitialAd.IsShowing = true;

        Fake.BannerAd.RaiseLoaded();

        Assert.Equal(calls, Fake.BannerAd.Calls);
    }

    [Fact]
    public void WithTheNoAdsItemOnlyDestroyStillWorks()
    {
        StartAds(owned: NoAdsId);
        // Marked as showing so that Hide would have something to do; its refusal then comes from
        // the no-ads item and not from the banner's state.
        Fake.BannerAd.IsShowing = true;
        // Lines logged during the start are skipped, so that the three refusals can be compared
        // exactly.
        var before = LumaroLines.Count();

        Lumaro.Banner.Show(null);
        Lumaro.Banner.Hide();
        Lumaro.Banner.Load();
        Lumaro.Banner.Destroy();

        Assert.Equal(["destroy"], Fake.BannerAd.Calls);
        Assert.Equal([L("Banner is disabled"), L("Banner is disabled"), L("Banner is disabled")], LumaroLines.Skip(before));
    }

    [Fact]
    public void DestroyWorksBeforeTheModuleIsReady()
    {
        // The service is registered but the module is not started: Destroy gets through, while
        // Show is refused as disabled.
        Lumaro.RegisterService(Fake);

        Lumaro.Banner.Destroy();
        Lumaro.Banner.Show(null);

        Assert.Equal(["destroy"], Fake.BannerAd.Calls);
        Assert.Equal(L("Banner is disabled"), LumaroLines.Last());
    }

    [Fact]
    public void ABannerThatIsAlreadyLoadedIsNotLoadedAgain()
    {
        StartAds();
        Fake.BannerAd.RaiseLoaded();

        Lumaro.Banner.Load();

        // The single load is the one made by the start.
        Assert.Equal(1, Fake.BannerAd.LoadCalls);
        Assert.Equal(L("Banner is already loaded"), LumaroLines.Last());
    }

    [Fact]
    public void RevenueOfABannerIsReportedWithTheBannerLists()
    {
        Config.BannerEcpmEventThresholds = [5];
        Config.BannerCumulativeRevenueEventThresholds = [1];
        StartAds();
        var record = new AdDTO { Id = "banner-1", Format = "BANNER" };

        // 0.02 for one impression is an eCPM of 20, which passes the threshold of 5. The reported
        // events carry the plain 0.02, and a banner must not add an ad_revenue_total event.
        Fake.BannerAd.RaiseRevenue(record, new AdRevenueDTO { Revenue = 0.02 });

        Assert.Contains("adjust ecpm ecpmGreaterThan5 0.02 USD", Analytics.Calls);
        Assert.Contains("firebase cumulativeRevenueGreaterThan1 currency=USD, value=0.02", Analytics.Calls);
        Assert.DoesNotContain(Analytics.Calls, call => call.Contains("ad_revenue_total", StringComparison.Ordinal));
    }
}

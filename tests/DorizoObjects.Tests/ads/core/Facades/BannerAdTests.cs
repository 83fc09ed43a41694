/*
 * Pins the banner facade, which filters calls before they reach the mediation service. A call that
 * would change nothing is logged and dropped, and a disabled banner refuses show, hide and load
 * but still passes destroy on. Most tests start the module with the fake service, which already
 * loads the banner once, then compare the recorded calls, events and log lines.
 */
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

public sealed class BannerAdTests : AdsTest
{
    [Fact]
    public void show_hide_and_destroy_reach_the_service_only_when_they_change_something()
    {
        StartAds();
        var events = new List<string>();
        Lumaro.Banner.Shown += () => events.Add("shown");
        Lumaro.Banner.Dorizo += () => events.Add("hidden");
        Lumaro.Banner.Destroyed += () => events.Add("destroyed");

        // Nothing is showing yet, so this hide is dropped. Of the six calls three get through, and
        // the leading "load" in the expected list comes from the start.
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
    public void a_loaded_banner_shows_itself_only_while_the_flag_is_set(bool autoShow, string[] calls)
    {
        StartAds();
        Config.AutoShowBannerAfterLoad = autoShow;
        // A full-screen ad that is on screen does not hold the banner's automatic show back.
        Fake.InterstitialAd.IsShowing = true;

        Fake.BannerAd.RaiseLoaded();

        Assert.Equal(calls, Fake.BannerAd.Calls);
    }

    [Fact]
    public void with_the_no_ads_item_only_destroy_still_works()
    {
        StartAds(owned: NoAdsId);
        // Set directly on the fake, so that the hide below would have something to do if it were
        // not refused.
        Fake.BannerAd.IsShowing = true;
        // Start-up writes its own log lines; skipping them leaves those of the four calls.
        var before = LumaroLines.Count();

        Lumaro.Banner.Show(null);
        Lumaro.Banner.Hide();
        Lumaro.Banner.Load();
        Lumaro.Banner.Destroy();

        Assert.Equal(["destroy"], Fake.BannerAd.Calls);
        // Show, hide and load are refused with a line each; destroy succeeds silently.
        Assert.Equal([L("Banner is disabled"), L("Banner is disabled"), L("Banner is disabled")], LumaroLines.Skip(before));
    }

    [Fact]
    public void destroy_works_before_the_module_is_ready()
    {
        // Registering without starting leaves the facade wired to the service but not enabled,
        // which is enough for destroy.
        Lumaro.RegisterService(Fake);

        Lumaro.Banner.Destroy();
        Lumaro.Banner.Show(null);

        Assert.Equal(["destroy"], Fake.BannerAd.Calls);
        Assert.Equal(L("Banner is disabled"), LumaroLines.Last());
    }

    [Fact]
    public void a_banner_that_is_already_loaded_is_not_loaded_again()
    {
        StartAds();
        Fake.BannerAd.RaiseLoaded();

        Lumaro.Banner.Load();

        // The one load is the automatic one from the start; the explicit call adds none.
        Assert.Equal(1, Fake.BannerAd.LoadCalls);
        Assert.Equal(L("Banner is already loaded"), LumaroLines.Last());
    }

    [Fact]
    public void revenue_of_a_banner_is_reported_with_the_banner_lists()
    {
        Config.BannerEcpmEventThresholds = [5];
        Config.BannerCumulativeRevenueEventThresholds = [1];
        StartAds();
        var record = new AdDTO { Id = "banner-1", Format = "BANNER" };

        // 0.02 is an eCPM of 20 dollars, above the threshold of 5. It also crosses the cumulative
        // threshold of 1, so cumulative thresholds are not counted in whole dollars.
        Fake.BannerAd.RaiseRevenue(record, new AdRevenueDTO { Revenue = 0.02 });

        Assert.Contains("adjust ecpm ecpmGreaterThan5 0.02 USD", Analytics.Calls);
        Assert.Contains("firebase cumulativeRevenueGreaterThan1 currency=USD, value=0.02", Analytics.Calls);
        // Banner revenue leaves out the total event that an interstitial's revenue sends.
        Assert.DoesNotContain(Analytics.Calls, call => call.Contains("ad_revenue_total", StringComparison.Ordinal));
    }
}

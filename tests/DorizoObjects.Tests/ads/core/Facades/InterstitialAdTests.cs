/*
 * Pins the interstitial facade: its show cooldown, what follows a close or a failed show, the
 * retries after failed loads, and the records passed to analytics. Tests set the config before
 * starting the module, because the start already applies the first-session cap and the automatic
 * load. They then raise events on the fake service and move the test clock, directly for cooldowns
 * and in steps for delayed retries. The next show time lives in the module's store, so it can be
 * set before the start.
 */
using KelvoraGames.LumaroModule;
using KelvoraGames.NarwenModule;

namespace DorizoObjects.Tests.Ads;

public sealed class InterstitialAdTests : AdsTest
{
    /// <summary>
    /// Filled by the handlers below in the order they fire; xUnit builds a new instance for each
    /// test, so it starts empty.
    /// </summary>
    private readonly List<string> _events = [];

    private void ListenToInterstitial()
    {
        var ad = Lumaro.Interstitial;
        ad.FailedToShow += () => _events.Add("failed to show");
        ad.Capped += () => _events.Add("capped");
        ad.Shown += () => _events.Add("shown");
        ad.Closed += watched => _events.Add($"closed {watched}");
    }

    [Fact]
    public void a_show_during_the_cooldown_fails_as_capped_without_reaching_the_service()
    {
        StartAds();
        ListenToInterstitial();
        Lumaro.Interstitial.NextShowTime = UtcNow.AddSeconds(12.5);

        Lumaro.Interstitial.Show("LevelCompleted");

        // The failure is raised first and the reason second, so a listener to the failure alone
        // still hears about a capped show.
        Assert.Equal(["failed to show", "capped"], _events);
        Assert.Empty(Fake.InterstitialAd.Shows);
        Assert.Equal(L("Can't show interstitial. Wait 12.5 seconds..."), LumaroLines.Last());
        Assert.True(Lumaro.Interstitial.IsCapped);
    }

    [Fact]
    public void without_a_stored_time_there_is_no_cooldown()
    {
        // Read without starting the module: the cooldown depends on the store alone.
        Assert.False(Lumaro.Interstitial.IsCapped);
        // Not compared with zero, since a time already past may give a negative remainder.
        Assert.True(Lumaro.Interstitial.Cooldown <= 0);
    }

    [Fact]
    public void a_stored_time_of_another_type_reads_as_now_with_an_error()
    {
        // A string under the time's key stands for a damaged store; reading it must fall back to
        // now and log an error, not throw.
        Lumaro.Store.Set(InterstitialAd.NextShowTimeKey, "tomorrow");

        Assert.Equal(UtcNow, Lumaro.Interstitial.NextShowTime);
        Assert.Equal(L("Stored value of InterstitialAdNextShowTime is not a DateTime; using 03/01/2026 09:00:00."), LumaroLines.Last());
    }

    [Fact]
    public void the_first_session_cap_holds_shows_for_its_seconds()
    {
        Config.FirstInterstitialShowCap = 120;
        StartAds();
        ListenToInterstitial();

        Lumaro.Interstitial.Show("LevelCompleted");
        // 119 of the 120 seconds have passed, so the second show is still capped. Two more make
        // 121 and the third goes through.
        Clock.Advance(TimeSpan.FromSeconds(119));
        Lumaro.Interstitial.Show("LevelCompleted");
        Clock.Advance(TimeSpan.FromSeconds(2));
        Lumaro.Interstitial.Show("LevelCompleted");

        Assert.Equal(["failed to show", "capped", "failed to show", "capped"], _events);
        Assert.Equal(["LevelCompleted"], Fake.InterstitialAd.Shows);
        Assert.Contains(L("InterstitialAdNextShowTime is 03/01/2026 09:02:00"), LumaroLines);
    }

    [Fact]
    public void after_the_first_session_the_time_stored_at_the_last_close_applies()
    {
        Config.FirstInterstitialShowCap = 120;
        // Marks the first session as over, so the 120 seconds configured above must not be applied
        // at start.
        Lumaro.Store.Set(Lumaro.FirstSessionKey, false);
        // Stored before the start, which must leave it as it is.
        Lumaro.Interstitial.NextShowTime = UtcNow.AddSeconds(10);

        StartAds();

        Assert.Equal(UtcNow.AddSeconds(10), Lumaro.Interstitial.NextShowTime);
    }

    [Fact]
    public void a_close_moves_the_cap_brings_back_the_banner_then_reloads()
    {
        Config.InterstitialShowCap = 30;
        StartAds();
        ListenToInterstitial();
        Lumaro.Banner.Show(null);
        // Start-up has loaded once already, so later loads are counted from here.
        var loads = Fake.InterstitialAd.LoadCalls;

        Lumaro.Interstitial.Show("LevelCompleted");
        Fake.InterstitialAd.RaiseShown();
        // The full-screen ad takes the banner down while it is on screen.
        Assert.False(Fake.BannerAd.IsShowing);
        // The banner is already off screen, so this hide is only logged. It does not cancel the
        // banner's return after the close.
        Lumaro.Banner.Hide();
        // Closed with false, yet listeners receive True: the interstitial facade does not pass the
        // service's watched flag through.
        Fake.InterstitialAd.RaiseClosed(watched: false);

        Assert.Equal(["shown", "closed True"], _events);
        Assert.True(Fake.BannerAd.IsShowing);
        Assert.Equal(UtcNow.AddSeconds(30), Lumaro.Interstitial.NextShowTime);
        Assert.Equal(loads + 1, Fake.InterstitialAd.LoadCalls);
        Assert.Contains(L("Banner is already hidden"), LumaroLines);
        // The order matters: the new cap is stored before the reload begins.
        Assert.Equal(
        [
            L("InterstitialAdNextShowTime is 03/01/2026 09:00:30"),
            L("AutoLoadInterstitialAfterClose is enabled. Loading interstitial automatically."),
        ], LumaroLines.TakeLast(2));
    }

    [Fact]
    public void without_automatic_reloading_a_close_moves_no_cap_and_loads_nothing()
    {
        Config.InterstitialShowCap = 30;
        Config.AutoLoadInterstitialAfterClose = false;
        StartAds();
        Lumaro.Banner.Show(null);
        var loads = Fake.InterstitialAd.LoadCalls;

        Fake.InterstitialAd.RaiseShown();
        Fake.InterstitialAd.RaiseClosed(watched: true);

        // Without the automatic reload the 30-second cap is not applied either; the banner's
        // return does not depend on that flag.
        Assert.False(Lumaro.Interstitial.IsCapped);
        Assert.Equal(loads, Fake.InterstitialAd.LoadCalls);
        Assert.True(Fake.BannerAd.IsShowing);
    }

    [Fact]
    public void a_show_while_one_is_on_screen_is_dropped()
    {
        StartAds();
        // Only the fake's state is set. The facade asks the service whether an ad is showing, so
        // no shown event is needed.
        Fake.InterstitialAd.IsShowing = true;

        Lumaro.Interstitial.Show("AdBreakPopup");

        Assert.Empty(Fake.InterstitialAd.Shows);
        Assert.Equal(L("Interstitial is already showing"), LumaroLines.Last());
    }

    [Fact]
    public void a_failed_show_before_any_load_is_reported_with_empty_records_and_reloads()
    {
        StartAds();
        ListenToInterstitial();
        var loads = Fake.InterstitialAd.LoadCalls;

        // No ad data was raised before, so the facade has no record from a load and must report an
        // empty one instead of failing on null.
        Fake.InterstitialAd.RaiseFailedToShow();

        Assert.Equal(["failed to show"], _events);
        Assert.Equal(loads + 1, Fake.InterstitialAd.LoadCalls);
        // Assert.Single also proves that the failure sends one analytics call and no more.
        Assert.Equal(
            "firebase ad_error_data ad_platform=, ad_source=, ad_unit_name=, ad_format=, ad_tag=, ad_error_type=Unspecified, ad_error_reason=",
            Assert.Single(Analytics.Calls));
    }

    [Fact]
    public void loads_failing_online_are_retried_with_a_doubling_wait_up_to_a_minute_and_a_success_starts_over()
    {
        StartAds();
        // The wait is 2 to the power of the attempt, with the exponent held at 6: attempt 3 waits
        // 8 seconds, attempts 6 and 7 both wait 64.
        float[] expectedWaits = [2, 4, 8, 16, 32, 64, 64];

        foreach (var wait in expectedWaits)
            AssertRetryAfter(wait);
        // The attempt count goes on past the point where the wait stops growing.
        Assert.Equal(7, Lumaro.Interstitial.RetryAttempt);
        Fake.InterstitialAd.RaiseLoaded();
        Assert.Equal(0, Lumaro.Interstitial.RetryAttempt);
        // Cleared so that the next retry has an ad to load; the facades do not load one that is
        // already loaded.
        Fake.InterstitialAd.IsLoaded = false;
        // After a success the count restarts at 1, and so the wait at 2 seconds.
        AssertRetryAfter(2);

        Assert.Equal(
            expectedWaits.Append(2).Select(wait => LF($"Retrying to load InterstitialAd in {wait} seconds")),
            LumaroLines.Where(line => line.Contains("Retrying", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Fails one load and brackets its retry: none half a second before it is due, exactly one by
    /// half a second after. Each call leaves the retry done, so calls can follow one another.
    /// </summary>
    private void AssertRetryAfter(float seconds)
    {
        var loads = Fake.InterstitialAd.LoadCalls;
        Fake.InterstitialAd.RaiseFailedToLoad();
        StepFor(seconds - 0.5f);
        Assert.Equal(loads, Fake.InterstitialAd.LoadCalls);
        StepFor(1f);
        Assert.Equal(loads + 1, Fake.InterstitialAd.LoadCalls);
    }

    [Fact]
    public void a_load_failing_offline_schedules_nothing()
    {
        StartAds();
        // The first failure happens online, so its retry is scheduled and carried out within the
        // three seconds below; that leaves the count at 1.
        Fake.InterstitialAd.RaiseFailedToLoad();
        StepFor(3f);
        SetOnline(false);
        var loads = Fake.InterstitialAd.LoadCalls;

        Fake.InterstitialAd.RaiseFailedToLoad();
        // More than twice the longest wait of 64 seconds, so a retry that had been scheduled would
        // have run by now.
        StepFor(130f, 1f);

        Assert.Equal(loads, Fake.InterstitialAd.LoadCalls);
        // An offline failure neither schedules a load nor raises the attempt count.
        Assert.Equal(1, Lumaro.Interstitial.RetryAttempt);
    }

    [Fact]
    public void with_the_no_ads_item_the_delayed_retry_is_refused_too()
    {
        StartAds();
        Fake.InterstitialAd.RaiseFailedToLoad();
        // Bought while the retry is pending. The retry goes through the facade's own check when it
        // fires, so it is refused then and not cancelled now.
        Narwen.AddItem(NoAdsId, 1);
        var loads = Fake.InterstitialAd.LoadCalls;

        StepFor(3f);

        Assert.Equal(loads, Fake.InterstitialAd.LoadCalls);
        Assert.Equal(L("Interstitial is disabled"), LumaroLines.Last());
    }

    [Theory]
    [InlineData("BannerAd")]
    [InlineData("InterstitialAd")]
    [InlineData("RewardedVideoAd")]
    [InlineData("AppOpenAd")]
    [InlineData("MrecAd")]
    public void every_kind_retries_under_its_own_name(string facade)
    {
        StartAds();
        // The rewarded kind is RewardedAd on the fake but RewardedVideoAd in the log. A name
        // missing from this switch would silently test the mrec.
        Action fail = facade switch
        {
            "BannerAd" => Fake.BannerAd.RaiseFailedToLoad,
            "InterstitialAd" => Fake.InterstitialAd.RaiseFailedToLoad,
            "RewardedVideoAd" => Fake.RewardedAd.RaiseFailedToLoad,
            "AppOpenAd" => Fake.AppOpenAd.RaiseFailedToLoad,
            _ => Fake.MrecAd.RaiseFailedToLoad,
        };

        fail();

        // Each kind counts its own attempts, so a first failure waits 2 seconds.
        Assert.Equal(LF($"Retrying to load {facade} in 2 seconds"), LumaroLines.Last());
    }

    [Fact]
    public void records_are_passed_on_and_reported()
    {
        StartAds();
        var received = new List<string>();
        Lumaro.Interstitial.AdDataObtained += data => received.Add("data " + data.Id);
        Lumaro.Interstitial.RevenueDataObtained += (data, revenue) => received.Add($"revenue {data.Id} {revenue.Revenue}");
        var record = new AdDTO { Id = "inter-1", Format = "INTER", Tag = "LevelCompleted" };

        Fake.InterstitialAd.RaiseAdData(record);
        Fake.InterstitialAd.RaiseRevenue(record, new AdRevenueDTO { Revenue = 0.002 });

        Assert.Equal(["data inter-1", "revenue inter-1 0.002"], received);
        // The loaded event may carry further parameters after the latency, so its beginning alone
        // is pinned.
        Assert.StartsWith("firebase inter_loaded ad_platform=, ad_source=, ad_unit_name=inter-1, ad_format=INTER, ad_tag=LevelCompleted, ad_loading_duration=0, ad_waterfall_latency=0", Analytics.Calls[0]);
        // The ad's revenue is sent as the event's value, with the identifying fields taken from
        // the record raised with it.
        Assert.Contains("firebase ad_revenue_total ad_platform=, ad_source=, ad_unit_name=inter-1, ad_format=INTER, value=0.002, currency=USD, ad_tag=LevelCompleted, ad_network_placement=", Analytics.Calls);
    }
}

/*
 * Checks how the ad module starts, what it waits for, and how later changes to ownership,
 * connectivity and time reach its ad facades. The tests drive the static Lumaro facades on one
 * side and the fake mediation service on the other, then compare load counts, raised events and
 * log lines. Settings and owned items that the start must see are put in place before StartAds;
 * what follows it acts on a running module. Log lines are often compared as exact sentences in
 * order, so a reworded or reordered message breaks tests here.
 */
using KelvoraGames.Framework;
using KelvoraGames.LumaroModule;
using KelvoraGames.Managers;
using KelvoraGames.NarwenModule;
using KelvoraGames.ZephyrinModule;
using Platform.Device;

namespace DorizoObjects.Tests.Ads;

public sealed class LumaroStartTests : AdsTest
{
    /// <summary>
    /// No service is registered and remote settings are not started, yet Initialize reports its
    /// failure at once, so the missing service is found before that wait.
    /// </summary>
    [Fact]
    public void without_a_service_the_start_fails_before_its_error_and_every_kind_stays_off()
    {
        var results = new List<InitializationResult>();
        // Holds the number of log lines written when the result arrived; an index at or above it
        // means the line was logged after the callback ran.
        var linesAtResult = -1;
        Lumaro.Instance.WhenReady(result =>
        {
            results.Add(result);
            linesAtResult = LumaroLines.Count();
        });
        StartInventory();

        Lumaro.Instance.Initialize();
        Lumaro.Interstitial.Show("LevelCompleted");
        Lumaro.Banner.Load();
        Lumaro.AppOpen.Load();
        Lumaro.Mrec.Show(null);
        Lumaro.RewardedVideo.Load();

        Assert.Equal([InitializationResult.FailedToInitialize], results);
        var lines = LumaroLines.ToList();
        Assert.True(lines.IndexOf(L("There isn't any lumaro service registered. Please import a lumaro service")) >= linesAtResult);
        // Skips the lines up to the result and the error after it, leaving one refusal per call in
        // call order; Show and Load are refused with the same sentence.
        Assert.Equal(
        [
            L("Interstitial is disabled"), L("Banner is disabled"), L("App open is disabled"), L("Mrec is disabled"),
            L("Rewarded Video is disabled"),
        ], lines.Skip(linesAtResult + 1).Where(line => line.Contains("disabled", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both registrations log the same line, since the services share a type, so only the
    /// Assert.Same check tells which one was kept.
    /// </summary>
    [Fact]
    public void the_first_registered_service_is_kept()
    {
        var second = new FakeMediationService();

        Lumaro.RegisterService(Fake);
        Lumaro.RegisterService(second);

        Assert.Same(Fake, Lumaro.Service);
        Assert.Equal([L("Registering Service: FakeMediationService"), L("Registering Service: FakeMediationService")], LumaroLines);
    }

    [Fact]
    public void the_start_waits_for_remote_settings_then_the_inventory_then_the_service()
    {
        // With no automatic answer the fake leaves its start pending until Answer is called, which
        // lets the test see the module still not ready after both dependencies are up.
        Fake.AnswerOnStart = null;

        Lumaro.RegisterService(Fake);
        Lumaro.Instance.Initialize();
        StartRemoteSettings();
        Assert.False(Lumaro.Instance.Ready);
        StartInventory();
        Assert.False(Lumaro.Instance.Ready);
        Fake.Answer(InitializationResult.Initialized);

        Assert.True(Lumaro.Instance.Ready);
        Assert.Equal(
        [
            L("Registering Service: FakeMediationService"),
            L("Initializing..."),
            L("Zephyrin is required for Lumaro. Will continue after Zephyrin initialization"),
            L("Narwen is required for Lumaro. Will continue after Narwen initialization"),
            L("Initializing Service: FakeMediationService"),
            LF("NoAds Status: False"),
        ], LumaroLines.Take(6));
    }

    /// <summary>
    /// Both threshold keys are supplied with different lists, and the property ends up with 7 and
    /// 70, so it is fed by rewardedVideoEcpmThresholds and not by the key that resembles its own
    /// name.
    /// </summary>
    [Fact]
    public void the_start_hook_registers_the_configuration_so_remote_values_reach_it_under_their_keys()
    {
        Zephyrin.Config!.settingProviderMap["rewardedVideoEcpmThresholds"] = AdsRemoteSettings.Name;
        Zephyrin.Config.settingProviderMap["rewardedVideoEcpmEventThresholds"] = AdsRemoteSettings.Name;
        Zephyrin.Config.settingProviderMap["interstitialShowCap"] = AdsRemoteSettings.Name;
        RemoteSettings.Values["rewardedVideoEcpmThresholds"] = "[7, 70]";
        RemoteSettings.Values["rewardedVideoEcpmEventThresholds"] = "[9]";
        RemoteSettings.Values["interstitialShowCap"] = 45;

        Lumaro.Inject();
        StartAds();

        Assert.Equal([7, 70], Config.RewardedVideoEcpmEventThresholds);
        Assert.Equal(45, Config.InterstitialShowCap);
    }

    /// <summary>
    /// The callback added before the start sees the interstitial enabled but 0 loads; the one added
    /// afterwards runs at once and sees 1. Code that reacts to readiness can therefore run ahead of
    /// the automatic loads.
    /// </summary>
    [Fact]
    public void readiness_is_reported_before_the_facades_are_wired_and_loaded()
    {
        var seen = new List<string>();
        Lumaro.Instance.WhenReady(_ => seen.Add($"ready, interstitial loads {Fake.InterstitialAd.LoadCalls}, enabled {Lumaro.Interstitial.Enabled}"));

        StartAds();
        Lumaro.Instance.WhenReady(_ => seen.Add($"later, interstitial loads {Fake.InterstitialAd.LoadCalls}"));

        Assert.Equal(["ready, interstitial loads 0, enabled True", "later, interstitial loads 1"], seen);
        Assert.Equal(
        [
            L("Initializing ads..."),
            L("AutoLoadBannerAfterInit is enabled. Loading banner automatically."),
            L("AutoLoadInterstitialAfterInit is enabled. Loading interstitial automatically."),
            L("AutoLoadRewardedVideoAfterInit is enabled. Loading rewarded video automatically."),
        ], LumaroLines.SkipWhile(line => line != L("Initializing ads..."))
            .Where(line => !line.Contains("NextShowTime", StringComparison.Ordinal) && !line.Contains("Ad ID", StringComparison.Ordinal)));
        Assert.Equal((1, 1, 1, 0, 0), (Fake.BannerAd.LoadCalls, Fake.InterstitialAd.LoadCalls, Fake.RewardedAd.LoadCalls,
            Fake.AppOpenAd.LoadCalls, Fake.MrecAd.LoadCalls));
    }

    [Fact]
    public void a_failed_service_start_fails_the_module_and_leaves_the_facades_unwired()
    {
        Fake.AnswerOnStart = InitializationResult.FailedToInitialize;

        StartAds();
        // An event raised after the failed start must not stir a facade into loading.
        Fake.InterstitialAd.RaiseLoaded();

        Assert.Equal(InitializationResult.FailedToInitialize, Lumaro.Instance.State.Value);
        Assert.Contains(L("FakeMediationService Service initialization failed."), LumaroLines);
        Assert.Equal(0, Fake.InterstitialAd.LoadCalls);
        Assert.DoesNotContain(L("Initializing ads..."), LumaroLines);
    }

    [Fact]
    public void owning_the_no_ads_item_at_start_leaves_only_the_rewarded_video_wired_and_loaded()
    {
        // Turned on so that the 0 app open loads below result from the owned item and not from
        // automatic loading being off.
        Config.AutoLoadAppOpenAfterInit = true;

        StartAds(owned: NoAdsId);

        Assert.True(Lumaro.NoAds);
        Assert.Equal((0, 0, 1, 0, 0), (Fake.BannerAd.LoadCalls, Fake.InterstitialAd.LoadCalls, Fake.RewardedAd.LoadCalls,
            Fake.AppOpenAd.LoadCalls, Fake.MrecAd.LoadCalls));
        Assert.Equal([L("Banner is disabled"), L("Interstitial is disabled"), L("App open is disabled"), L("Mrec is disabled")],
            LumaroLines.Where(line => line.EndsWith("disabled\n[" + AppId + "]", StringComparison.Ordinal)));
        Assert.Contains(LF("NoAds Status: True"), LumaroLines);
    }

    [Fact]
    public void adding_the_no_ads_item_hides_and_destroys_the_banner_destroys_the_mrec_and_switches_every_kind_but_rewarded_off()
    {
        StartAds();
        Fake.BannerAd.RaiseLoaded();
        Lumaro.Banner.Show(null);
        // Drops the calls made by the start and the show, so the list below holds only what adding
        // the item causes.
        Fake.BannerAd.Calls.Clear();

        Narwen.AddItem(NoAdsId, 1);
        var afterFirstAdd = LumaroLines.Count();
        // The module is already in the no-ads state, so a second add must log nothing and tear
        // nothing down again.
        Narwen.AddItem(NoAdsId, 1);

        Assert.True(Lumaro.NoAds);
        Assert.Equal(["hide", "destroy"], Fake.BannerAd.Calls);
        Assert.Equal(["destroy"], Fake.MrecAd.Calls);
        Assert.Equal(LF("NoAds: True"), LumaroLines.ElementAt(afterFirstAdd - 1));
        Assert.Equal(afterFirstAdd, LumaroLines.Count());
        Assert.All(new IAd[] { Lumaro.Banner, Lumaro.Interstitial, Lumaro.AppOpen, Lumaro.Mrec }, ad => Assert.False(ad.Enabled));
        Assert.True(Lumaro.RewardedVideo.Enabled);

        Lumaro.Interstitial.Show("LevelCompleted");
        Lumaro.Interstitial.Load();
        Lumaro.Banner.Show(null);
        Lumaro.AppOpen.Show(null);
        Lumaro.Mrec.Load();
        Lumaro.RewardedVideo.Show("extraTime");

        Assert.Equal(
            [L("Interstitial is disabled"), L("Interstitial is disabled"), L("Banner is disabled"), L("App open is disabled"), L("Mrec is disabled")],
            LumaroLines.Skip(afterFirstAdd));
        Assert.Empty(Fake.InterstitialAd.Shows);
        Assert.Equal(["extraTime"], Fake.RewardedAd.Shows);
    }

    /// <summary>
    /// Removing the item switches ads back on but starts no load by itself: NoAds turns False while
    /// the banner and interstitial counts stay at 0.
    /// </summary>
    [Fact]
    public void other_items_do_not_switch_ads_off_and_removing_the_no_ads_item_reloads_nothing()
    {
        StartAds(owned: NoAdsId);
        Narwen.AddItem("hint", 3);
        Assert.True(Lumaro.NoAds);

        Narwen.RemoveItem(NoAdsId, 1);

        Assert.False(Lumaro.NoAds);
        Assert.Equal(LF("NoAds: False"), LumaroLines.Last());
        Assert.Equal(0, Fake.BannerAd.LoadCalls + Fake.InterstitialAd.LoadCalls);

        // The interstitial was off when the module became ready, so it stays unwired: a show reaches the service,
        // but none of its events come back through the facade.
        var closes = 0;
        Lumaro.Interstitial.Closed += _ => closes++;
        Lumaro.Interstitial.Show("LevelCompleted");
        Fake.InterstitialAd.RaiseClosed(watched: true);
        Assert.Equal(["LevelCompleted"], Fake.InterstitialAd.Shows);
        Assert.Equal(0, closes);
    }

    /// <summary>
    /// Each facade is judged by its own state: the interstitial is loaded and the rewarded video is
    /// showing, so both are skipped, while the banner was requested at the start but never answered
    /// and is loaded again.
    /// </summary>
    [Fact]
    public void back_online_reloads_what_is_neither_loaded_nor_showing()
    {
        StartAds();
        Fake.InterstitialAd.RaiseLoaded();
        Fake.RewardedAd.IsShowing = true;
        var loads = new[] { Fake.BannerAd.LoadCalls, Fake.InterstitialAd.LoadCalls, Fake.AppOpenAd.LoadCalls, Fake.MrecAd.LoadCalls, Fake.RewardedAd.LoadCalls };

        SetOnline(false);
        var whileOffline = LumaroLines.Count();
        SetOnline(true);

        Assert.Equal([loads[0] + 1, loads[1], loads[2] + 1, loads[3] + 1, loads[4]],
            new[] { Fake.BannerAd.LoadCalls, Fake.InterstitialAd.LoadCalls, Fake.AppOpenAd.LoadCalls, Fake.MrecAd.LoadCalls, Fake.RewardedAd.LoadCalls });
        Assert.Equal(L("Game is OFFLINE"), LumaroLines.ElementAt(whileOffline - 1));
        Assert.Equal(
        [
            L("Game is ONLINE"), L("Reloading banner after being online"), L("Reloading app open after being online"),
            L("Reloading mrec after being online"),
        ], LumaroLines.Skip(whileOffline));
    }

    [Fact]
    public void back_online_with_the_no_ads_item_reloads_only_the_rewarded_video()
    {
        StartAds(owned: NoAdsId);
        // Rewarded video has already loaded once during the start, so the return online is
        // measured as one load more than this count.
        var rewardedLoads = Fake.RewardedAd.LoadCalls;

        SetOnline(false);
        SetOnline(true);

        Assert.Equal(rewardedLoads + 1, Fake.RewardedAd.LoadCalls);
        Assert.Equal(0, Fake.BannerAd.LoadCalls + Fake.AppOpenAd.LoadCalls + Fake.MrecAd.LoadCalls);
        Assert.Contains(L("Reloading rewarded video after being online"), LumaroLines);
    }

    /// <summary>
    /// Remote settings and inventory are ready before the connection drops, so the missing internet
    /// is what holds the start back. Initialize is not called again: the return online resumes it
    /// and marks it late.
    /// </summary>
    [Fact]
    public void a_start_while_offline_runs_late_when_the_internet_returns()
    {
        StartRemoteSettings();
        StartInventory();
        SetOnline(false);

        Lumaro.RegisterService(Fake);
        Lumaro.Instance.Initialize();
        Assert.False(Lumaro.Instance.Ready);
        SetOnline(true);

        Assert.True(Lumaro.Instance.Ready);
        Assert.True(Lumaro.Instance.LateInitialized);
        Assert.Contains(L("LateInitializing..."), LumaroLines);
    }

    [Fact]
    public void the_first_session_ends_at_the_first_global_save_after_readiness_and_the_store_is_written_then()
    {
        Assert.True(Lumaro.FirstSession);
        StartAds();
        // Held only in memory at this point; reading the same 90 second offset back from the store
        // shows that the save writes the current value.
        Lumaro.Interstitial.NextShowTime = UtcNow.AddSeconds(90);
        Assert.Equal("", Platform.Storage.Prefs.GetString(Lumaro.StoreId, ""));

        GlobalEventsManager.Save.Raise();

        Assert.False(Lumaro.FirstSession);
        var saved = KelvoraGames.UlmorModule.Ulmor.PlayerPrefs(Lumaro.StoreId, null, false);
        Assert.False((bool)saved.storedValues[Lumaro.FirstSessionKey]);
        Assert.Equal(UtcNow.AddSeconds(90), (DateTime)saved.storedValues[InterstitialAd.NextShowTimeKey]);
    }

    /// <summary>
    /// The comparison is case sensitive: Tester-1 does not match tester-1. An empty id gets its own
    /// message instead of being reported as missing from the list.
    /// </summary>
    [Theory]
    [InlineData("tester-1", true, "Ad ID is in the testers list.")]
    [InlineData("Tester-1", false, "Ad ID isn't in the testers list.")]
    [InlineData("", false, "Ad ID is invalid.")]
    public void the_advertising_id_is_checked_against_the_tester_list(string adId, bool tester, string line)
    {
        AdvertisingId.Value = adId;
        Config.TestDeviceIds = ["tester-1", "tester-2"];

        StartAds();
        // Stepping until the verdict is logged makes sure the check has finished before its result
        // is read.
        StepUntil(() => LumaroLines.Contains(L(line)));

        Assert.Equal(tester, Lumaro.IsTesterDevice);
    }

    /// <summary>
    /// A close moves the interstitial's next show time to now plus the cap, whether or not the
    /// video was watched, but does not bring it forward. With a cap of 45, a time 300 seconds ahead
    /// is kept because it is the later one.
    /// </summary>
    [Fact]
    public void a_rewarded_close_holds_the_interstitial_back_but_keeps_a_later_time()
    {
        Config.RewardedVideoInterstitialCap = 45;
        StartAds();

        Fake.RewardedAd.RaiseShown();
        Fake.RewardedAd.RaiseClosed(watched: false);
        Assert.Equal(UtcNow.AddSeconds(45), Lumaro.Interstitial.NextShowTime);

        Lumaro.Interstitial.NextShowTime = UtcNow.AddSeconds(300);
        Fake.RewardedAd.RaiseClosed(watched: true);
        Assert.Equal(UtcNow.AddSeconds(300), Lumaro.Interstitial.NextShowTime);
    }

    /// <summary>
    /// The cap has to be set before the module is ready: here it becomes 45 only after StartAds,
    /// and the rewarded close leaves the interstitial uncapped.
    /// </summary>
    [Fact]
    public void a_rewarded_cap_raised_after_readiness_never_applies()
    {
        StartAds();
        Config.RewardedVideoInterstitialCap = 45;

        Fake.RewardedAd.RaiseClosed(watched: true);

        Assert.False(Lumaro.Interstitial.IsCapped);
    }
}

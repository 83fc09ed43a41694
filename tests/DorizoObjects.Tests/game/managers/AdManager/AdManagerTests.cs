/*
 * Exercises AdManager's interstitials, rewarded videos and banner against a fake ad provider. The
 * constructor registers the game config and the menu check, which have to be in place before a
 * test initializes the manager. A test then starts the ads, makes requests on the AdManager
 * singleton, raises provider events by hand where it needs them, and checks the fake's recorded
 * calls and the log. The last test replaces the hand-driven provider with DummyMediationService
 * and runs it on stepped frames and an advanced clock.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.GameUtilities;
using KelvoraGames.LumaroModule;
using Platform.Resources;

namespace DorizoObjects.Tests.Ads;

public sealed class AdManagerTests : AdsTest
{
    /// <summary>
    /// The catalog hands out this same instance, so a test can change a setting on it, as long as
    /// it does so before StartManagedAds.
    /// </summary>
    private readonly GameConfig _game = new() { enableInterstitials = true };
    private bool _menuActive;

    public AdManagerTests()
    {
        ResourceCatalog.Register("Config/GameConfig", () => _game);
        // The manager asks through this delegate, so flipping _menuActive in mid-test takes effect
        // at its next check.
        Manager.IsMenuActive = () => _menuActive;
    }

    private static AdManager Manager => AdManager.Instance!;

    private IEnumerable<string> ManagerLines => Lines.Where(line => line.StartsWith("[ADMANAGER]", StringComparison.Ordinal));

    /// <summary>
    /// Initializes the manager before the ads start, so it is in place when the module becomes
    /// ready. Clearing the banner calls afterwards lets tests assert exact lists without counting
    /// what start-up did.
    /// </summary>
    private void StartManagedAds()
    {
        Manager.Initialize();
        StartAds();
        Fake.BannerAd.Calls.Clear();
    }

    [Theory]
    [InlineData(AdTags.LevelCompleted)]
    [InlineData(AdTags.AdBreakPopup)]
    [InlineData(AdTags.FailExitToMenu)]
    public void interstitials_go_out_with_their_tag_while_the_setting_allows_them(string tag)
    {
        StartManagedAds();

        Manager.ShowInterstitial(tag);

        Assert.Equal([tag], Fake.InterstitialAd.Shows);
        Assert.True(Manager.IsInterstitialCalled);
        Assert.Equal([Plain(nameof(AdManager), "Showing Interstitial")], ManagerLines);
    }

    [Fact]
    public void with_interstitials_switched_off_nothing_is_logged_or_marked()
    {
        _game.enableInterstitials = false;
        StartManagedAds();

        Manager.ShowInterstitial(AdTags.LevelCompleted);

        Assert.Empty(Fake.InterstitialAd.Shows);
        Assert.False(Manager.IsInterstitialCalled);
        Assert.Empty(ManagerLines);
    }

    [Fact]
    public void the_levels_next_show_time_drives_the_cooldown_the_module_applies()
    {
        StartManagedAds();

        // A show time 30 seconds ahead gives a cooldown of 30, and the first request is refused
        // with that number in the log. Moving the time one second into the past lets the second
        // request through, so LevelCompleted is the single tag the provider sees.
        Manager.InterstitialNextShowTime = UtcNow.AddSeconds(30);
        Manager.ShowInterstitial(AdTags.AdBreakPopup);
        Assert.Equal(30, Manager.InterstitialCooldown);
        Manager.InterstitialNextShowTime = UtcNow.AddSeconds(-1);
        Manager.ShowInterstitial(AdTags.LevelCompleted);

        Assert.Equal([AdTags.LevelCompleted], Fake.InterstitialAd.Shows);
        Assert.Contains(L("Can't show interstitial. Wait 30 seconds..."), LumaroLines);
    }

    [Theory]
    [InlineData(AdTags.RewardedHintButton)]
    [InlineData(AdTags.NotEnoughCoinsPopup)]
    [InlineData(AdTags.ExtraTime)]
    [InlineData(AdTags.DoubleCoin)]
    public void rewarded_videos_go_out_with_their_tag_and_callbacks(string tag)
    {
        StartManagedAds();
        var calls = new List<string>();

        Manager.ShowRewarded(() => calls.Add("success"), () => calls.Add("fail"), tag);
        // Closing with watched set to true must run the success callback alone; the exact list
        // would also expose a fail call or a second success.
        Fake.RewardedAd.RaiseClosed(watched: true);

        Assert.Equal([tag], Fake.RewardedAd.Shows);
        Assert.Equal(["success"], calls);
    }

    [Fact]
    public void readiness_takes_the_banner_over_from_the_module()
    {
        StartManagedAds();
        Fake.BannerAd.RaiseLoaded();

        // The test never sets this flag itself: it ends up false through the manager's start,
        // which keeps the module from showing the banner on load. The hide finds nothing visible,
        // so it is logged and makes no provider call.
        Assert.False(Config.AutoShowBannerAfterLoad);
        Assert.Empty(Fake.BannerAd.Calls);
        Assert.Contains(L("Banner is already hidden"), LumaroLines);
    }

    [Fact]
    public void a_loaded_banner_stays_off_the_menu_and_shows_once_the_menu_has_closed()
    {
        StartManagedAds();
        Fake.BannerAd.RaiseLoaded();
        _menuActive = true;

        Manager.ShowBanner();
        Assert.Empty(Fake.BannerAd.Calls);
        _menuActive = false;
        Manager.ShowBanner();

        Assert.Equal(["show"], Fake.BannerAd.Calls);
    }

    [Fact]
    public void a_banner_asked_for_before_it_loaded_shows_when_it_loads_unless_the_menu_is_up()
    {
        StartManagedAds();

        Manager.ShowBanner();
        Manager.ShowBanner();
        Step();
        // The early request is still pending when the banner loads, and the menu opens before the
        // next step. The menu check therefore has to happen when the pending show is carried out,
        // not just when it was requested.
        Fake.BannerAd.RaiseLoaded();
        _menuActive = true;
        Step();

        Assert.Empty(Fake.BannerAd.Calls);
        Manager.ShowBanner();
        Assert.Empty(Fake.BannerAd.Calls);
        _menuActive = false;
        // Closing the menu alone shows nothing here; a new request brings the banner up.
        Manager.ShowBanner();
        Assert.Equal(["show"], Fake.BannerAd.Calls);
    }

    [Fact]
    public void two_requests_before_the_load_show_the_banner_once()
    {
        StartManagedAds();

        Manager.ShowBanner();
        Manager.ShowBanner();
        Fake.BannerAd.RaiseLoaded();
        Step();
        Step();

        Assert.Equal(["show"], Fake.BannerAd.Calls);
    }

    [Fact]
    public void a_banner_hidden_before_it_loaded_is_not_shown_when_it_loads()
    {
        StartManagedAds();

        Manager.ShowBanner();
        Step();
        // Hiding has to cancel the request that is still waiting for the load. The full second of
        // frames afterwards would expose a late show.
        Manager.HideBanner();
        Fake.BannerAd.RaiseLoaded();
        StepFor(1f);

        Assert.Empty(Fake.BannerAd.Calls);
    }

    [Fact]
    public void winning_a_level_requests_an_interstitial_that_the_simulated_service_serves_under_the_cooldown()
    {
        Config.InterstitialShowCap = 30;
        DummyMediationService.Instance.RegisterToModule();
        Manager.Initialize();
        StartDummyAds();
        StepFor(3.5f);
        // Start-up has already logged lines by now, so the assertion skips this many and compares
        // what the two requests produce. Banner lines are filtered out because they can fall in
        // between.
        var before = Lines.Count();

        Manager.ShowInterstitial(AdTags.LevelCompleted);
        StepFor(3.5f);
        // With a cap of 30 seconds the next show time is 09:00:30. Advancing the clock by 10
        // leaves 20, which is the wait the refused second request must log.
        Clock.Advance(TimeSpan.FromSeconds(10));
        Manager.ShowInterstitial(AdTags.LevelCompleted);

        Assert.Equal(
        [
            Plain(nameof(AdManager), "Showing Interstitial"),
            Plain(nameof(DummyMediationService), "Dummy Interstitial Shown"),
            Plain(nameof(DummyMediationService), "Dummy Interstitial Closed"),
            L("InterstitialAdNextShowTime is 03/01/2026 09:00:30"),
            L("AutoLoadInterstitialAfterClose is enabled. Loading interstitial automatically."),
            Plain(nameof(DummyMediationService), "Dummy Interstitial Loaded"),
            Plain(nameof(AdManager), "Showing Interstitial"),
            L("Can't show interstitial. Wait 20 seconds..."),
        ], Lines.Skip(before).Where(line => !line.Contains("Banner", StringComparison.Ordinal)));
    }
}

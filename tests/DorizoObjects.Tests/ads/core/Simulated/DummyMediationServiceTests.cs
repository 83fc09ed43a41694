/*
 * Exercises a simulated mediation service that answers ad calls according to its config, either at
 * once or after a delay. Tests set the success flags first, act on an ad, step time forward where
 * a load has to finish, and compare events or log lines. The last two run the whole ad module on
 * this service instead of calling its ads directly.
 */
using KelvoraGames.Framework;
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

public sealed class DummyMediationServiceTests : AdsTest
{
    private const string Service = nameof(DummyMediationService);

    private static DummyMediationService Dummy => DummyMediationService.Instance;

    private IEnumerable<string> DummyLines => Lines.Where(line => line.StartsWith("[DUMMYMEDIATIONSERVICE]", StringComparison.Ordinal));

    private static string D(string message) => Plain(Service, message);

    /// <summary>
    /// The ad is still silent at 2.5 seconds and has answered once by 3.5. Had the second load at
    /// 1.5 restarted the wait, the answer would not be due before 4.
    /// </summary>
    [Fact]
    public void a_full_screen_load_answers_after_its_delay_and_a_second_load_meanwhile_does_nothing()
    {
        var events = new List<string>();
        var ad = Dummy.Interstitial;
        ad.Loaded += () => events.Add("loaded");
        ad.LoadedStatusChanged += () => events.Add("status");

        ad.Load();
        StepFor(1.5f);
        ad.Load();
        StepFor(1f);
        Assert.Empty(events);
        StepFor(1f);

        Assert.Equal(["loaded", "status"], events);
        Assert.True(ad.IsLoaded);
        Assert.Equal([D("Dummy Interstitial Loaded")], DummyLines);
    }

    /// <summary>
    /// Unlike a full-screen ad, the banner does not ignore a second load: the loads at 0 and 1
    /// second both answer, the first by 3.5 and the second by 5.
    /// </summary>
    [Fact]
    public void a_view_load_during_a_load_starts_over_and_each_wait_answers()
    {
        var loads = 0;
        Dummy.Banner.Loaded += () => loads++;

        Dummy.Banner.Load();
        StepFor(1f);
        Dummy.Banner.Load();
        StepFor(2.5f);
        Assert.Equal(1, loads);
        StepFor(1.5f);

        Assert.Equal(2, loads);
    }

    /// <summary>
    /// Shown and Closed are raised inside Show, so the ad is no longer showing when the call
    /// returns. A failing show raises neither, even with the reward switched on.
    /// </summary>
    [Theory]
    [InlineData(true, true, "closed True")]
    [InlineData(true, false, "closed False")]
    [InlineData(false, true, "failed to show")]
    public void a_full_screen_show_completes_at_once_without_a_load(bool showSucceeds, bool giveReward, string ending)
    {
        DummyConfig.ShowRewardedVideoSuccessfully = showSucceeds;
        DummyConfig.GiveRewardAfterRewardedVideo = giveReward;
        var events = new List<string>();
        var ad = Dummy.RewardedVideo;
        ad.Shown += () => events.Add("shown");
        ad.Closed += watched => events.Add($"closed {watched}");
        ad.FailedToShow += () => events.Add("failed to show");

        ad.Show("extraTime");

        Assert.Equal(showSucceeds ? ["shown", ending] : [ending], events);
        Assert.False(ad.IsShowing);
    }

    [Fact]
    public void loads_fail_at_once_offline_and_after_their_delay_when_switched_off()
    {
        DummyConfig.LoadAppOpenSuccessfully = false;
        var failures = 0;
        Dummy.AppOpen.FailedToLoad += () => failures++;

        Dummy.AppOpen.Load();
        StepFor(3.5f);
        // Offline, the load fails inside the call, with no stepping and no log line, so DummyLines
        // holds just the delayed failure.
        SetOnline(false);
        Dummy.AppOpen.Load();

        Assert.Equal(2, failures);
        Assert.Equal([D("Dummy App Open Load Failed")], DummyLines);
    }

    [Fact]
    public void a_view_shows_hides_and_is_destroyed()
    {
        var ad = Dummy.Mrec;

        ad.Show(null);
        ad.Hide();
        // Hiding a view that is already hidden logs nothing.
        ad.Hide();
        ad.Destroy();

        Assert.True(ad.IsDestroyed);
        Assert.Equal([D("Dummy Mrec is shown"), D("Dummy Mrec is hidden"), D("Dummy Mrec is destroyed")], DummyLines);
    }

    [Fact]
    public void a_failing_start_fails_the_ad_module()
    {
        DummyConfig.InitializeSuccessfully = false;

        StartDummyAds();

        Assert.Equal(InitializationResult.FailedToInitialize, Lumaro.Instance.State.Value);
        Assert.Contains(L("DummyMediationService Service initialization failed."), LumaroLines);
    }

    [Fact]
    public void the_module_serves_through_the_dummy_after_the_load_delays()
    {
        Dummy.RegisterToModule();

        StartDummyAds();
        // This outlasts the load delays; the banner then shows without a Show call, while app open
        // stays unloaded because the start did not request it.
        StepFor(3.5f);

        Assert.Equal("1.0.0", Dummy.SDKVersion);
        Assert.True(Lumaro.Banner.IsShowing);
        Assert.True(Lumaro.Interstitial.IsLoaded);
        Assert.True(Lumaro.RewardedVideo.IsLoaded);
        Assert.False(Lumaro.AppOpen.IsLoaded);
    }
}

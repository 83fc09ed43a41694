/*
 * Pins how the app-open and mrec facades behave on top of a mediation service. Each test starts
 * the module with a fake service, calls the facade or raises a service event, then reads the
 * fake's call counts, the facade state and the log. App-open differs from the interstitial in that
 * its cooldown does not block a show, while the mrec has no automatic first load or show.
 */
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

public sealed class AppOpenAndMrecAdTests : AdsTest
{
    [Fact]
    public void a_service_without_the_optional_kinds_leaves_those_facades_off()
    {
        StartDummyAds();

        // Neither call may throw on a disabled facade; each logs one line and does nothing else,
        // which gives the two equal lines checked below.
        Lumaro.Mrec.Show(null);
        Lumaro.Mrec.Load();

        Assert.True(Lumaro.AppOpen.Enabled);
        Assert.False(Lumaro.Mrec.Enabled);
        Assert.False(Lumaro.Mrec.IsLoaded);
        Assert.Equal([L("Mrec is disabled"), L("Mrec is disabled")], LumaroLines.TakeLast(2));
    }

    [Fact]
    public void an_app_open_show_during_the_cooldown_still_reaches_the_service()
    {
        StartAds();
        Lumaro.AppOpen.NextShowTime = UtcNow.AddSeconds(30);

        Lumaro.AppOpen.Show("resume");

        // The cooldown is reported through IsCapped but does not stop the call, unlike the
        // interstitial's.
        Assert.Equal(["resume"], Fake.AppOpenAd.Shows);
        Assert.True(Lumaro.AppOpen.IsCapped);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(0, false)]
    public void a_failed_app_open_show_reports_the_wait_during_the_cooldown_else_reloads(int cooldown, bool capped)
    {
        StartAds();
        var events = new List<string>();
        Lumaro.AppOpen.FailedToShow += () => events.Add("failed to show");
        Lumaro.AppOpen.Capped += () => events.Add("capped");
        // Zero seconds puts the next show time at the current moment, which already counts as no
        // cooldown.
        Lumaro.AppOpen.NextShowTime = UtcNow.AddSeconds(cooldown);
        // Counted after the start, which may have loaded once itself, so that the comparison sees
        // the reload alone.
        var loads = Fake.AppOpenAd.LoadCalls;

        Fake.AppOpenAd.RaiseFailedToShow();

        Assert.Equal(capped ? ["failed to show", "capped"] : ["failed to show"], events);
        // During the cooldown the failure is answered with the capped event and no reload;
        // otherwise one load follows.
        Assert.Equal(capped ? loads : loads + 1, Fake.AppOpenAd.LoadCalls);
        Assert.Equal(capped, LumaroLines.Contains(L("Can't show open ads. Wait 30 seconds...")));
    }

    [Fact]
    public void an_app_open_close_moves_its_own_cap_and_leaves_the_banner_alone()
    {
        Config.AppOpenShowCap = 60;
        StartAds();
        Lumaro.Banner.Show(null);
        var loads = Fake.AppOpenAd.LoadCalls;

        Fake.AppOpenAd.RaiseShown();
        Fake.AppOpenAd.RaiseClosed(watched: false);

        // Showing an app-open ad does not take the banner down, in contrast to the interstitial
        // and rewarded video.
        Assert.True(Fake.BannerAd.IsShowing);
        Assert.Equal(UtcNow.AddSeconds(60), Lumaro.AppOpen.NextShowTime);
        // The cap belongs to the kind that closed: 60 seconds for app-open, none for the
        // interstitial.
        Assert.False(Lumaro.Interstitial.IsCapped);
        Assert.Equal(loads + 1, Fake.AppOpenAd.LoadCalls);
        Assert.Equal(L("AutoLoadAppOpenAfterClose is enabled. Loading open ads automatically."), LumaroLines.Last());
    }

    [Fact]
    public void without_automatic_reloading_an_app_open_close_moves_no_cap()
    {
        Config.AppOpenShowCap = 60;
        Config.AutoLoadAppOpenAfterClose = false;
        StartAds();
        var loads = Fake.AppOpenAd.LoadCalls;

        Fake.AppOpenAd.RaiseClosed(watched: true);

        // Turning off the reload also turns off the cap, although AppOpenShowCap is still 60.
        Assert.False(Lumaro.AppOpen.IsCapped);
        Assert.Equal(loads, Fake.AppOpenAd.LoadCalls);
    }

    [Fact]
    public void the_mrec_is_never_loaded_at_start_and_a_loaded_one_waits_for_a_show()
    {
        Config.AutoLoadMrecAfterInit = true;
        StartAds();
        // The start ignores the flag set above, so the first mrec load has to be asked for.
        Assert.Equal(0, Fake.MrecAd.LoadCalls);

        Lumaro.Mrec.Load();
        Fake.MrecAd.RaiseLoaded();
        // Loading alone does not put the mrec on screen, whereas a banner can show itself when
        // loaded.
        Assert.False(Fake.MrecAd.IsShowing);
        Lumaro.Mrec.Show(null);

        Assert.Equal(["load", "show"], Fake.MrecAd.Calls);
    }
}

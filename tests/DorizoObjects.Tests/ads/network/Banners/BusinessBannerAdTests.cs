/*
 * Runs the service's BusinessBannerAd inside the fully started ad module and measures when the
 * loads it holds are let go. The constructor sets the unit ids and turns automatic loading off; a
 * test may change settings again, but only before Start, which installs the two banner profiles
 * and starts the module. RunUntil then steps frames and returns the elapsed seconds, which are
 * compared with the expected release time. Counts of tagged log lines show how often a load
 * request, a time-out or a switch took place.
 */
using System.Text.RegularExpressions;
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin;
using Platform.Sdk.Ads;
using Platform.Timing;

namespace DorizoObjects.Tests.Ads.Network;

/// <summary>
/// The banner the ad module gets: the fast banner first, holding the other kinds' loads until it shows or its time-out
/// ends, then the rotation over the fast and the main unit.
/// </summary>
public sealed class BusinessBannerAdTests : NetworkAdsTest
{
    private const string FastBanner = "banner-fast";
    private const string MainBanner = "banner-main";
    private const string Tag = "[BANNERBUSINESS] ";

    public BusinessBannerAdTests()
    {
        ServiceSettings["_androidBannerAdUnitID"] = MainBanner;
        ServiceSettings["androidFastBannerAdUnitId"] = FastBanner;
        // One interstitial unit, so that its only load is the one the banner holds.
        ServiceSettings.Remove("_androidFastInterstitialAdUnitId");
        ServiceSettings["_androidAppOpenAdUnitID"] = "appopen-main";
        ServiceSettings["_androidMrecAdUnitID"] = "mrec-main";
        // With automatic loading left on, requests no test made would blur the release times and
        // line counts. Automatic showing is turned back on by one test, before its Start.
        Config.AutoLoadBannerAfterInit = false;
        Config.AutoLoadInterstitialAfterInit = false;
        Config.AutoLoadRewardedVideoAfterInit = false;
        Config.AutoShowBannerAfterLoad = false;
    }

    private static BusinessBannerAd Banner => Service.Banner!;

    /// <summary>
    /// Loading and loaded both count, so the release is noticed whichever state the interstitial
    /// has reached by the time a frame checks it.
    /// </summary>
    private static bool InterstitialAsked => Service.Interstitial!.IsLoading || Service.Interstitial.IsLoaded;

    private IEnumerable<string> BannerLines => ServiceLines.Where(line => line.Contains(Tag, StringComparison.Ordinal));

    /// <summary>
    /// Returns a count because tests must tell a message logged once from one that was repeated or
    /// never came.
    /// </summary>
    private int LinesWith(string text) => Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// By default the fast unit pays 0.001 and the main one 0.002. A test passes its own profile to
    /// make a unit fail or answer late.
    /// </summary>
    private void Start(AdUnitProfile? fast = null, AdUnitProfile? main = null)
    {
        UseNetwork(new AdNetworkSettings
        {
            Units = new Dictionary<string, AdUnitProfile> { [FastBanner] = fast ?? Paying(0.001), [MainBanner] = main ?? Paying(0.002) },
        });
        StartNetworkAds();
    }

    /// <summary>Frames of 0.1 s, with the network's work run as it comes, until <paramref name="done"/>; the real seconds since <paramref name="since"/>.</summary>
    private double RunUntil(Func<bool> done, double since, double limit = 15, Action<double>? eachFrame = null)
    {
        // The limit is measured from the given start time, not from this call, so later calls with
        // the same start continue one timeline. Reaching the limit does not fail the test: the
        // elapsed time is returned either way, and callers check it or the state afterwards. A
        // condition of false simply lets time pass.
        while (Time.UnscaledTime - since < limit)
        {
            // Network work runs before the condition is checked, so an answer counts at the time
            // of the frame that delivers it.
            foreach (var work in TakeWorkerQueue())
                work();
            if (done())
                break;
            eachFrame?.Invoke(Time.UnscaledTime - since);
            Step(0.1f);
        }
        return Time.UnscaledTime - since;
    }

    /// <summary>
    /// A time-out of 5 releases at 5 s and one of 2 at 2 s, while a banner shown at 3 s releases at
    /// 3 s. Zero and negative values fall back to 5 s and log that once.
    /// </summary>
    [Theory]
    [InlineData(5f, null, 5.0)]
    [InlineData(5f, 3.0, 3.0)]
    [InlineData(2f, null, 2.0)]
    [InlineData(0f, null, 5.0)]
    [InlineData(-3f, null, 5.0)]
    public void an_interstitial_asked_for_during_the_fast_banner_loads_once_the_banner_shows_or_its_time_out_ends(
        float timeout, double? showAt, double releasedAt)
    {
        ServiceSettings["androidFastBannerTimeout"] = timeout;
        Start();
        var start = Time.UnscaledTime;
        Lumaro.Banner.Load();
        // The interstitial is asked for one second into the hold. The release is still measured
        // from the banner's load, so a late request waits only for what is left.
        RunUntil(() => false, start, limit: 1);
        Lumaro.Interstitial.Load();
        Assert.False(InterstitialAsked);
        Assert.True(Banner.FastBanner.IsLoaded);

        var released = RunUntil(() => InterstitialAsked, start, eachFrame: elapsed =>
        {
            // This callback runs on each frame, and the IsShowing check keeps it from showing a
            // banner that is already up.
            if (showAt is { } at && elapsed >= at && !Lumaro.Banner.IsShowing)
                Lumaro.Banner.Show("InGame");
        });

        // The margin of 0.15 s leaves room for one 0.1 s frame.
        Assert.InRange(released, releasedAt - 0.15, releasedAt + 0.15);
        Assert.Same(Banner.MultiBanner, Banner.Current);
        Assert.Equal(timeout <= 0 ? 1 : 0, LinesWith("using the default of 5 seconds"));
        Assert.Equal(showAt is null ? 1 : 0, LinesWith(Tag + "Fast banner timeout! Continue normally"));
    }

    [Fact]
    public void the_fast_banner_holds_the_mrec_too_but_never_the_app_open_ad()
    {
        Start();
        Lumaro.Banner.Load();
        Lumaro.Mrec.Load();
        Lumaro.AppOpen.Load();
        Pump();

        // In the same Pump the app open ad has loaded while the MREC has not even begun, so the
        // hold is selective. Showing the banner then frees the MREC without waiting for the
        // time-out.
        Assert.True(Lumaro.AppOpen.IsLoaded);
        Assert.False(Lumaro.Mrec.IsLoaded || Lumaro.Mrec.IsLoading);
        Lumaro.Banner.Show("InGame");
        Pump();
        Assert.True(Lumaro.Mrec.IsLoaded);
    }

    [Fact]
    public void a_fast_banner_retried_after_a_failure_keeps_the_first_time_out_and_failing_units_share_one_retry_chain()
    {
        // A fill rate of 0 makes both units fail each load, which keeps the retry chain going
        // before and after the switch.
        Start(fast: Paying(0.001, fillRate: 0), main: Paying(0.002, fillRate: 0));
        var start = Time.UnscaledTime;
        Lumaro.Banner.Load();
        RunUntil(() => false, start, limit: 0.5);
        Lumaro.Interstitial.Load();

        var released = RunUntil(() => InterstitialAsked, start);
        // Continues on the same timeline up to 7.5 s, past the switch at 5 s, so that the third
        // retry delay has been logged.
        RunUntil(() => false, start, limit: 7.5);

        // The retry at 2 s loaded the fast banner again without a second countdown; the switch came once, at 5 s.
        Assert.InRange(released, 4.85, 5.15);
        Assert.Equal(2, LinesWith(Tag + "Load request made! Current banner is fast banner"));
        Assert.Equal(1, LinesWith(Tag + "Fast banner timeout! Continue normally"));
        Assert.Equal(1, LinesWith(Tag + "Switch to mutli banner"));
        // Both units of the rotation failed at the switch: one retry waits for them (2, 4, then 8 s), not one each.
        Assert.Equal(["2", "4", "8"], LumaroLines.Select(line => Regex.Match(line, "Retrying to load BannerAd in ([0-9]+) seconds"))
            .Where(match => match.Success).Select(match => match.Groups[1].Value));
    }

    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, true, false)]
    public void after_the_switch_the_rotation_shows_as_the_fast_banner_did_unless_the_banner_was_hidden_since(
        bool autoShow, bool showFastBanner, bool hideAfterSwitch, bool shownAtTheEnd)
    {
        Config.AutoShowBannerAfterLoad = autoShow;
        // The main unit answers a second late, so it is not loaded when the switch comes and the
        // rotation can only show the fast unit at first.
        Start(main: Paying(0.002) with { LoadLatency = TimeSpan.FromSeconds(1) });
        var shown = new List<string?>();
        Lumaro.Banner.Shown += () => shown.Add(Network.ShownBanner?.AdUnitId + " " + Network.ShownBanner?.Placement);
        var start = Time.UnscaledTime;
        Lumaro.Banner.Load();
        RunUntil(() => Banner.FastBanner.IsLoaded, start);
        if (showFastBanner && !autoShow)
            Lumaro.Banner.Show("InGame");
        // A shown fast banner brings the switch early. In the case where nothing is shown, this
        // runs until the time-out.
        RunUntil(() => Banner.Current == Banner.MultiBanner, start);
        if (hideAfterSwitch)
            Lumaro.Banner.Hide();

        Clock.Advance(TimeSpan.FromSeconds(1));
        RunUntil(() => Banner.DefaultBanner.IsLoaded, start);

        Assert.Equal(shownAtTheEnd, Network.ShownBanner is not null);
        // Two shows mean one by the fast banner itself and one by the rotation taking over. Hiding
        // after the switch cancels the second and leaves 1, and a banner that was never shown
        // gives 0. A manual show keeps its InGame placement across the switch, while an automatic
        // one has none.
        var fastShows = autoShow ? 2 : showFastBanner && !hideAfterSwitch ? 2 : showFastBanner ? 1 : 0;
        Assert.Equal(Enumerable.Repeat(FastBanner + (autoShow ? " " : " InGame"), fastShows), shown);
        Assert.Equal(!autoShow && shownAtTheEnd ? 1 : 0, LinesWith(Tag + "Show current banner (fast: False, multi: True, default: False)"));
    }

    [Theory]
    [InlineData(FastBanner, false)]
    [InlineData(FastBanner, true)]
    [InlineData(" " + MainBanner + " ", true)]
    public void destroy_ends_each_shared_unit_once_and_tells_the_module_once_and_a_later_load_is_answered_again(string fastId, bool afterSwitch)
    {
        ServiceSettings["androidFastBannerAdUnitId"] = fastId;
        Start();
        var destroyed = 0;
        var loaded = 0;
        Lumaro.Banner.Destroyed += () => destroyed++;
        Lumaro.Banner.Loaded += () => loaded++;
        Lumaro.Banner.Load();
        Pump();
        // Showing the banner triggers the switch, so Destroy then meets the rotation. Without it,
        // Destroy meets the fast banner still holding the other loads.
        if (afterSwitch)
            Lumaro.Banner.Show("InGame");
        Pump();
        // When the fast id equals the main id after trimming, the rotation holds one unit and the
        // fast and default banners are the same object.
        var units = fastId.Trim() == MainBanner ? new[] { MainBanner } : [FastBanner, MainBanner];
        Assert.Equal(units, Banner.MultiBanner.Units.Select(unit => unit.BannerUnitId));
        Assert.Equal(units.Length == 1, Banner.FastBanner == Banner.DefaultBanner);

        Lumaro.Banner.Destroy();

        Assert.Equal(1, destroyed);
        // A unit can be reached both on its own and through the rotation, yet its destroy line
        // must appear once.
        Assert.All(units, id => Assert.Equal(1, LinesWith("[UNITBANNERAD] Destroy banner: " + id)));
        Assert.Null(Network.ShownBanner);
        // The reset makes the final check count only loads that come after Destroy.
        loaded = 0;
        Lumaro.Banner.Load();
        Pump();
        Assert.True(loaded > 0);
    }

    [Fact]
    public void without_any_banner_id_every_load_holds_the_other_kinds_until_the_time_out_and_no_view_is_made()
    {
        ServiceSettings["_androidBannerAdUnitID"] = " ";
        ServiceSettings["androidFastBannerAdUnitId"] = "";
        Start();
        Assert.Same(Banner.FastBanner, Banner.Current);
        var start = Time.UnscaledTime;
        // The module's facade refuses a banner without an id; the service's banner is asked directly.
        Banner.Load();
        Lumaro.Interstitial.Load();

        var released = RunUntil(() => InterstitialAsked, start);

        // The hold still ends by time, at about 5 s, but Current does not move on to the rotation
        // as it does when there are ids.
        Assert.InRange(released, 4.85, 5.15);
        Assert.Equal(1, LinesWith("[UNITBANNERAD] Banner ID is invalid ()"));
        Assert.Same(Banner.FastBanner, Banner.Current);
        Assert.DoesNotContain(Network.Units, unit => unit.Kind == AdKind.Banner);
        Assert.Contains(Tag + "Set DEFAULT BANNER as current banner", string.Join("\n", BannerLines));
    }
}

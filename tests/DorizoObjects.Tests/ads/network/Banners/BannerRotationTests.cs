/*
 * Exercises MultipleBannerAd directly on a simulated network, without starting the ad module. The
 * Rotation helper starts the SDK, builds the rotation over two units with fixed revenues,
 * subscribes recorders and loads, so a test begins with banners loaded and none on screen.
 * Selection is then triggered by calling SelectAdByRevenue or, in the last test, by letting the
 * rotation's own routine run.
 */
using KelvoraGames.LumaroModule.Services.Applovin;
using Platform.Sdk.Ads;

namespace DorizoObjects.Tests.Ads.Network;

/// <summary>The rotation among banner units: by the revenue of each unit's last ad, with the forced switch after its time on screen.</summary>
public sealed class BannerRotationTests : NetworkAdsTest
{
    private const string Fast = "banner-fast";
    private const string Main = "banner-main";

    private readonly List<string> _events = [];

    private MultipleBannerAd Rotation(double fastRevenue, double mainRevenue)
    {
        UseNetwork(new AdNetworkSettings
        {
            Units = new Dictionary<string, AdUnitProfile> { [Fast] = Paying(fastRevenue), [Main] = Paying(mainRevenue) },
        });
        Network.SetSdkKey("k");
        Network.InitializeSdk();
        Step();
        // The fast id is passed twice, once with a leading blank. The rotation must trim and merge
        // the two into one unit that keeps its first place in the list.
        var rotation = new MultipleBannerAd([" " + Fast, Main, Fast], []);
        rotation.Initialize();
        foreach (var unit in rotation.Units)
        {
            unit.Shown += () => _events.Add("shown " + unit.BannerUnitId + " " + Network.ShownBanner?.Placement);
            unit.Dorizo += () => _events.Add("hidden " + unit.BannerUnitId);
        }
        rotation.Load();
        Pump();
        return rotation;
    }

    [Fact]
    public void a_higher_revenue_elsewhere_replaces_the_shown_banner_at_once_and_equal_revenues_keep_the_list_order()
    {
        var rotation = Rotation(0.001, 0.004);
        Assert.Equal([Fast, Main], rotation.Units.Select(unit => unit.BannerUnitId));
        rotation.Show("InGame");
        Clock.Advance(TimeSpan.FromSeconds(1));

        // Show began with the fast unit, first in the list, though main pays 0.004 against 0.001.
        // This call makes the switch, hiding the old banner before showing the new one with the
        // same placement.
        rotation.SelectAdByRevenue();

        Assert.Equal(["shown banner-fast InGame", "hidden banner-fast", "shown banner-main InGame"], _events);
        Assert.Equal(Main, rotation.SelectedBanner!.BannerUnitId);
        Assert.Equal(Main, Network.ShownBanner!.AdUnitId);

        // These units have no revenue to tell them apart, so the first id in the list is selected.
        var equal = new MultipleBannerAd([Main, Fast], []);
        Assert.Equal(Main, equal.SelectedBanner!.BannerUnitId);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 19.5 seconds keeps the banner and exactly 20
    /// switches it, so the bound is inclusive.
    /// </summary>
    [Theory]
    [InlineData(19.5, false)]
    [InlineData(20, true)]
    public void the_best_banner_gives_way_to_the_least_recently_shown_once_it_has_been_up_for_the_force_switch_interval(double seconds, bool switched)
    {
        var rotation = Rotation(0.004, 0.001);
        Clock.Advance(TimeSpan.FromSeconds(1));
        rotation.Show(null);
        _events.Clear();
        Clock.Advance(TimeSpan.FromSeconds(seconds));

        rotation.SelectAdByRevenue();

        // The fast unit pays best; the forced switch goes to the unit not shown for longest, the main one.
        Assert.Equal(switched ? ["hidden banner-fast", "shown banner-main "] : [], _events);
    }

    [Fact]
    public void a_switch_while_nothing_is_shown_only_changes_what_the_next_show_shows()
    {
        var rotation = Rotation(0.001, 0.004);

        // The selection moves to the main unit without raising an event, and the next Show goes
        // straight to it.
        rotation.SelectAdByRevenue();
        Assert.Empty(_events);
        rotation.Show("InGame");

        Assert.Equal(["shown banner-main InGame"], _events);
        Assert.True(rotation.IsShowing);
        rotation.Hide();
        Assert.Null(Network.ShownBanner);
    }

    [Fact]
    public void the_routine_first_selects_after_its_initial_delay_of_real_time()
    {
        var rotation = Rotation(0.001, 0.004);
        rotation.Show("InGame");

        StepFor(3.5f);
        Assert.Equal(Fast, rotation.SelectedBanner!.BannerUnitId);
        // The fast unit is still selected after 3.5 seconds and the main one is by 5.5, so the
        // routine's first selection falls between the two.
        StepFor(2f);

        Assert.Equal(Main, rotation.SelectedBanner!.BannerUnitId);
        Assert.Equal(Main, Network.ShownBanner!.AdUnitId);
    }
}

/*
 * Sets the profile flags while in a level, then goes home, which is the moment the tutorial is
 * opened or left out. From there the tests follow two values that are kept apart: the counter's
 * text, held at 0 during the flight, and the stored count, which stays the same through flight,
 * landing and kill. The flag is stored only at the end, so a restart midway brings the tutorial
 * back.
 */
using System.Numerics;
using DorizoObjects.Tests.Menu;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>The event tutorial over the home tab, on the shipped game: the icon's flight into the event chest and what the counter shows meanwhile.</summary>
public sealed class EventMenuTutorialControllerTests : MenuHostTest
{
    // The icon waits a second, then flies for one, then rests in the chest for one.
    private const float LandingSeconds = 2.05f;

    /// <summary>
    /// The rows move one flag at a time: shut before the in-level tutorial is done, open once it
    /// is, and shut again when this one has shown.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void home_opens_it_once_the_level_tutorial_is_done_and_until_it_has_shown(bool inLevelShown, bool menuShown, bool opens)
    {
        var host = StartInLevel();
        // Marked as shown so that the chest's own tutorial does not come up on the home tab
        // instead.
        Profile.IsChestTutorialShown = true;
        Profile.IsEventInGameTutorialShown = inLevelShown;
        Profile.IsEventMenuTutorialShown = menuShown;

        GoHome(host);

        Assert.Equal(opens, Tutorial is { IsActiveAndEnabled: true });
    }

    /// <summary>
    /// With 0 collected the text is the same before and after the landing, so the row with 4 is the
    /// one that proves the counter changes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void the_counter_shows_0_until_the_icon_lands_in_the_chest_and_the_stored_count_never_changes(int collected)
    {
        var host = StartInLevel();
        Profile.IsChestTutorialShown = true;
        Profile.IsEventInGameTutorialShown = true;
        Profile.CollectedEventObjectCount = collected;
        var total = RemoteConfigManager.Instance!.TotalEventObjectCount;
        var home = HomeView(GoHome(host));
        var icon = Tutorial!.GetComponent<EventMenuTutorialView>()!.diamond!;

        Assert.Equal("0/" + total, home.EventProgressText!.Text);
        // 2.05 - 0.2 = 1.85 seconds falls inside the flight; the 0.2 stepped below reaches 2.05,
        // just after the landing at 2.
        host.StepSeconds(LandingSeconds - 0.2f);
        Assert.Equal("0/" + total, home.EventProgressText.Text);
        Assert.Equal(collected, Profile.CollectedEventObjectCount);
        host.StepSeconds(0.2f);
        Assert.Equal(collected + "/" + total, home.EventProgressText.Text);
        var chest = home.EventChestImage!.Transform.Position;
        // Depth is left out of the comparison, and a distance under 1 allows for rounding at the
        // end of the flight.
        Assert.True(Vector2.Distance(new Vector2(chest.X, chest.Y), new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y)) < 1f,
            $"the icon landed at {icon.Transform.Position}, the chest is at {chest}");
        Assert.False(Profile.IsEventMenuTutorialShown);

        // Covers the icon's one-second rest in the chest, after which the tutorial stores its flag
        // and goes.
        host.StepSeconds(1.1f);
        Assert.Null(Tutorial);
        Assert.True(Profile.IsEventMenuTutorialShown);
        Assert.Equal(collected, Profile.CollectedEventObjectCount);
    }

    [Fact]
    public void a_kill_during_the_flight_keeps_the_stored_count_and_the_tutorial_comes_again()
    {
        var host = StartInLevel();
        Profile.IsChestTutorialShown = true;
        Profile.IsEventInGameTutorialShown = true;
        Profile.CollectedEventObjectCount = 4;
        GoHome(host);
        host.StepSeconds(1f);
        Assert.NotNull(Tutorial);

        // The kill yields a new host, and the rest of the test has to go on with that one. Count
        // and flag are checked before going home, which opens the tutorial again.
        var next = RestartAfterAKill();

        Assert.Equal(4, Profile.CollectedEventObjectCount);
        Assert.False(Profile.IsEventMenuTutorialShown);
        GoHome(next);
        Assert.NotNull(Tutorial);
    }

    private static EventMenuTutorialController? Tutorial => UIManager.Instance!.FindFirst<EventMenuTutorialController>();

    private static HomeView HomeView(MenuController menu) =>
        menu.GetTab<HomeController>(MenuType.Home)!.GetComponent<HomeView>()!;
}

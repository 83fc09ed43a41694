/*
 * Starts the game in a level, goes home and launches a chosen level from the menu, so that the
 * level itself decides which tutorial to open. The profile flags set before PlayLevelFromMenu
 * steer that choice. Taps are sent as screen points, which is why positions on the canvas and in
 * the level are converted first.
 */
using System.Numerics;
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.Levels;
using DorizoObjects.Tests.Menu;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>The in-level event tutorial in the shipped play order, tapped through the game's input.</summary>
public sealed class EventInGameTutorialHostTests : MenuHostTest
{
    // The third level is the first collect-same level, the first to show the event object; the fourth is a hidden-object level.
    private const int FirstCollectSameLevel = 2;
    private const int NextHiddenObjectLevel = 3;

    [Fact]
    public void a_level_opening_its_kinds_tutorial_shows_the_event_object_without_the_event_tutorial()
    {
        var host = StartInLevel();
        GoHome(host);

        host.Services.Screens.PlayLevelFromMenu(FirstCollectSameLevel);
        Assert.True(host.StepUntil(() => InGame?.LevelBase is CollectSameLevel, MostFrames), "no collect-same level");
        host.StepSeconds(1f);

        Assert.NotNull(UIManager.Instance!.FindFirst<CollectSameLevelTutorialController>());
        // The level's own tutorial keeps the event tutorial away but not the event object, which
        // is on show all the same.
        Assert.True(InGame!.LevelBase!.EventObject!.GameObject.ActiveSelf);
        Assert.Null(Tutorial);
    }

    [Fact]
    public void a_tap_on_the_event_badge_is_no_wrong_tap_during_the_event_tutorial_nor_after_it()
    {
        var host = StartInLevel();
        // With this flag set the hidden-object level does not open its own tutorial, which leaves
        // room for the event tutorial.
        Profile.IsLevelTypeCTutorialShown = true;
        // The rating prompt of the fourth level would take the taps.
        Profile.IsRatingShown = true;
        GoHome(host);
        host.Services.Screens.PlayLevelFromMenu(NextHiddenObjectLevel);
        Assert.True(host.StepUntil(() => Tutorial is not null, MostFrames), "no event tutorial");
        var level = InGame!.LevelBase!;
        var wrongTaps = 0;
        level.OnSingleWrongTap += () => wrongTaps++;
        var badge = CentreOf(InGame.GetView().eventPanel!.GameObject);
        // Lets the tutorial's delay and zoom pass, so that the badge is tapped while the event
        // object is being asked for.
        host.StepSeconds(2f);

        host.Input.Tap(badge);
        host.Step();
        Assert.Equal(0, wrongTaps);
        // The point is worked out at the moment of the tap, since the level is zoomed by now and a
        // point taken before the zoom would be off.
        host.Input.Tap(LevelTestBed.ScreenPointOf(level, level.EventObject!.button!.GetComponent<HitArea>()!.Shape!.Bounds.Center));
        host.StepSeconds(1.5f);
        Assert.True(Profile.IsEventInGameTutorialShown);

        // The point taken earlier still serves, because the badge belongs to the screen's view and
        // not to the zoomed level.
        host.Input.Tap(badge);
        host.Step();
        Assert.Equal(0, wrongTaps);
    }

    private static EventInGameTutorialController? Tutorial => UIManager.Instance!.FindFirst<EventInGameTutorialController>();

    /// <summary>
    /// Corners 0 and 2 are diagonally opposite, so half their sum is the middle: (0, 0) and (100,
    /// 40) give (50, 20).
    /// </summary>
    private static Vector2 CentreOf(GameObject node)
    {
        var corners = node.GetComponent<RectTransform>()!.GetWorldCorners();
        return UiSpace.WorldToScreen((corners[0] + corners[2]) / 2f);
    }
}

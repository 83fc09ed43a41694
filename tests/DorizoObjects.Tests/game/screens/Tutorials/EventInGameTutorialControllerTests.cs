/*
 * Lets the level open the event tutorial by itself: the constructor sets the player's progress,
 * and OpenInGame does the rest. The tests then wait out the zoom onto the event object and tap it,
 * or destroy the level first. What they check is the state the tutorial borrows from the level and
 * screen, namely the clock, the scale, the buttons and the wrong-tap switch, and that it is handed
 * back before or as the flag is stored.
 */
using System.Numerics;
using DorizoObjects.Tests.InGame;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>The event tutorial over the fixture level, opened by the level as it shows its event object to a player past the second level.</summary>
public sealed class EventInGameTutorialControllerTests : InGameTestBed
{
    // The delay and the zoom onto the event object are over by this time.
    private const float InvitationSeconds = 1.7f;

    // A picture point with nothing on it.
    private static readonly Vector2 EmptySpot = new(40f, 40f);

    public EventInGameTutorialControllerTests()
    {
        // Has to be set before OpenInGame, because the level decides on opening whether this
        // player gets the event object.
        Player.LastPlayedLevelIndex = 2;
    }

    [Fact]
    public void the_clock_stands_from_the_opening_until_the_zoom_out_after_the_event_object_is_collected()
    {
        OpenInGame();
        var level = InGameScreen.LevelBase!;
        var clock = level.RemainingTime;
        var tutorial = Tutorial!;
        var view = tutorial.GetComponent<EventInGameTutorialView>()!;

        StepSeconds(InvitationSeconds);
        Assert.True(view.EventTutorial!.ActiveSelf);
        Assert.Equal(EventInGameTutorialController.ZoomScale, level.Transform.LocalScale.X, 2);
        Assert.False(InGameView.hintButton!.Interactable);
        // Any object may be found meanwhile; only the event object moves the tutorial on.
        Tap(level, level.clickableObjectList[0]);
        Assert.True(level.clickableObjectList[0].IsClicked);
        StepSeconds(2f);
        Assert.True(view.EventTutorial.ActiveSelf);

        Tap(level, level.EventObject!);
        Assert.False(view.EventTutorial.ActiveSelf);
        StepSeconds(0.8f);
        // At 0.8 seconds after the tap the zoom out is still under way, so the flag is unset and
        // the clock stands; by 1.2 the scale is back at 1 and the flag is stored.
        Assert.False(Player.IsEventInGameTutorialShown);
        Assert.Equal(clock, level.RemainingTime);

        StepSeconds(0.4f);
        Assert.True(Player.IsEventInGameTutorialShown);
        Assert.Equal(1f, level.Transform.LocalScale.X, 2);
        Assert.True(InGameView.hintButton.Interactable);
        Assert.True(InGameView.stopButton!.Interactable);
        Assert.False(tutorial.GameObject.ActiveSelf);
        // The finished tutorial is hidden, not unmounted: the lookup still returns the same
        // instance although its object is inactive.
        Assert.Same(tutorial, UIManager.Instance!.FindFirst<EventInGameTutorialController>());
        StepSeconds(1f);
        Assert.True(level.RemainingTime < clock);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void no_tap_is_wrong_during_it_and_its_end_leaves_the_levels_wrong_tap_switch_as_it_was(bool switchedOn)
    {
        OpenInGame();
        var level = InGameScreen.LevelBase!;
        // Both settings are tried because the tutorial has to put back what it found: the same tap
        // on the empty spot afterwards counts 1 with the switch on and 0 with it off.
        level.WrongTapsEnabled = switchedOn;
        var wrongTaps = 0;
        level.OnSingleWrongTap += () => wrongTaps++;

        StepSeconds(InvitationSeconds);
        TapAt(level, EmptySpot);
        Assert.Equal(0, wrongTaps);
        Tap(level, level.EventObject!);
        StepSeconds(1.2f);
        Assert.True(Player.IsEventInGameTutorialShown);

        Assert.Equal(switchedOn, level.WrongTapsEnabled);
        TapAt(level, EmptySpot);
        Assert.Equal(switchedOn ? 1 : 0, wrongTaps);
    }

    [Fact]
    public void the_level_going_away_before_the_collection_unmounts_it_with_its_flag_unset()
    {
        OpenInGame();
        Assert.NotNull(Tutorial);
        StepSeconds(1f);

        // No link to the tutorial is set here, as the level opened it itself.
        InGameScreen.DestroyLevel();
        StepSeconds(2f);

        Assert.Null(Tutorial);
        Assert.False(Player.IsEventInGameTutorialShown);
    }

    /// <summary>
    /// Looked up afresh on each read, so an unmounted tutorial reads as null while a merely hidden
    /// one is still returned.
    /// </summary>
    private static EventInGameTutorialController? Tutorial => UIManager.Instance!.FindFirst<EventInGameTutorialController>();
}

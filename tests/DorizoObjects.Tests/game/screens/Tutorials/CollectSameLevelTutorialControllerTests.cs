/*
 * Plays the tutorial by stepping time, setting the zoom and tapping objects, then reads the view's
 * panels, the player's stored flag and the event names that Recorder collected. The order is
 * fixed: the invitation to zoom must be up before the zoom is set, another 1.5 s have to pass
 * before the first object is tapped, and that tap brings the find-others message. TapFirstObject
 * runs this whole path for the tests that start from the message.
 */
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.InGame;
using DorizoObjects.Tests.Levels;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>The collect-same tutorial over the fixture level: zoom, the first tap, the find-others message and the free hints.</summary>
public sealed class CollectSameLevelTutorialControllerTests : InGameTestBed
{
    // Title, clock message and the zoom invitation are up by this time.
    private const float ZoomStepSeconds = 5.5f;

    public CollectSameLevelTutorialControllerTests()
    {
        // The level and its order have to be in place before OpenTutorial starts a level, so both
        // are set here. 902 heads the order.
        LevelTemplates.Register([LevelFixtures.PathOf(LevelFixtures.CollectSameFile)], LevelFixtures.Art(), Game);
        Config.levelOrderByVersion = "{\"default\": \"902,900,900,900,900\"}";
    }

    [Fact]
    public void the_first_tap_stores_the_flag_an_early_close_counts_once_and_thirty_quiet_seconds_give_one_free_hint()
    {
        var tutorial = OpenTutorial();
        var view = tutorial.GetComponent<CollectSameLevelTutorialView>()!;
        var level = InGameScreen.LevelBase!;
        StepSeconds(ZoomStepSeconds);
        Assert.True(view.ZoomInTutorial!.ActiveSelf);
        // Nothing is locked while the tutorial only asks for a zoom. The lock on all but the first
        // object comes with the tap message.
        Assert.All(level.clickableObjectList, clickable => Assert.True(clickable.isClickable));

        // Setting the value stands in for the player's zoom and is what moves the tutorial on.
        InGameView.simpleZoom!.CurrentZoom = 2f;
        StepSeconds(1.5f);
        Assert.True(view.TapTutorial!.ActiveSelf);
        Assert.Equal([true, false, false, false, false], level.clickableObjectList.Select(clickable => clickable.isClickable));
        // Reaching the tap message is not enough; the flag is stored by the tap itself.
        Assert.False(Player.IsLevelTypeDTutorialShown);

        Tap(level, level.clickableObjectList[0]);
        Assert.True(Player.IsLevelTypeDTutorialShown);
        Assert.True(view.FindOthersTutorial!.ActiveSelf);
        tutorial.CloseFindOthers();
        // Long enough for the message's own timer to run out after the early close. Step 5 must
        // still be recorded just once.
        StepSeconds(3.5f);
        Assert.Single(Recorder.Calls, call => call == "tutorial step 5");
        Assert.True(InGameView.hintButton!.Interactable);

        Assert.True(tutorial.startHintTimer);
        // With the 3.5 s above, more than thirty seconds have passed without a find, so the hint
        // timer must have switched itself off.
        StepSeconds(30f);
        Assert.False(tutorial.startHintTimer);
        // Compares the whole list, so a missing, repeated or swapped step fails here.
        Assert.Equal(["tutorial step 1", "tutorial step 2", "tutorial step 3", "tutorial step 4", "tutorial step 5"], Recorder.Calls.Where(call => call.StartsWith("tutorial", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void the_find_others_message_sends_its_event_once_closed_early_or_by_its_timer(bool closedEarly)
    {
        var tutorial = OpenTutorial();
        var view = tutorial.GetComponent<CollectSameLevelTutorialView>()!;
        TapFirstObject(InGameScreen.LevelBase!);
        Assert.True(view.FindOthersTutorial!.ActiveSelf);

        // The early case closes the message after 1 s through its button. Both cases then wait 3.5
        // s, which ends the message by its timer in one and gives a leftover timer the chance to
        // send a second event in the other.
        if (closedEarly)
        {
            StepSeconds(1f);
            ClickButton(view.CloseFindOthersButton!);
            Assert.False(view.FindOthersTutorial.ActiveSelf);
        }
        StepSeconds(3.5f);

        Assert.False(view.FindOthersTutorial.ActiveSelf);
        Assert.Single(Recorder.Calls, call => call == "tutorial step 5");
        Assert.True(InGameView.timeFreezeButton!.Interactable);
    }

    [Fact]
    public void thirty_quiet_seconds_show_one_free_hint_and_the_next_find_starts_the_wait_again()
    {
        // The test steps about 132 s in all, so the level needs a duration that cannot run out
        // first.
        Config.levelDurationCollectSame = 600;
        // The hint waits for the picture to glide back to its whole, which the UI stage animates.
        using var ui = new UiSystem(new ApproximateFontMetrics(), new TextureRegistry()).JoinFrameLoop(new InputState());
        var tutorial = OpenTutorial();
        var level = InGameScreen.LevelBase!;
        var money = Player.GetMoney();
        TapFirstObject(level);
        tutorial.CloseFindOthers();

        // The wait is thirty seconds: at 29.5 s there must be no hint yet, and by 32.5 s there
        // must be one, including the glide back of the picture.
        StepSeconds(29.5f);
        Assert.DoesNotContain("hint event", Recorder.Calls);
        StepSeconds(3f);
        Assert.Single(Recorder.Calls, call => call == "hint event");
        Assert.True(InGameView.hintObject!.GameObject.ActiveSelf);
        // The money is unchanged, which is what makes the hint free.
        Assert.Equal(money, Player.GetMoney());

        // Twice the waiting time without a find must not bring a second hint; only the next tap
        // starts the wait again.
        StepSeconds(60f);
        Assert.Single(Recorder.Calls, call => call == "hint event");

        Tap(level, level.clickableObjectList[1]);
        StepSeconds(32f);
        Assert.Equal(2, Recorder.Calls.Count(call => call == "hint event"));
    }

    [Fact]
    public void a_player_who_never_zooms_loses_by_time_and_keeps_the_flag_unset()
    {
        Config.levelDurationCollectSame = 20;
        var tutorial = OpenTutorial();
        var view = tutorial.GetComponent<CollectSameLevelTutorialView>()!;
        StepSeconds(ZoomStepSeconds);
        Assert.True(view.ZoomInTutorial!.ActiveSelf);

        // With the 5.5 s before it this makes 25.5 s, past the 20 s the level lasts, so the level
        // ends while the invitation is still waiting.
        StepSeconds(20f);

        Assert.True(InGameScreen.LevelBase!.IsGameDone);
        // Losing the level also has to remove the tutorial, not just leave it hidden.
        Assert.Null(UIManager.Instance!.FindFirst<CollectSameLevelTutorialController>());
        Assert.False(Player.IsLevelTypeDTutorialShown);
        Assert.DoesNotContain("tutorial step 3", Recorder.Calls);
    }

    [Fact]
    public void the_zoom_invitation_sits_beside_the_first_object_and_leaves_it_in_sight()
    {
        var tutorial = OpenTutorial();
        var view = tutorial.GetComponent<CollectSameLevelTutorialView>()!;
        StepSeconds(ZoomStepSeconds);

        var first = MessagePlacement.WorldRect(InGameScreen.LevelBase!.clickableObjectList[0].button!.GetComponent<RectTransform>()!);
        var message = MessagePlacement.WorldRect(view.ZoomInTutorial!.GetComponent<RectTransform>()!);
        // The message must lie wholly above or wholly below the object; touching edges are
        // allowed. Being beside it to the left or right at the same height would fail.
        Assert.True(message.Y >= first.Max.Y || message.Max.Y <= first.Y, $"The message {message} covers the object {first}.");
        Assert.True(view.pointingFinger!.GameObject.ActiveSelf);
    }

    // Zooms in as the player would, waits for the zoom onto the first object and taps it.
    private void TapFirstObject(LevelBase level)
    {
        // The two waits add up to 7 s before the tap; tapping sooner would miss the moment when
        // the first object is the one asked for.
        StepSeconds(ZoomStepSeconds);
        InGameView.simpleZoom!.CurrentZoom = 2f;
        StepSeconds(1.5f);
        Tap(level, level.clickableObjectList[0]);
    }

    private CollectSameLevelTutorialController OpenTutorial() => OpenTutorialOver<CollectSameLevelTutorialController>();
}

/*
 * Follows the multiple-option tutorial from the zoom onto the first object, through its tap and
 * big image, to the find-others message, and separately checks the hint timer and a lost level.
 * The constructor registers the level, its order and its duration, all of which must be in place
 * before OpenTutorial. That method returns the controller, view and level together, since the
 * tests read state from each. The tap is the turning point: it stores the flag and starts the hint
 * timer.
 */
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.InGame;
using DorizoObjects.Tests.Levels;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>The multiple-option tutorial over the fixture level: the tap on the first object, its big image, the find-others message and the free hint.</summary>
public sealed class MultipleOptionLevelTutorialControllerTests : InGameTestBed
{
    // The title has come and gone and the picture has zoomed onto the first object by this time; the clock starts then.
    private const float TapStepSeconds = 4f;

    public MultipleOptionLevelTutorialControllerTests()
    {
        LevelTemplates.Register([LevelFixtures.PathOf(LevelFixtures.MultipleOptionFile)], LevelFixtures.Art(), Game);
        Config.levelOrderByVersion = "{\"default\": \"904,900,900,900,900\"}";
        // Long enough for tests that wait over 30 seconds not to lose the level; the losing test
        // lowers it again.
        Config.levelDurationMultipleChoice = 600;
    }

    [Fact]
    public void the_first_tap_stores_the_flag_and_closing_its_big_image_leads_to_the_find_others_message()
    {
        var (tutorial, view, level) = OpenTutorial();
        var clock = InGameScreen.RemainingTime;
        // At 3.8 seconds the clock still has its opening value; the 0.3 below makes 4.1, just past
        // the start of the tap step.
        StepSeconds(TapStepSeconds - 0.2f);
        Assert.Equal(clock, InGameScreen.RemainingTime);
        StepSeconds(0.3f);

        Assert.True(view.TapTutorial!.ActiveSelf);
        Assert.Equal([true, false, false, false, false], level.clickableObjectList.Select(clickable => clickable.isClickable));
        Assert.Equal(FindOthersTutorialController<MultipleOptionLevelTutorialView>.TapZoom, level.Transform.LocalScale.X, 2);
        Assert.False(InGameView.hintButton!.Interactable);
        Assert.False(InGameView.stopButton!.Interactable);
        // The time freeze stays usable in this step while the hint and stop buttons are shut.
        Assert.True(InGameView.timeFreezeButton!.Interactable);
        StepSeconds(1f);
        Assert.True(InGameScreen.RemainingTime < clock);
        Assert.False(Player.IsLevelTypeATutorialShown);

        Tap(level, level.clickableObjectList[0]);
        Assert.True(Player.IsLevelTypeATutorialShown);
        Assert.False(view.TapTutorial.ActiveSelf);
        // The timer starts with the tap itself and does not wait for the big image or the message
        // to be closed.
        Assert.True(tutorial.startHintTimer);
        // Gives the big image time to open before it is closed.
        StepSeconds(0.5f);
        InGameView.bigImagePanel!.CloseBigImage();
        StepSeconds(1.5f);

        Assert.Equal(1f, level.Transform.LocalScale.X, 2);
        Assert.True(view.FindOthersTutorial!.ActiveSelf);
        ClickButton(view.CloseFindOthersButton!);
        Assert.False(view.FindOthersTutorial.ActiveSelf);
        Assert.True(InGameView.hintButton.Interactable);
        Assert.True(InGameView.skipButton!.Interactable);
        Assert.True(InGameView.stopButton.Interactable);
        Assert.True(InGameView.timeFreezeButton.Interactable);
        // The first object has been found already, so only those after it have to be open.
        Assert.All(level.clickableObjectList.Skip(1), clickable => Assert.True(clickable.isClickable));
        Assert.False(level.WrongTapsEnabled);
        // Closing the message does not end the tutorial, as the hint timer begun by the tap has
        // yet to run out.
        Assert.NotNull(UIManager.Instance!.FindFirst<MultipleOptionLevelTutorialController>());
    }

    [Fact]
    public void thirty_seconds_after_the_tap_give_one_free_hint_even_while_the_big_image_stays_open()
    {
        var (_, _, level) = OpenTutorial();
        var money = Player.GetMoney();
        StepSeconds(TapStepSeconds + 0.1f);
        Tap(level, level.clickableObjectList[0]);

        // 29.5 seconds is just short of the hint; 3 more make 32.5, past the 30 but well before a
        // second round could end, so exactly one hint is expected.
        StepSeconds(29.5f);
        Assert.DoesNotContain("hint event", Recorder.Calls);
        StepSeconds(3f);

        Assert.Single(Recorder.Calls, call => call == "hint event");
        // Unchanged money is what shows the hint was free, and the flag below that it came with
        // the big image still open.
        Assert.Equal(money, Player.GetMoney());
        Assert.False(InGameView.bigImagePanel!.bigImageClosed);
    }

    [Fact]
    public void a_level_lost_before_the_first_tap_unmounts_it_with_its_flag_unset()
    {
        // Overrides the constructor's 600, and has to do so before the level opens.
        Config.levelDurationMultipleChoice = 10;
        OpenTutorial();

        // The clock starts at about 4 seconds and has 10 to run, so the level is lost at about 14;
        // the wait of 15 leaves one to spare.
        StepSeconds(TapStepSeconds + 11f);

        Assert.True(InGameScreen.LevelBase!.IsGameDone);
        Assert.Null(UIManager.Instance!.FindFirst<MultipleOptionLevelTutorialController>());
        Assert.False(Player.IsLevelTypeATutorialShown);
    }

    private (MultipleOptionLevelTutorialController Tutorial, MultipleOptionLevelTutorialView View, MultipleOptionLevel Level) OpenTutorial()
    {
        var tutorial = OpenTutorialOver<MultipleOptionLevelTutorialController>();
        // The level is read after OpenTutorialOver has opened it; the cast fails at once if the
        // configured order brought up another kind.
        return (tutorial, tutorial.GetComponent<MultipleOptionLevelTutorialView>()!, (MultipleOptionLevel)InGameScreen.LevelBase!);
    }
}

/*
 * Plays a single collect-same level from the zoom invitation to the free hint, moving time on with
 * StepSeconds and reading the results from the shared view, level, player and recorder. The
 * constructor has to register the level file and the level order before OpenTutorial opens the
 * in-game screen, because the tutorial is mounted over the level that screen holds. The one test
 * is a single long sequence, so each assertion depends on the waits and taps ahead of it.
 */
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.InGame;
using DorizoObjects.Tests.Levels;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>The collect-same tutorial over the fixture level: zoom, the first tap, the find-others message and the free hints.</summary>
public sealed class CollectSameLevelTutorialTests : InGameTestBed
{
    // Title, clock message and the zoom invitation are up by this time.
    private const float ZoomStepSeconds = 5.5f;

    public CollectSameLevelTutorialTests()
    {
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
        Assert.All(level.clickableObjectList, clickable => Assert.True(clickable.isClickable));

        // Setting the zoom directly takes the place of a pinch; within 1.5 seconds the tap step
        // follows, with the first object alone left clickable.
        InGameView.simpleZoom!.CurrentZoom = 2f;
        StepSeconds(1.5f);
        Assert.True(view.TapTutorial!.ActiveSelf);
        Assert.Equal([true, false, false, false, false], level.clickableObjectList.Select(clickable => clickable.isClickable));
        Assert.False(Player.IsLevelTypeDTutorialShown);

        Tap(level, level.clickableObjectList[0]);
        Assert.True(Player.IsLevelTypeDTutorialShown);
        Assert.True(view.FindOthersTutorial!.ActiveSelf);
        tutorial.CloseFindOthers();
        // The extra 3.5 seconds give a late second count of step 5 time to show after the early
        // close.
        StepSeconds(3.5f);
        Assert.Single(Recorder.Calls, call => call == "tutorial step 5");
        Assert.True(InGameView.hintButton!.Interactable);

        Assert.True(tutorial.startHintTimer);
        StepSeconds(30f);
        Assert.False(tutorial.startHintTimer);
        // The whole list is compared in order, so a missing, repeated or misplaced step fails.
        Assert.Equal(["tutorial step 1", "tutorial step 2", "tutorial step 3", "tutorial step 4", "tutorial step 5"], Recorder.Calls.Where(call => call.StartsWith("tutorial", StringComparison.Ordinal)));
    }

    private CollectSameLevelTutorialController OpenTutorial()
    {
        OpenInGame();
        return UIManager.Instance!.OpenSingle<CollectSameLevelTutorialController>(bringForward: true, isFullScreen: false);
    }
}

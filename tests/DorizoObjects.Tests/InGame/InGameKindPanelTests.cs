/*
 * Opens the in-game screen on a collect-same level and on a dilemma level, and checks the panel,
 * the title and the win of each. The constructor registers both level templates first. Each test
 * then puts its level at the head of the level order, opens the screen and plays through
 * WinCurrentLevel, which it inherits from the test bed.
 */
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.Levels;

namespace DorizoObjects.Tests.InGame;

/// <summary>The collect-same and dilemma levels in the in-game screen: the panel of the kind, the title, and a win.</summary>
public sealed class InGameKindPanelTests : InGameTestBed
{
    public InGameKindPanelTests() =>
        LevelTemplates.Register([LevelFixtures.PathOf(LevelFixtures.CollectSameFile), LevelFixtures.PathOf(LevelFixtures.DilemmaFile)], LevelFixtures.Art(), Game);

    [Fact]
    public void CollectSameLevelShowsItsPanelWithTheIconAndItsOwnTitleAndIsWonThroughIt()
    {
        // The first number of the default order decides the level that opens, here 902 for the
        // collect-same one, so the order has to be set before OpenInGame.
        Config.levelOrderByVersion = "{\"default\": \"902,900,900,900,900\"}";
        var screen = OpenInGame();

        var level = Assert.IsType<CollectSameLevel>(screen.LevelBase);
        var panel = InGameView.collectSamePanel!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(InGameView.dorizoObjectPanel!.GameObject.ActiveSelf);
        Assert.False(InGameView.dilemmaLevelPanel!.GameObject.ActiveSelf);
        // Compares references, so the icon must be the level's own sprite object and not merely an
        // equal one.
        Assert.Same(level.spriteToCollect, panel.collectSameIcon!.Sprite);
        Assert.Equal("0/5", panel.progressText!.Text);
        Assert.Equal(CollectSameTitle, InGameView.titleText!.Text);
        Assert.Equal("01:40", InGameView.timeText!.Text);

        WinCurrentLevel();

        // The same label read 0/5 before the win, so this shows that the panel follows the level's
        // progress.
        Assert.Equal("5/5", panel.progressText.Text);
        Assert.False(InGameView.simpleZoom!.Enabled);
        Assert.NotNull(Win);
    }

    [Fact]
    public void DilemmaLevelNamesBothAnswersInTheTitleAndOnItsPanelAndIsWonByTheRightList()
    {
        Config.levelOrderByVersion = "{\"default\": \"903,900,900,900,900\"}";
        var screen = OpenInGame();

        var level = Assert.IsType<DilemmaLevel>(screen.LevelBase);
        var panel = InGameView.dilemmaLevelPanel!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal("STUDY or KITCHEN", InGameView.titleText!.Text);
        // The recording services answer a text with its key, in the letter case asked for.
        Assert.Equal(["OPTION_STUDY", "OPTION_KITCHEN"], panel.dilemmaChoiceButtonTextList.Select(label => label.Text));

        WinCurrentLevel();

        Assert.True(level.IsGameDone);
        Assert.True(panel.dilemmaChoiceStampList[0].GameObject.ActiveSelf);
        Assert.NotNull(Win);
    }
}

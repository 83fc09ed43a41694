/*
 * Plays one level of each of four kinds (collect-same, dilemma, multiple option, prove) through
 * the in-game screen, from its opening to its win. The constructor registers the level templates,
 * then a test puts its level id first in the play order and only afterwards opens the screen,
 * which spawns the level at that position. The test checks the level's type, panel, title and
 * texts before WinCurrentLevel, and the finished panel and the Win popup after it. Config,
 * InGameView and the frame loop come from InGameTestBed, so the order of these steps matters.
 */
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.Levels;
using Platform.Timing;

namespace DorizoObjects.Tests.InGame;

/// <summary>The levels of the kinds with their own panels in the in-game screen: the panel of the kind, the title, and a win.</summary>
public sealed class InGameKindPanelTests : InGameTestBed
{
    /// <summary>
    /// Registration has to come before OpenInGame, because the ids 902 to 905 used in the play
    /// orders below are resolved through the registered templates.
    /// </summary>
    public InGameKindPanelTests() =>
        LevelTemplates.Register([LevelFixtures.PathOf(LevelFixtures.CollectSameFile), LevelFixtures.PathOf(LevelFixtures.DilemmaFile),
            LevelFixtures.PathOf(LevelFixtures.MultipleOptionFile), LevelFixtures.PathOf(LevelFixtures.ProveFile)], LevelFixtures.Art(), Game);

    [Fact]
    public void collect_same_level_shows_its_panel_with_the_icon_and_its_own_title_and_is_won_through_it()
    {
        // The order is read when the screen opens, so it is set first. Position 0 holds the
        // collect-same level, and the 900s after it fill the remaining four positions.
        Config.levelOrderByVersion = "{\"default\": \"902,900,900,900,900\"}";
        var screen = OpenInGame();

        var level = Assert.IsType<CollectSameLevel>(screen.LevelBase);
        var panel = InGameView.collectSamePanel!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(InGameView.dorizoObjectPanel!.GameObject.ActiveSelf);
        Assert.False(InGameView.dilemmaLevelPanel!.GameObject.ActiveSelf);
        Assert.Same(level.spriteToCollect, panel.collectSameIcon!.Sprite);
        Assert.Equal("0/5", panel.progressText!.Text);
        Assert.Equal(CollectSameTitle, InGameView.titleText!.Text);
        // 01:40 is a limit of 100 seconds, shown before any time has been stepped.
        Assert.Equal("01:40", InGameView.timeText!.Text);

        WinCurrentLevel();

        Assert.Equal("5/5", panel.progressText.Text);
        Assert.False(InGameView.simpleZoom!.Enabled);
        Assert.NotNull(Win);
    }

    [Fact]
    public void dilemma_level_names_both_answers_in_the_title_and_on_its_panel_and_is_won_by_the_right_list()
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
        // The stamp at index 0 belongs to the first name in the title, so STUDY is the right
        // answer of this level.
        Assert.True(panel.dilemmaChoiceStampList[0].GameObject.ActiveSelf);
        Assert.NotNull(Win);
    }

    [Fact]
    public void multiple_option_level_shows_its_bars_and_answers_and_each_find_in_the_big_image_until_the_level_is_won()
    {
        Config.levelOrderByVersion = "{\"default\": \"904,900,900,900,900\"}";
        var screen = OpenInGame();

        var level = Assert.IsType<MultipleOptionLevel>(screen.LevelBase);
        var panel = InGameView.multipleChoicePanel!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(InGameView.dorizoObjectPanel!.GameObject.ActiveSelf);
        Assert.Equal([true, true, true], panel.optionButtons.Select(button => button.GameObject.ActiveSelf));
        // Counting the active bars, one for each of five objects, lets the panel hold spare bars
        // that stay hidden.
        Assert.Equal(5, panel.multipleChoiceBars.Count(bar => bar.GameObject.ActiveSelf));
        FrameLoop.Step(0.1f);
        Tap(level, level.clickableObjectList[0]);
        // Four steps of 0.1 s give the tap time to open the big image, which is then closed by
        // hand before the rest of the level is won.
        StepSeconds(0.4f, 0.1f);
        Assert.True(InGameView.bigImagePanel!.bigImageObject!.GameObject.ActiveSelf);
        InGameView.bigImagePanel.CloseBigImage();

        WinCurrentLevel();

        Assert.True(level.IsGameDone);
        Assert.True(panel.optionStamps[level.rightOptionIndex].GameObject.ActiveSelf);
        Assert.False(InGameView.simpleZoom!.Enabled);
        Assert.NotNull(Win);
    }

    [Fact]
    public void prove_level_shows_the_bars_without_answers_and_is_won_once_the_piece_has_brought_out_the_last_object()
    {
        Config.levelOrderByVersion = "{\"default\": \"905,900,900,900,900\"}";
        var screen = OpenInGame();

        var level = Assert.IsType<ProveLevel>(screen.LevelBase);
        var panel = InGameView.multipleChoicePanel!;
        Assert.True(panel.GameObject.ActiveSelf);
        // A prove level uses the same panel object as a multiple option level, so its answer
        // buttons have to be switched off explicitly.
        Assert.All(panel.optionButtons, button => Assert.False(button.GameObject.ActiveSelf));
        Assert.Equal("0/3", panel.multipleChoiceProgressText!.Text);
        var item = level.GetComponentInChildren<DraggableItem>()!;
        // The hidden result is activated directly instead of by dragging the piece onto its
        // target, which makes the third object available to the win helper.
        item.resultObject!.SetActive(true);

        WinCurrentLevel();
        // The stamp shows a second after the last big image closed, the win 2.5 s after it.
        StepSeconds(0.5f, 0.1f);

        Assert.True(level.IsGameDone);
        Assert.Equal("3/3", panel.multipleChoiceProgressText.Text);
        Assert.NotNull(Win);
    }
}

/*
 * Plays the dilemma fixture, where two lists of objects compete and completing the list of the
 * right answer decides the level. SpawnWithPanel can rewrite the right answer in the level text,
 * confirms each click at once, binds the panel and records progress in _progress. The tests then
 * tap through either list and step the clock to check counts, experience, saved clicks, stamps and
 * the delayed win. Object ids run on from the first list (0 to 5) into the second (6 to 9), which
 * is how saved clicks of both lists are looked up.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>
/// The fixture dilemma level played headless with its panel: six objects for the first answer, four for the second,
/// each find shown at once.
/// </summary>
public sealed class DilemmaPlayTests : LevelTestBed
{
    /// <summary>
    /// Shared by all levels a test spawns, so the resume test clears it between its two visits. Max
    /// is 6 for both choices, even though the second list holds four objects.
    /// </summary>
    private readonly List<(int Found, int Max, int Choice)> _progress = [];

    [Fact]
    public void wrong_list_finds_fill_their_bar_and_are_saved_but_give_no_experience_and_never_decide()
    {
        var (level, panel) = SpawnWithPanel(rightOptionIndex: 0);
        FrameLoop.Step(0.1f);
        Assert.Equal([(0, 6, 0), (0, 6, 1)], _progress);
        Assert.Equal(["open Dilemma tutorial"], Services.Calls);

        foreach (var clickable in level.secondChoiceClickableObjectList)
            Tap(level, clickable);

        Assert.Equal((0, 1), (level.CurrentXp, level.XpMultiplier));
        Assert.Equal([0, 4], level.FoundCounts);
        Assert.Equal((4, 6, 1), _progress[^1]);
        // The second list's four objects are saved under ids 6 to 9, after the six of the first
        // list.
        Assert.All(Enumerable.Range(6, 4), i => Assert.True(Manager.IsClickableObjectClicked(DilemmaLevelId, i)));
        Assert.False(level.IsGameDone);
        StepSeconds(0.5f);
        // The bar is measured against 6, not against its own list's 4, so a complete second list
        // fills it to two thirds.
        Assert.Equal(4f / 6f, panel.dilemmaChoiceProgressList[1].FillAmount, 0.001f);
        // The multiplier starts at 1 and grows by one with each right find, so six finds give at
        // most 1 + 2 + 3 + 4 + 5 + 6 = 21.
        Assert.Equal((6, 21), (level.ObjectCount, level.MaxXp));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void the_last_right_find_decides_stamps_the_right_answer_and_wins_two_and_a_half_seconds_later(int right)
    {
        var (level, panel) = SpawnWithPanel(right);
        var decided = new List<int>();
        var ended = new List<bool>();
        level.OnAllObjectsFound += decided.Add;
        level.OnLevelEnded += ended.Add;
        StepSeconds(1f);
        var rightList = level.GetRightObjectList();
        // Hints are offered for the right list alone and in its order, whichever answer is right.
        Assert.Equal(rightList, new BoosterLevel(level).HintCandidates.Select(target => ((HintTarget)target).Clickable));

        foreach (var clickable in rightList.SkipLast(1))
            Tap(level, clickable);
        Assert.False(level.IsGameDone);
        Tap(level, rightList[^1]);

        Assert.True(level.IsGameDone);
        Assert.False(level.WrongTapsEnabled);
        Assert.Equal([right], decided);
        // A find adds one entry per choice, choice 0 and then choice 1, so the right one sits at
        // Count - 2 for 0 and at Count - 1 for 1. With right = 1 that entry is (4, 6, 1).
        Assert.Equal((rightList.Count, 6, right), _progress[_progress.Count - 2 + right]);
        Assert.True(panel.dilemmaChoiceStampList[right].GameObject.ActiveSelf);
        Assert.False(panel.dilemmaChoiceStampList[1 - right].GameObject.ActiveSelf);
        Assert.True(panel.particles[right].ActiveSelf);
        Assert.Equal(1, Profile.DisplayLevelIndex);
        Assert.All(Enumerable.Range(0, 10), i => Assert.False(Manager.IsClickableObjectClicked(DilemmaLevelId, i)));
        // Joining the calls checks that these three follow one another directly and in this order,
        // while leaving other calls around them free.
        Assert.Contains("sfx Complete|vibrate success|sfx Woosh", string.Join("|", Services.Calls), StringComparison.Ordinal);
        var clock = level.RemainingTime;
        StepSeconds(2.4f);
        Assert.Empty(ended);
        StepSeconds(0.1f);
        Assert.Equal([true], ended);
        Assert.Equal(clock, level.RemainingTime);
        Assert.Contains("open WinController", Services.Calls);
    }

    [Fact]
    public void after_the_decision_no_object_of_either_list_reacts_to_a_tap()
    {
        var (level, _) = SpawnWithPanel(rightOptionIndex: 0);
        FrameLoop.Step(0.1f);
        // One wrong find before the decision, so that the later taps cover both a fresh object and
        // an already clicked one of this list.
        Tap(level, level.secondChoiceClickableObjectList[0]);
        foreach (var clickable in level.clickableObjectList)
            Tap(level, clickable);
        var again = 0;
        level.OnObjectClickAgain += _ => again++;
        // Counts taken after the decision; any sound, vibration or progress event from the three
        // taps below would raise them.
        var calls = Services.Calls.Count;
        var progress = _progress.Count;

        Tap(level, level.secondChoiceClickableObjectList[1]);
        Tap(level, level.secondChoiceClickableObjectList[0]);
        Tap(level, level.clickableObjectList[0]);

        Assert.False(level.secondChoiceClickableObjectList[1].IsClicked);
        Assert.Equal((0, calls, progress), (again, Services.Calls.Count, _progress.Count));
        Assert.Equal([6, 1], level.FoundCounts);
    }

    [Fact]
    public void resumed_level_restores_both_lists_and_bars_without_deciding()
    {
        Profile.SetBool(UserConstants.IsLevelTypeBTutorialShown, true);
        var (level, _) = SpawnWithPanel(rightOptionIndex: 0);
        FrameLoop.Step(0.1f);
        // Five of six leaves the level one find short, so the resumed level must hold a nearly
        // full count without deciding.
        foreach (var clickable in level.clickableObjectList.Take(5))
            Tap(level, clickable);
        Tap(level, level.secondChoiceClickableObjectList[2]);
        Leave(level);
        _progress.Clear();

        var (resumed, panel) = SpawnWithPanel(rightOptionIndex: 0);
        FrameLoop.Step(0.1f);

        Assert.Equal([5, 1], resumed.FoundCounts);
        Assert.True(resumed.secondChoiceClickableObjectList[2].IsClicked);
        // Compares the closing pair, one entry per choice; entries raised earlier during the
        // restore are left open.
        Assert.Equal([(5, 6, 0), (1, 6, 1)], _progress.TakeLast(2));
        Assert.False(resumed.IsGameDone);
        // Only the five right finds count: 1 + 2 + 3 + 4 + 5 = 15, with the multiplier at 6 for
        // the next one. The restored wrong find adds nothing.
        Assert.Equal((15, 6), (resumed.CurrentXp, resumed.XpMultiplier));
        StepSeconds(0.5f);
        Assert.Equal(5f / 6f, panel.dilemmaChoiceProgressList[0].FillAmount, 0.001f);
        Assert.DoesNotContain(Services.Calls, call => call.Contains("tutorial", StringComparison.Ordinal));

        Tap(resumed, resumed.clickableObjectList[5]);
        Assert.True(resumed.IsGameDone);
    }

    [Fact]
    public void the_ad_break_never_opens_in_a_dilemma_level()
    {
        // These settings allow ad breaks with a target of two finds, so their absence below comes
        // from the kind of level and not from the configuration.
        Config.inLevelIntersEnabled = true;
        Config.adBreakLevelObjectCount = 1;
        Config.inLevelIntersTargetCount = 2;
        var (level, _) = SpawnWithPanel(rightOptionIndex: 0);
        FrameLoop.Step(0.1f);

        foreach (var clickable in level.clickableObjectList.Concat(level.secondChoiceClickableObjectList))
            Tap(level, clickable);
        // Longer than the 2.5 s between decision and win, so the WinController assert proves that
        // the level was played to its end.
        StepSeconds(3f);

        Assert.DoesNotContain("open AdBreakPopupController", Services.Calls);
        Assert.Contains("open WinController", Services.Calls);
    }

    private (DilemmaLevel Level, DilemmaPanel Panel) SpawnWithPanel(int rightOptionIndex)
    {
        // Replaces literal text, so the fixture must spell the field exactly like this, spacing
        // included. If it did not, Replace would return the text unchanged and the level would
        // silently keep its own answer.
        var json = LevelFixtures.Text(LevelFixtures.DilemmaFile).Replace("\"rightOptionIndex\": 0", $"\"rightOptionIndex\": {rightOptionIndex}", StringComparison.Ordinal);
        var level = Spawn<DilemmaLevel>(LevelFixtures.DilemmaFile, json);
        var node = new GameObject("DilemmaPanel");
        node.AddComponent<RectTransform>();
        var panel = DilemmaPanelTemplate.Build(node, _ => null, Game);
        node.SetActive(true);
        // Calls the shown callback immediately, so a find counts within the tap itself instead of
        // waiting for something to report it as shown.
        level.OnObjectClick += (clickable, shown) => shown(clickable);
        panel.Bind(level);
        level.OnProgressUpdated += (found, max, choice) => _progress.Add((found, max, choice));
        return (level, panel);
    }
}

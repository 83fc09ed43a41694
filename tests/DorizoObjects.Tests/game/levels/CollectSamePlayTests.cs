/*
 * Plays the collect-same fixture by tapping objects and stepping a clock, then checks the level's
 * state, the panel's texts and bars, and the recorded service calls. SpawnWithPanel sets up a
 * level with its bound panel and records progress events in _progress; the resume test spawns
 * without a panel and subscribes by itself. Because time moves only through the step calls, the
 * tests can pin both sides of a delay: nothing just before it, the effect just after.
 * Services.Calls collects across a test, so it is cleared before an exact list is compared.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>The fixture collect-same level (five copies) played headless with its panel, on the stepped clock.</summary>
public sealed class CollectSamePlayTests : LevelTestBed
{
    private readonly List<(int Found, int Total)> _progress = [];

    [Fact]
    public void every_object_shows_the_sprite_to_collect_and_a_find_is_counted_once_shown_with_the_label_half_a_second_later()
    {
        var (level, panel) = SpawnWithPanel();
        var ended = new List<ClickableObject>();
        level.OnObjectClickEnded += ended.Add;
        FrameLoop.Step(0.1f);

        Assert.All(level.clickableObjectList, clickable => Assert.Same(level.spriteToCollect, clickable.bigImage));
        Assert.Equal(["open CollectSame tutorial"], Services.Calls);
        // Drops the tutorial call, so the exact list asserted below holds just what the tap
        // caused.
        Services.Calls.Clear();
        var apple = level.clickableObjectList[1];
        Tap(level, apple);

        // The (0, 5) entry was raised after spawning and binding, since the recording handler is
        // attached last in SpawnWithPanel.
        Assert.Equal([(0, 5), (1, 5)], _progress);
        Assert.Equal((1, 1, 2), (level.FoundObjectCount, level.CurrentXp, level.XpMultiplier));
        Assert.True(Manager.IsClickableObjectClicked(CollectSameLevelId, 1));
        Assert.Equal(["sfx Item", "sfx Shms", "vibrate success"], Services.Calls);
        // Timeline after the tap: at 0.3 s the click has not ended and the label is still 0/5, at
        // 0.5 s the click has ended, at 0.6 s the label reads 1/5 with the bar still empty, and at
        // 1.1 s the bar has reached 1/5 = 0.2.
        StepSeconds(0.3f);
        Assert.Empty(ended);
        Assert.Equal("0/5", panel.progressText!.Text);
        StepSeconds(0.2f);
        Assert.Equal([apple], ended);
        StepSeconds(0.1f);
        Assert.Equal("1/5", panel.progressText.Text);
        Assert.Equal(0f, panel.progressBar!.FillAmount);
        StepSeconds(0.5f);
        Assert.Equal(0.2f, panel.progressBar.FillAmount, 0.001f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void resumed_level_raises_progress_once_per_restored_object_and_once_more_without_deciding(int found)
    {
        // With the tutorial marked as shown, neither the first visit nor the resumed one should
        // open it, which the last assert checks for the resumed one.
        Profile.SetBool(UserConstants.IsLevelTypeDTutorialShown, true);
        var level = Spawn<CollectSameLevel>(LevelFixtures.CollectSameFile);
        FrameLoop.Step(0.1f);
        foreach (var clickable in level.clickableObjectList.Take(found))
            Tap(level, clickable);
        Leave(level);
        Services.Calls.Clear();

        var resumed = Spawn<CollectSameLevel>(LevelFixtures.CollectSameFile);
        // Subscribing after Spawn is early enough, because the restored finds are raised during
        // the first frame step, not while spawning.
        resumed.OnProgressUpdated += (current, total) => _progress.Add((current, total));
        FrameLoop.Step(0.1f);

        // For found = 3 this expects (1, 5), (2, 5), (3, 5) and then (3, 5) again: one event per
        // restored object and a closing one with the same count.
        Assert.Equal([.. Enumerable.Range(1, found).Select(k => (k, 5)), (found, 5)], _progress);
        Assert.Equal(Enumerable.Repeat("sfx Shms", found), Services.Sounds);
        Assert.Equal(found, resumed.FoundObjectCount);
        Assert.False(resumed.IsGameDone);
        Assert.DoesNotContain(Services.Calls, call => call.Contains("tutorial", StringComparison.Ordinal));
    }

    [Fact]
    public void last_find_stops_the_clock_at_the_tap_and_wins_once_after_the_stamp()
    {
        var (level, panel) = SpawnWithPanel();
        var allFound = 0;
        var panelDone = 0;
        var ended = new List<bool>();
        level.OnAllObjectsAreFound += () => allFound++;
        level.OnLevelEnded += ended.Add;
        panel.OnAllObjectsFound += () => panelDone++;
        StepSeconds(2f);
        foreach (var clickable in level.clickableObjectList.Take(4))
            Tap(level, clickable);
        StepSeconds(1f);

        Tap(level, level.clickableObjectList[4]);
        // Read straight after the deciding tap and compared for exact equality a second later, so
        // a clock that ran on even one frame would fail.
        var clock = level.RemainingTime;

        Assert.True(level.IsGameDone);
        Assert.False(level.WrongTapsEnabled);
        Assert.Equal(1, allFound);
        // The profile has already moved to the next level at the tap, well before OnLevelEnded is
        // raised.
        Assert.Equal(1, Profile.DisplayLevelIndex);
        StepSeconds(0.5f);
        Assert.Equal((1, "5/5"), (panelDone, panel.progressText!.Text));
        StepSeconds(0.5f);
        Assert.True(level.stamp!.GameObject.ActiveSelf);
        Assert.Equal(clock, level.RemainingTime);
        // One second has passed since the last tap, so this reaches 3.4 s with no end raised; the
        // next 0.1 s brings it at 3.5 s.
        StepSeconds(2.4f);
        Assert.Empty(ended);
        StepSeconds(0.1f);
        Assert.Equal([true], ended);
        Assert.Equal(1, allFound);
        Assert.Single(Services.Calls, "level end True");
        // Winning wipes the saved clicks of all five objects, so a replay starts with nothing
        // found.
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(Manager.IsClickableObjectClicked(CollectSameLevelId, i)));
    }

    [Fact]
    public void ad_break_opens_once_at_its_target_find_although_the_completion_test_runs_twice_per_find()
    {
        Config.inLevelIntersEnabled = true;
        Config.adBreakLevelObjectCount = 5;
        Config.inLevelIntersTargetCount = 2;
        var (level, _) = SpawnWithPanel();
        FrameLoop.Step(0.1f);

        // Three finds go one past the target of 2, so an opening repeated at the target or after
        // it would show up as a second call.
        foreach (var clickable in level.clickableObjectList.Take(3))
            Tap(level, clickable);

        Assert.Single(Services.Calls, "open AdBreakPopupController");
    }

    private (CollectSameLevel Level, CollectSamePanel Panel) SpawnWithPanel()
    {
        var level = Spawn<CollectSameLevel>(LevelFixtures.CollectSameFile);
        var node = new GameObject("CollectSamePanel");
        node.AddComponent<RectTransform>();
        // The lookup handed to Build answers null to every request, so the panel has to work
        // without what it asks for.
        var panel = CollectSamePanelTemplate.Build(node, _ => null);
        node.SetActive(true);
        panel.Bind(level);
        // Attached after Bind, so progress raised while spawning or binding is not recorded.
        level.OnProgressUpdated += (current, total) => _progress.Add((current, total));
        return (level, panel);
    }
}

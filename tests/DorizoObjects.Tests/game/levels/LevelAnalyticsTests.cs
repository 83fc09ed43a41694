/*
 * Puts an AnalyticsManagerService into Game, plays the level to its win and reads the sent event
 * names back from the log lines.
 */
using KelvoraGames.DorizoObjects.App;
using _Game.Scripts.LevelSystem;

namespace DorizoObjects.Tests.Levels;

/// <summary>Level play through the real analytics manager, whose events name the level from the level manager's facts.</summary>
public sealed class LevelAnalyticsTests : LevelTestBed
{
    [Fact]
    public void win_reports_the_won_level_although_the_display_index_moves_on_when_the_win_is_decided()
    {
        // The with expression makes a changed copy, so it has to be assigned back, and before
        // Spawn, for the level to play with it.
        Game = Game with { Analytics = new AnalyticsManagerService() };
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        Manager.LevelStarted();
        StepSeconds(0.25f, 0.25f);

        foreach (var clickable in level.clickableObjectList.Take(4))
            Tap(level, clickable);
        LevelClockTests.RevealAndTapLast(level);
        StepSeconds(3.5f, 0.25f);

        // The marker "Sent event: " is 12 characters long, so the slice starts at the event name;
        // splitting at the line break drops any text below it.
        var sent = Lines.Where(line => line.Contains("Sent event: ", StringComparison.Ordinal)).Select(line => line[(line.IndexOf("Sent event: ", StringComparison.Ordinal) + 12)..].Split('\n')[0]).ToList();
        // Event names count from 1, so display index 0 is level1. The index is 1 after the win,
        // and reading it too late would give level2_complete.
        Assert.Equal(["level1_start", "level1_complete"], sent);
        Assert.Equal(1, Profile.DisplayLevelIndex);
    }
}

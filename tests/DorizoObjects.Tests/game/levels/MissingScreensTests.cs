/*
 * Plays a hidden-object level to its win with UIManagerService in place of the test bed's screens.
 * The service looks for a WinController, logs an error because none can be loaded, and the level
 * must still raise OnLevelEnded with true and advance the profile's display index.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.App;
using Platform.Diagnostics;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>Level play through the real screen manager while the result screens have no templates yet.</summary>
public sealed class MissingScreensTests : LevelTestBed
{
    [Fact]
    public void win_opens_the_win_screen_through_the_screen_manager_and_the_level_ends_without_it()
    {
        var root = new GameObject("UIRoot") { Tag = Corvel.UIRootTag };
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        // The with expression makes a copy, so whatever already holds the earlier Game keeps its
        // old Screens; the swap therefore comes before the level is spawned.
        Game = Game with { Screens = new UIManagerService() };
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var ended = new List<bool>();
        level.OnLevelEnded += ended.Add;
        StepSeconds(0.25f, 0.25f);

        // The fixture has five objects; four are tapped here and the hidden last one needs the
        // reveal below.
        foreach (var clickable in level.clickableObjectList.Take(4))
            Tap(level, clickable);
        LevelClockTests.RevealAndTapLast(level);
        StepSeconds(4f, 0.25f);

        Assert.Equal([true], ended);
        Assert.Contains(Log.Lines, line => line.Level == PlatformLogLevel.Error && line.Message == "WinController cannot be loaded.");
        Assert.Equal(1, Profile.DisplayLevelIndex);
    }
}

/*
 * Plays one level with the real ProfileManagerService and reads the raw preference keys. The level
 * is left half done, resumed from what was stored and then won, so saving, restoring and clearing
 * are checked in one pass.
 */
using KelvoraGames.DorizoObjects.App;
using _Game.Scripts.LevelSystem;
using Platform.Storage;

namespace DorizoObjects.Tests.Levels;

/// <summary>Level play through the real profile manager: what a level saves lands in the preference store.</summary>
public sealed class LevelProfileTests : LevelTestBed
{
    [Fact]
    public void left_level_is_saved_in_the_preference_store_and_resumed_from_it()
    {
        // Must come before Spawn, so that the level starts with this profile.
        Game = Game with { Profile = new ProfileManagerService() };
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        Tap(level, level.clickableObjectList[1]);
        Tap(level, level.clickableObjectList[3]);
        StepSeconds(20f, 0.5f);
        Leave(level);

        Assert.Equal((1, 3, 3, 131), (Prefs.GetInt("IsClickableObjectClicked_900_1", 0), Prefs.GetInt("XpEarnedInLevel_900", 0),
            Prefs.GetInt("XpMultiplierInLevel_900", 0), Prefs.GetInt("TimeLeftInLevel_900", 0)));

        var resumed = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        // Time is stored in whole seconds: the resumed level starts at 131 and the 0.25 step
        // leaves 130.75. The finds at indexes 1 and 3 give the count of 2.
        Assert.Equal((2, 3, 130.75f), (resumed.FoundObjectCount, resumed.CurrentXp, resumed.RemainingTime));

        foreach (var index in new[] { 0, 2 })
            Tap(resumed, resumed.clickableObjectList[index]);
        LevelClockTests.RevealAndTapLast(resumed);

        Assert.Equal((1, 1, 1), (Prefs.GetInt("LastPlayedLevelIndex", 0), Prefs.GetInt("DisplayLevelIndex", 0), Prefs.GetInt("IsLevelCompleted0", 0)));
        // After the win the saved progress reads as 0 again, so a replay starts fresh while the
        // star stays.
        Assert.Equal((0, 0), (Prefs.GetInt("IsClickableObjectClicked_900_1", 0), Prefs.GetInt("XpEarnedInLevel_900", 0)));
        Assert.Equal(3, Prefs.GetInt("LevelStar_0", 0));
    }
}

/*
 * Drives the debug console of a started headless game and checks the managers behind it. StartGame
 * brings a host up to playing. Type and Press look up an entry in DebugConsole by category and
 * name and act on it as a user would. RestartAfterACrash lets a second of play pass, disposes,
 * resets the statics and starts again, so what a test asserts afterwards has come back from
 * storage. Levels and Profile read the singleton at each use, so the same expression reaches the
 * new managers after a restart.
 */
using DorizoObjects.Tests.App;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Debugging;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using Platform.Debugging;
using Platform.Diagnostics;
using Platform.Testing;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace DorizoObjects.Tests.Debugging;

/// <summary>
/// The game's debug page on the shipped start-up: values typed into its rows and its buttons change the game through
/// its managers, and the changes are on disk as play's are, so a start after a crash (no quit) still has them.
/// </summary>
public sealed class GameDebugOptionsTests : HeadlessHostTest
{
    private static LevelManager Levels => LevelManager.Instance!;

    private static ProfileManager Profile => ProfileManager.Instance!;

    [Fact]
    public void typed_positions_coins_and_chests_take_effect_and_survive_a_restart_without_quitting()
    {
        StartGame();
        Type("CurrentLevel", "7");
        Type("DisplayLevel", "9");
        Type("CurrentDailyChallengeLevelIndex", "1");
        Type("Money", "-25");
        Type("StarChestProgress", "4");
        Type("LevelChestFullness", "2");
        Type("EventChestFullness", "3");
        // Looked up before the restart, so the asserts compare the restored profile with the id
        // that index 7 had when it was typed.
        var levelId = RemoteConfigManager.Instance!.GetLevelId(7);

        RestartAfterACrash();

        Assert.Equal((7, 9, 1), (Levels.CurrentLevelIndex, Levels.DisplayLevelIndex, Levels.CurrentDailyChallengeLevelIndex));
        Assert.Equal((-25, 4, 2, 3), (Profile.GetMoney(), Profile.CurrentStarChestProgress, Profile.CurrentLevelChestProgress, Profile.CollectedEventObjectCount));
        Assert.Equal(levelId, Profile.GetInt(UserConstants.LastPlayedLevelId, -1));
        Assert.Equal(levelId, Profile.GetInt(UserConstants.MaxUnlockedLevelId, -1));
        // The unlocked limit follows the typed CurrentLevel (7), not the higher DisplayLevel (9).
        Assert.Equal(7, Levels.MaxUnlockedLevelIndex);
    }

    [Fact]
    public void a_position_past_the_end_of_the_order_plays_the_loop_back_and_unlocks_up_to_the_typed_number()
    {
        StartGame();
        var total = Levels.TotalLevelCount;

        // With 10 levels this types 13: the level played becomes the loop-back index for 10, while
        // the unlocked limit keeps the 13. Invariant formatting keeps the digits independent of
        // the machine's culture.
        Type("CurrentLevel", (total + 3).ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(RemoteConfigManager.Instance!.GetLoopBackLevelIndex(total), Levels.CurrentLevelIndex);
        Assert.Equal(total + 3, Levels.MaxUnlockedLevelIndex);
        Assert.Equal(RemoteConfigManager.Instance.GetLevelId(Levels.CurrentLevelIndex), Profile.GetInt(UserConstants.LastPlayedLevelId, -1));
    }

    [Fact]
    public void unlocking_every_level_and_clearing_the_tutorials_survive_a_restart()
    {
        StartGame();
        // All four flags start as true, so a false after the restart shows that the button cleared
        // it and a true shows that it was left alone.
        Profile.IsLevelTypeATutorialShown = true;
        Profile.IsEventMenuTutorialShown = true;
        Profile.IsDailyBonusTutorialShown = true;
        Profile.IsChestTutorialShown = true;
        Press("_Game", "UnlockAllLevels");
        Press("_Game", "ClearTutorialSeenStatus");
        var last = Levels.TotalLevelCount - 1;

        RestartAfterACrash();

        Assert.Equal((last, last), (Levels.DisplayLevelIndex, Levels.CurrentLevelIndex));
        // Indexes start at zero, so last + 1 entries cover 0 up to and including the last level.
        Assert.All(Enumerable.Range(0, last + 1), index => Assert.True(Profile.GetIsLevelCompletedShown(index)));
        Assert.Equal((false, false), (Profile.IsLevelTypeATutorialShown, Profile.IsEventMenuTutorialShown));
        Assert.Equal((true, true), (Profile.IsDailyBonusTutorialShown, Profile.IsChestTutorialShown));
    }

    [Fact]
    public void the_sound_remote_settings_and_analytics_buttons_do_what_they_name()
    {
        StartGame();
        // Built by hand rather than reached through the console, so that a seeded Random can be
        // passed in: the same seed gives the same draws, which the expected "randomIndex = 1"
        // relies on.
        var options = new GameDebugOptions(Levels, Profile, AdManager.Instance!, RemoteConfigManager.Instance!,
            AnalyticsManager.Instance!, AudioManager.Instance!, new Random(7));

        options.TestMusic();
        options.RemoteConfigEnabled();
        options.SendCustom();

        Assert.Equal(MusicType.MainTheme, AudioManager.Instance!.ActiveMusicType);
        Assert.Contains(Lines, line => line.Contains("randomIndex = 1", StringComparison.Ordinal));
        Assert.Contains(Lines, line => line.Contains("<DEBUG> Remote configs are", StringComparison.Ordinal));
        Assert.Contains(Lines, line => line.Contains("Sent custom event: This is a custom event!", StringComparison.Ordinal));
        // Filtering through Owned keeps categories from elsewhere out of the comparison; the order
        // of these five still counts.
        Assert.Equal(["_Game", "Ads", "Remote Config", "Analytics", "Sound"], DebugConsole.Categories.Where(Owned));
    }

    private static bool Owned(string category) => category is "_Game" or "Ads" or "Remote Config" or "Analytics" or "Sound";

    private void StartGame()
    {
        // The consent answer is stored only while the host list is empty; a start with a host
        // already listed goes ahead with what storage holds.
        if (Hosts.Count == 0)
            StoreConsentAnswer();
        StartUntilPlaying(new GameStartMode.FullStartup());
    }

    /// <summary>A second of play for the saves, then a new process as far as statics go, started again.</summary>
    private void RestartAfterACrash()
    {
        // The order matters: the saves need this second while the host still runs, disposal comes
        // before the statics are reset, and the log sink is set after the reset so that the second
        // run's lines reach Log too.
        HostNow.StepSeconds(1f);
        OnDispose();
        PlatformTestReset.ResetAll();
        PlatformLog.Sink = Log;
        StartGame();
    }

    private HeadlessGameHost HostNow => Hosts[^1];

    private static void Type(string name, string text)
    {
        // Accepts subclasses of DebugValueView, and fails here if the lookup gave null. The
        // refusal text becomes the failure message when a row rejects the typed value.
        var row = Assert.IsAssignableFrom<DebugValueView>(DebugConsole.Find("_Game", name));
        Assert.True(row.TrySetText(text, out var refusal), refusal);
    }

    /// <summary>
    /// Unlike the check in Type, IsType demands exactly DebugButton, so a subclass would fail.
    /// </summary>
    private static void Press(string category, string name) =>
        Assert.IsType<DebugButton>(DebugConsole.Find(category, name)).Press();
}

/*
 * Plays the shipped level files in a headless game through ScriptedPlayer and checks the stars and
 * wrong taps afterwards. The theories get one case per file from Files. StartAt reaches a regular
 * level by saving its place in the play order, while a daily level is opened from a game that is
 * already running. Two further tests cover the extra-time offer after a loss and the path from
 * first start through two levels and the home menu to the daily level.
 */
using System.Text.RegularExpressions;
using DorizoObjects.Tests.App;
using DorizoObjects.Tests.Player;
using KelvoraGames.DorizoObjects.App;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.Managers;

namespace DorizoObjects.Tests.Content;

/// <summary>Every shipped level is played from its start to a win through the screen's input alone, without a mistake.</summary>
public sealed partial class ShippedLevelsPlayTests : HeadlessHostTest
{
    private static readonly string Levels = ContentFolder.PathOf("Levels");

    public static TheoryData<string> RegularLevels => Files("Level");

    public static TheoryData<string> DailyLevels => Files("DailyChallengeLevel");

    [Theory]
    [MemberData(nameof(RegularLevels))]
    public void a_regular_level_is_won_with_three_stars_without_a_wrong_tap(string file)
    {
        var player = StartAt(file);

        player.Win(Path.Combine(Levels, file));

        Assert.Equal(3, ScriptedPlayer.Stars);
        Assert.Equal(0, player.WrongTaps);
    }

    [Theory]
    [MemberData(nameof(DailyLevels))]
    public void a_daily_level_is_won_with_three_stars_without_a_wrong_tap(string file)
    {
        var (host, player) = StartPlayer();
        var levelId = ScriptedPlayer.Read(Path.Combine(Levels, file)).LevelId;
        // The game first opens its current regular level; LevelManager.Instance is used only after
        // that level has appeared.
        player.WaitForLevel();
        // The profile stores a position in the daily order, not a level id, so the position is
        // searched for. First throws when no position leads to this level, which fails a daily
        // file the configuration leaves out. The index must be set before the load call below.
        host.Services.Profile.DailyChallengeLevelIndex =
            Enumerable.Range(0, LevelManager.Instance!.TotalDailyChallengeLevelCount).First(i => host.Services.RemoteConfig.GetDailyChallengeLevelId(i) == levelId);
        LevelManager.Instance.LoadDailyChallengeLevel();

        player.Win(Path.Combine(Levels, file));

        Assert.Equal(3, ScriptedPlayer.Stars);
        Assert.Equal(0, player.WrongTaps);
    }

    [Fact]
    public void a_level_lost_by_time_is_continued_with_the_extra_time_offer_and_won_by_its_right_answer()
    {
        // The pattern must match the whole name, so daily files are excluded, and the ordinal sort
        // makes the same level the first match on each run.
        var file = Directory.GetFiles(Levels, "Level (*).json").Order(StringComparer.Ordinal)
            .First(path => ScriptedPlayer.Read(path).LevelType == LevelType.MultipleChoice);
        var player = StartAt(Path.GetFileName(file));
        // StartAt may have replaced its first host, so the running one is the last in the list.
        var host = Hosts[^1];
        var level = player.WaitForLevel();

        // Two seconds beyond the level's duration make sure the timer has run out, in steps of a
        // tenth of a second.
        host.StepSeconds(host.Services.RemoteConfig.GetLevelDuration(LevelType.MultipleChoice) + 2f, 0.1f);
        Assert.True(level.IsGameDone);
        player.TapButton("ExtraTimeButton");
        host.StepSeconds(1f);
        Assert.False(level.IsGameDone);
        // The one-second margin allows for the second stepped after the tap, during which the
        // clock may already be running.
        Assert.InRange(level.RemainingTime, host.Services.Config.extraSecondsWithAd - 1f, host.Services.Config.extraSecondsWithAd + 1f);

        player.Answer(file);
        Assert.Equal(1, ScriptedPlayer.Stars);
        Assert.Equal(0, player.WrongTaps);
    }

    [Fact]
    public void the_start_up_chain_is_answered_into_the_first_level_then_the_next_and_the_home_menu_lead_to_the_daily_level()
    {
        var host = Start(new GameStartMode.FullStartup());
        var player = new ScriptedPlayer(host);
        // The handler is attached before the first tap moves the start-up on, so the tutorials are
        // marked as shown by the time the first level is played.
        host.Game.StartupFinished += () => ScriptedPlayer.StoreTutorialsShown(host.Services.Profile);

        player.TapButton("AcceptAll");
        var first = player.WinTheLevelShown(Levels);
        Assert.Equal((3, 0), (ScriptedPlayer.Stars, player.WrongTaps));
        player.TapButton("NextButton");
        var second = player.WinTheLevelShown(Levels);
        Assert.Equal((3, 0), (ScriptedPlayer.Stars, player.WrongTaps));
        player.TapButton("NextButton");
        player.WaitForLevel();
        player.TapButton("StopButton");
        player.TapButton("LeaveButton");
        player.TapButton("DailyChallengeButton");
        var daily = player.WinTheLevelShown(Levels);

        Assert.Equal((3, 0), (ScriptedPlayer.Stars, player.WrongTaps));
        // The comparison is in order, so it also pins the start of the play order to ids 0 and 1
        // and the first daily level to id 0.
        Assert.Equal(["Level (0).json", "Level (1).json", "DailyChallengeLevel (0).json"], new[] { first, second, daily }.Select(Path.GetFileName));
    }

    /// <summary>A player who has come as far as the level in <paramref name="file"/>: its play-order position is saved, so the start opens it.</summary>
    private ScriptedPlayer StartAt(string file)
    {
        var (host, player) = StartPlayer();
        var levelId = ScriptedPlayer.Read(Path.Combine(Levels, file)).LevelId;
        var settings = host.Services.RemoteConfig;
        // Position and id differ: with the order 0, 2, 1, level id 1 sits at position 2.
        var position = Enumerable.Range(0, settings.RemoteTotalLevelCount()).First(i => settings.GetLevelId(i) == levelId);
        if (position == host.Services.Profile.LastPlayedLevelIndex)
            return player;
        // The order matters: the first host is shut down before the preferences are written, and
        // they are written before the second start, which has to read them.
        host.Dispose();
        RestartProcess();
        StorePosition(position);
        return StartPlayer().Player;
    }

    private (HeadlessGameHost Host, ScriptedPlayer Player) StartPlayer()
    {
        var host = Start(new GameStartMode.LevelFolder(Levels));
        ScriptedPlayer.StoreTutorialsShown(host.Services.Profile);
        return (host, new ScriptedPlayer(host));
    }

    private void StorePosition(int position)
    {
        var config = Directory.CreateDirectory(Path.Combine(DataRoot, "config")).FullName;
        // The three indices are set alike so that the level is the last played, the displayed and
        // the highest unlocked one. With two dollar signs, double braces insert a value and single
        // braces stay as JSON.
        File.WriteAllText(Path.Combine(config, "prefs.json"),
            $$"""{ "ints": { "LastPlayedLevelIndex": {{position}}, "DisplayLevelIndex": {{position}}, "MaxUnlockedLevelIndex": {{position}} } }""");
    }

    private static TheoryData<string> Files(string prefix)
    {
        var data = new TheoryData<string>();
        // The prefix has to begin the name, so "Level" does not pick up the daily files. Sorting
        // by number puts 2 before 10, which sorting by text would reverse.
        foreach (var file in Directory.GetFiles(Levels, prefix + " (*).json").Select(Path.GetFileName).OrderBy(Number))
            data.Add(file!);
        return data;
    }

    /// <summary>
    /// "Level (12).json" gives 12. A name without digits in the brackets leaves the group empty,
    /// and int.Parse throws.
    /// </summary>
    private static int Number(string? file) => int.Parse(NumberPattern().Match(file!).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\((\d+)\)")]
    private static partial Regex NumberPattern();
}

using System.Text.RegularExpressions;
using DorizoObjects.Tests.App;
using DorizoObjects.Tests.Player;
using KelvoraGames.DorizoObjects.App;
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
        var (host, player) = StartPlayer();
        var levelId = ScriptedPlayer.Read(Path.Combine(Levels, file)).LevelId;
        var settings = host.Services.RemoteConfig;
        var position = Enumerable.Range(0, settings.RemoteTotalLevelCount()).First(i => settings.GetLevelId(i) == levelId);
        if (position != host.Services.Profile.LastPlayedLevelIndex)
        {
            // A player who has come this far: the saved play-order position opens the level at the start.
            host.Dispose();
            RestartProcess();
            StorePosition(position);
            (_, player) = StartPlayer();
        }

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
        player.WaitForLevel();
        host.Services.Profile.DailyChallengeLevelIndex =
            Enumerable.Range(0, LevelManager.Instance!.TotalDailyChallengeLevelCount).First(i => host.Services.RemoteConfig.GetDailyChallengeLevelId(i) == levelId);
        LevelManager.Instance.LoadDailyChallengeLevel();

        player.Win(Path.Combine(Levels, file));

        Assert.Equal(3, ScriptedPlayer.Stars);
        Assert.Equal(0, player.WrongTaps);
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
        File.WriteAllText(Path.Combine(config, "prefs.json"),
            $$"""{ "ints": { "LastPlayedLevelIndex": {{position}}, "DisplayLevelIndex": {{position}}, "MaxUnlockedLevelIndex": {{position}} } }""");
    }

    private static TheoryData<string> Files(string prefix)
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Levels, prefix + " (*).json").Select(Path.GetFileName).OrderBy(Number))
            data.Add(file!);
        return data;
    }

    private static int Number(string? file) => int.Parse(NumberPattern().Match(file!).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\((\d+)\)")]
    private static partial Regex NumberPattern();
}

using System.Globalization;
using _Game.Scripts.LevelSystem;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using Platform.Device;
using Platform.Resources;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The game's reader of its settings asset <see cref="GameConfig"/>. The play order is read once, at
/// <see cref="Initialize"/>, for the running application version; every other accessor reads the asset at the time
/// of the call, so remote values that arrive later are seen.
/// </summary>
public sealed class RemoteConfigManager : SingletonBehaviour<RemoteConfigManager>
{
    private GameConfig? _config;
    private int[] _levelIds = [];

    /// <summary>The settings asset; reading it before <see cref="Initialize"/> is a start-up order error.</summary>
    public GameConfig Config => _config ?? throw new InvalidOperationException(nameof(RemoteConfigManager) + " is not initialized.");

    /// <summary>
    /// Loads the settings asset and reads the play order. An order that cannot be played is reported and replaced by
    /// the order shipped in the content folder, so start-up goes on.
    /// </summary>
    public void Initialize()
    {
        _config = KQUtility.LoadConfig<GameConfig>() ?? throw new InvalidOperationException("Config/" + nameof(GameConfig) + " is not registered.");
        _levelIds = ReadPlayOrder(_config.levelOrderByVersion);
    }

    /// <exception cref="FormatException">The text names no playable order; see <see cref="LevelOrderParser.Parse"/>.</exception>
    public int[] ParseStringToIDs(string? idString) => LevelOrderParser.Parse(idString, AppInfo.Version);

    public int GetLevelId(int index) =>
        index >= 0 && index < _levelIds.Length
            ? _levelIds[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"The play order has {_levelIds.Length} positions.");

    public int RemoteTotalLevelCount() => _levelIds.Length;

    /// <summary>The daily challenge level id of day <paramref name="index"/> (0 to 13); -1 for any other index.</summary>
    public int GetDailyChallengeLevelId(int index) => index switch
    {
        0 => Config.dailyChallengeLevel000,
        1 => Config.dailyChallengeLevel001,
        2 => Config.dailyChallengeLevel002,
        3 => Config.dailyChallengeLevel003,
        4 => Config.dailyChallengeLevel004,
        5 => Config.dailyChallengeLevel005,
        6 => Config.dailyChallengeLevel006,
        7 => Config.dailyChallengeLevel007,
        8 => Config.dailyChallengeLevel008,
        9 => Config.dailyChallengeLevel009,
        10 => Config.dailyChallengeLevel010,
        11 => Config.dailyChallengeLevel011,
        12 => Config.dailyChallengeLevel012,
        13 => Config.dailyChallengeLevel013,
        _ => -1,
    };

    /// <summary>The time limit in seconds; the daily challenge uses the hidden-object limit. -1 for an unknown kind.</summary>
    public int GetLevelDuration(LevelType levelType) => levelType switch
    {
        LevelType.MultipleChoice => Config.levelDurationMultipleChoice,
        LevelType.Dilemma => Config.levelDurationDilemma,
        LevelType.DorizoObject or LevelType.DailyChallenge => Config.levelDurationDorizoObject,
        LevelType.CollectSame => Config.levelDurationCollectSame,
        LevelType.Prove => Config.levelDurationProve,
        _ => -1,
    };

    /// <summary>Coins of daily bonus day <paramref name="index"/> + 1.</summary>
    public int GetDailyBonus(int index) => Config.GetDailyBonus(index);

    /// <summary>Reminders 0 to 6 have a switch each; 7 switches the repeating reminders.</summary>
    public bool IsNotificationEnabled(int id) => id switch
    {
        0 => Config.notificationEnabledD0,
        1 => Config.notificationEnabledD1,
        2 => Config.notificationEnabledD2,
        3 => Config.notificationEnabledD3,
        4 => Config.notificationEnabledD4,
        5 => Config.notificationEnabledD5,
        6 => Config.notificationEnabledD6,
        7 => Config.notificationEnabledPlusD7,
        _ => throw Unmatched(nameof(id), id),
    };

    public string GetNotificationTitle(int id) => id switch
    {
        0 => Config.notificationTitleD0,
        1 => Config.notificationTitleD1,
        2 => Config.notificationTitleD2,
        3 => Config.notificationTitleD3,
        4 => Config.notificationTitleD4,
        5 => Config.notificationTitleD5,
        6 => Config.notificationTitleD6,
        _ => throw Unmatched(nameof(id), id),
    };

    public string GetNotificationText(int id) => id switch
    {
        0 => Config.notificationTextD0,
        1 => Config.notificationTextD1,
        2 => Config.notificationTextD2,
        3 => Config.notificationTextD3,
        4 => Config.notificationTextD4,
        5 => Config.notificationTextD5,
        6 => Config.notificationTextD6,
        _ => throw Unmatched(nameof(id), id),
    };

    public bool GetTestValue() => Config.testValue;

    /// <summary>
    /// The position the play order continues at after its last one, for a play order of
    /// <paramref name="totalLevelCount"/> positions. A setting outside those positions would send the looping out of
    /// the order, so it is reported and the nearest position is used.
    /// </summary>
    public int GetLoopBackLevelIndex(int totalLevelCount)
    {
        var index = Config.loopBackLevelIndex;
        if (totalLevelCount <= 0)
            return 0;
        if (index >= 0 && index < totalLevelCount)
            return index;
        var safe = Math.Clamp(index, 0, totalLevelCount - 1);
        this.Error($"loopBackLevelIndex {index} lies outside the {totalLevelCount} levels of the play order; using {safe}.");
        return safe;
    }

    public int FirstTimeMoney => Config.firstTimeMoney;

    public int WrongTapPunishDuration => Config.wrongTapPunishDuration;

    public int TimeFreezeDuration => Config.timeFreezeDuration;

    public bool EnableInterstitials => Config.enableInterstitials;

    public bool EnableBanner => Config.enableBanner;

    public int SkipCost => Config.skipCost;

    public int HintCost => Config.hintCost;

    public int TimeFreezeCost => Config.timeFreezeCost;

    public bool IsTimeFreezeActive => Config.isTimeFreezeActive;

    public bool IsXpBarActive => Config.isXpBarActive;

    /// <summary>Coins spent between two coin-spent events; a value below 1 would never end the count and is read as 1.</summary>
    public int SendAnalyticsPerSpending => AtLeastOne(Config.sendAnalyticsPerSpending, "sendAnalyticsPerSpending");

    public int LevelSuccessReward => Config.levelSuccessReward;

    public int ExtraSecondsWithAd => Config.extraSecondsWithAd;

    public float XpBarReductionDuration => Config.xpBarReductionDuration;

    /// <summary>Length of one collecting-event period; a value below 1 would never end the period and is read as 1.</summary>
    public int ObjectEventDurationInHours => AtLeastOne(Config.objectEventDurationInHours, "objectEventDurationInHours");

    public int TotalEventObjectCount => Config.totalEventObjectCount;

    public int LevelCountForLevelChestReward => Config.levelCountForLevelChestReward;

    public int StarCountForStarChestReward => Config.starCountForStarChestReward;

    public int FirstTimeHintCount => Config.firstTimeHintCount;

    public int FirstTimeSkipCount => Config.firstTimeSkipCount;

    public int FirstTimeTimeFreezeCount => Config.firstTimeTimeFreezeCount;

    public bool ShowInterBeforeMainMenu => Config.showInterBeforeMainMenu;

    public int WrongTapCounterTime => Config.wrongTapCounterTime;

    public int WrongTapCountForPunishment => Config.wrongTapCountForPunishment;

    public int RewardedCoinAmount => Config.rewardedCoinAmount;

    public int AdBoosterCount => Config.adBoosterCount;

    public bool DailyChallengeLevelLoopEnabled => Config.dailyChallengeLevelLoopEnabled;

    public int AdBreakLevelObjectCount => Config.adBreakLevelObjectCount;

    public int InLevelIntersTargetCount => Config.inLevelIntersTargetCount;

    public int InLevelIntersElapsedTime => Config.inLevelIntersElapsedTime;

    public bool InLevelIntersEnabled => Config.inLevelIntersEnabled;

    private int[] ReadPlayOrder(string? levelOrderByVersion)
    {
        try
        {
            return ParseStringToIDs(levelOrderByVersion);
        }
        catch (FormatException exception)
        {
            this.Error($"levelOrderByVersion cannot be played ({exception.Message}); using the order shipped with the game.");
        }
        try
        {
            return ParseStringToIDs(ConfigAssets.Create<GameConfig>().levelOrderByVersion);
        }
        catch (FormatException exception)
        {
            // The built-in order names levels this build may not ship, so the shipped levels come first.
            var shipped = ResourceCatalog.Load<LevelDataList>(LevelDataAssets.LevelDataListName)?.LevelCount ?? 0;
            if (shipped > 0)
            {
                this.Error($"The shipped levelOrderByVersion cannot be played either ({exception.Message}); playing the {shipped} shipped levels in the order of their ids.");
                return [.. Enumerable.Range(0, shipped)];
            }
            this.Error($"The shipped levelOrderByVersion cannot be played either ({exception.Message}); playing every level in the built-in order.");
        }
        return [.. GameConfig.DefaultLevelOrder.Split(',').Select(id => int.Parse(id, CultureInfo.InvariantCulture))];
    }

    private int AtLeastOne(int value, string field)
    {
        if (value >= 1)
            return value;
        this.Error($"{field} is {value}; using 1.");
        return 1;
    }

    private static ArgumentOutOfRangeException Unmatched(string name, int value) =>
        new(name, value, "No setting for this index.");
}

/*
 * Holds the strings AnalyticsManager builds its events from: parameter keys, suffixes that are
 * joined with a level or object number, and names sent as they stand. Changing a value changes
 * what the analytics services receive.
 */
namespace KelvoraGames.DorizoObjects.Types;

/// <summary>Parameter names, level-event suffixes and fixed event names of the game's analytics.</summary>
public static class EventConstants
{
    /// <summary>
    /// Serves both as a parameter key and as the start of the first-level hint and clue event
    /// names.
    /// </summary>
    public static readonly string LevelIndex = "level_index";
    public static readonly string LevelID = "level_id";
    public static readonly string LevelStartSuffix = "start";
    public static readonly string LevelSuccessSuffix = "complete";
    public static readonly string LevelFailSuffix = "fail";
    public static readonly string SkipLevelSuffix = "skip";
    /// <summary>
    /// Also sent alone as the Firebase event name, like the skip, time-freeze and restart suffixes.
    /// </summary>
    public static readonly string HintUsageSuffix = "hint";
    public static readonly string TimeFreezeSuffix = "timeFreeze";
    public static readonly string LevelReplaySuffix = "restart";
    public static readonly string CoinSpent = "coin_spent";
    public static readonly string ClueSuffix = "clue";
    public static readonly string TutorialCompletedSuffix = "tutorial_completed";
    public static readonly string LastLevelStart = "last_level_start";
    public static readonly string LastLevelComplete = "last_level_complete";
    public static readonly string DailyChallengeLevelStart = "daily_challenge_level_start";
    public static readonly string DailyChallengeLevelSuccess = "daily_challenge_level_complete";
}

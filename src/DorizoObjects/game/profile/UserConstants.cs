/*
 * Holds the texts under which profile values are cached in the ProfileMap instances and written to
 * the store, plus the starting player name. UserProfile gives some of these keys a default, and
 * those can be bound from the start; a key without one is read from the store and can be bound
 * only once it was set. The maps compare keys ordinally, so case matters.
 */
namespace KelvoraGames.DorizoObjects.Types;

/// <summary>
/// The keys of the player profile in the preference store. Saved games are read back by these exact texts, so they
/// never change. <see cref="IsLevelCompleted"/> and <see cref="IsEventObjectCollectedAtLevel"/> are followed by a
/// display index in plain decimal.
/// </summary>
public static class UserConstants
{
    public const string IsSoundOn = "IsSoundOn";
    public const string IsMusicOn = "IsMusicOn";
    public const string IsVibrationOn = "IsVibrationOn";
    public const string IsEventRewardCollected = "IsEventRewardCollected";
    public const string Money = "Money";
    /// <summary>
    /// Has no default in UserProfile, so until it is set a Get reads the store with the caller's
    /// own default.
    /// </summary>
    public const string TotalCoinSpentAmount = "TotalCoinSpentAmount";
    public const string HintCount = "HintCount";
    public const string SkipCount = "SkipCount";
    public const string TimeFreezeCount = "TimeFreezeCount";
    public const string LastPlayedLevelIndex = "LastPlayedLevelIndex";
    public const string DisplayLevelIndex = "DisplayLevelIndex";
    public const string MaxDisplayLevelIndex = "MaxDisplayLevelIndex";
    /// <summary>
    /// Unlike the three level indexes above, this one has a default, 0, so Load reads it and
    /// subscribers can bind to it at once.
    /// </summary>
    public const string MaxLevelUnlocked = "MaxLevelUnlocked";

    /// <summary>The level ids at the saved positions, so the positions follow their levels when the play order changes.</summary>
    public const string LastPlayedLevelId = "LastPlayedLevelId";
    public const string MaxUnlockedLevelId = "MaxUnlockedLevelId";
    /// <summary>
    /// A prefix, not a whole key: display index 12 gives IsLevelCompleted12, with no separator or
    /// padding.
    /// </summary>
    public const string IsLevelCompleted = "IsLevelCompleted";
    public const string IsEventObjectCollectedAtLevel = "IsEventObjectCollectedAtLevel";
    public const string CurrentStarChestProgress = "CurrentStarChestProgress";
    public const string CurrentLevelChestProgress = "CurrentLevelChestProgress";
    public const string CollectedEventObjectCount = "CollectedEventObjectCount";
    public const string EventObjectSpriteIndex = "EventObjectSpriteIndex";
    /// <summary>
    /// Cached as an int that starts at 0, whereas LoginDateTime is cached as a DateTime.
    /// </summary>
    public const string ObjectEventEndTime = "ObjectEventEndTime";
    public const string IsChestTutorialShown = "IsChestTutorialShown";
    public const string IsFreeLevelRewardClaimed = "IsFreeLevelRewardClaimed";
    public const string IsRatingShown = "IsRatingShown";
    public const string DailyBonusUnlockTime = "DailyBonusUnlockTime";
    public const string CurrentDailyBonusIndex = "CurrentDailyBonusIndex";
    public const string DailyChallengePlayTimestamp = "DailyChallengePlayTimestamp";
    public const string DailyChallengeLevelIndex = "DailyChallengeLevelIndex";
    public const string FirstSessionDayTimestamp = "FirstSessionDayTimestamp";
    public const string IsLevelTypeATutorialShown = "IsLevelTypeATutorialShown";
    public const string IsLevelTypeBTutorialShown = "IsLevelTypeBTutorialShown";
    public const string IsLevelTypeCTutorialShown = "IsLevelTypeCTutorialShown";
    public const string IsLevelTypeDTutorialShown = "IsLevelTypeDTutorialShown";
    public const string IsDailyBonusTutorialShown = "IsDailyBonusTutorialShown";
    public const string IsEventInGameTutorialShown = "IsEventInGameTutorialShown";
    public const string IsEventMenuTutorialShown = "IsEventMenuTutorialShown";
    public const string PlayerName = "PlayerName";
    public const string LoginDateTime = "LoginDateTime";

    /// <summary>
    /// A value, not a key: UserProfile caches it under PlayerName, where it stays until Load or Set
    /// replaces it.
    /// </summary>
    public const string DefaultPlayerName = "Player 1";
}

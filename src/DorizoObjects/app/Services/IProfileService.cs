using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.Framework;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>The player profile as levels, screens and boosters use it; the member names are the profile manager's own.</summary>
public interface IProfileService
{
    int LastPlayedLevelIndex { get; set; }

    int DisplayLevelIndex { get; set; }

    int MaxDisplayLevelIndex { get; set; }

    int MaxUnlockedLevelIndex { get; set; }

    int DailyChallengeLevelIndex { get; set; }

    int DailyChallengePlayTimestamp { get; set; }

    int CurrentStarChestProgress { get; set; }

    int CurrentLevelChestProgress { get; set; }

    int CollectedEventObjectCount { get; set; }

    bool IsRatingShown { get; set; }

    bool IsEventInGameTutorialShown { get; set; }

    /// <summary>The multiple-option tutorial's first tap is done; stored at once.</summary>
    bool IsLevelTypeATutorialShown { get; set; }

    /// <summary>The dilemma tutorial's explanation has been closed; stored at once.</summary>
    bool IsLevelTypeBTutorialShown { get; set; }

    /// <summary>The hidden-object tutorial has been played to its end; stored at once.</summary>
    bool IsLevelTypeCTutorialShown { get; set; }

    /// <summary>The collect-same tutorial's first tap is done; stored at once.</summary>
    bool IsLevelTypeDTutorialShown { get; set; }

    bool IsFreeLevelRewardClaimed { get; set; }

    bool IsEventRewardCollected { get; set; }

    bool IsDailyBonusTutorialShown { get; set; }

    /// <summary>The device-time stamp from which the daily bonus may be collected.</summary>
    int DailyBonusUnlockTime { get; set; }

    /// <summary>The day of the seven-day cycle that can be collected next, 0 to 6.</summary>
    int CurrentDailyBonusIndex { get; set; }

    bool IsChestTutorialShown { get; set; }

    bool IsEventMenuTutorialShown { get; set; }

    int HintCount { get; set; }

    int SkipCount { get; set; }

    int TimeFreezeCount { get; set; }

    /// <summary>The sound-effects switch; a change is written at once.</summary>
    bool IsSoundsEnabled { get; set; }

    bool IsMusicsEnabled { get; set; }

    bool IsVibrationsEnabled { get; set; }

    int GetMoney();

    /// <summary>Adds coins; a negative amount spends them.</summary>
    void AddMoney(int amount);

    /// <summary>Adds coins or boosters of a kind.</summary>
    void AddReward(RewardType type, int count);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    bool GetBool(string key, bool defaultValue);

    void SetBool(string key, bool value);

    void SetIsLevelCompleted(int index, bool value);

    bool IsEventChestFull();

    bool IsStarChestFull();

    bool IsLevelChestFull();

    bool GetIsCurrentEventObjectCollected();

    void SetCurrentEventObjectCollected();

    Sprite? GetEventObjectSprite();

    Sprite? GetEventObjectUISprite();

    Sprite? GetEventObjectDeactivatedUISprite();

    /// <summary>Whether the level at a display index was completed (its check mark).</summary>
    bool GetIsLevelCompletedShown(int displayIndex);

    int GetOneStarXpValueForCurrentLevel(int objectCount);

    void UpdateEventObjectSpriteIndex();

    /// <summary>Calls back at once with the current value of the key, then on every change.</summary>
    void BindInt(string key, Subject<int>.SubscriptionCallback callback);

    void UnbindInt(string key, Subject<int>.SubscriptionCallback callback);

    /// <summary>Calls back at once with the current value of the key, then on every change.</summary>
    void BindBool(string key, Subject<bool>.SubscriptionCallback callback);

    void UnbindBool(string key, Subject<bool>.SubscriptionCallback callback);
}

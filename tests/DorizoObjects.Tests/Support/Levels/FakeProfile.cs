/*
 * Keeps a player's progress, boosters, money and settings in one map from key to boxed value. The
 * typed properties and the level and event methods go through GetInt, SetInt, GetBool and SetBool,
 * so a test can seed or inspect a value by its key as well as by its property. Reading a missing
 * key gives the default and stores nothing. The event sprite, the star table and the period
 * counter live outside the map.
 */
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.Framework;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>A player profile in a map; it outlives the levels that write it, as the real one outlives a quit.</summary>
public class FakeProfile : IProfileService
{
    /// <summary>
    /// Each value must have the type its key is read with: reading a bool through GetInt, or an int
    /// through GetBool, fails on the cast.
    /// </summary>
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>
    /// The property name is the key, so GetInt("LastPlayedLevelIndex", 0) reads the same value;
    /// renaming a property written this way also renames its key.
    /// </summary>
    public int LastPlayedLevelIndex { get => GetInt(nameof(LastPlayedLevelIndex), 0); set => SetInt(nameof(LastPlayedLevelIndex), value); }

    public int DisplayLevelIndex { get => GetInt(nameof(DisplayLevelIndex), 0); set => SetInt(nameof(DisplayLevelIndex), value); }

    public int MaxDisplayLevelIndex { get => GetInt(nameof(MaxDisplayLevelIndex), 0); set => SetInt(nameof(MaxDisplayLevelIndex), value); }

    /// <summary>
    /// The key differs from the property name here, so look for "MaxLevelUnlocked" in Values.
    /// </summary>
    public int MaxUnlockedLevelIndex { get => GetInt("MaxLevelUnlocked", 0); set => SetInt("MaxLevelUnlocked", value); }

    public int DailyChallengeLevelIndex { get => GetInt(nameof(DailyChallengeLevelIndex), 0); set => SetInt(nameof(DailyChallengeLevelIndex), value); }

    public int DailyChallengePlayTimestamp { get => GetInt(nameof(DailyChallengePlayTimestamp), 0); set => SetInt(nameof(DailyChallengePlayTimestamp), value); }

    public int CurrentStarChestProgress { get => GetInt(nameof(CurrentStarChestProgress), 0); set => SetInt(nameof(CurrentStarChestProgress), value); }

    public int CurrentLevelChestProgress { get => GetInt(nameof(CurrentLevelChestProgress), 0); set => SetInt(nameof(CurrentLevelChestProgress), value); }

    public int CollectedEventObjectCount { get => GetInt(nameof(CollectedEventObjectCount), 0); set => SetInt(nameof(CollectedEventObjectCount), value); }

    public bool IsRatingShown { get => GetBool(nameof(IsRatingShown), false); set => SetBool(nameof(IsRatingShown), value); }

    public bool IsEventInGameTutorialShown { get => GetBool(nameof(IsEventInGameTutorialShown), false); set => SetBool(nameof(IsEventInGameTutorialShown), value); }

    public bool IsLevelTypeATutorialShown { get => GetBool(nameof(IsLevelTypeATutorialShown), false); set => SetBool(nameof(IsLevelTypeATutorialShown), value); }

    public bool IsLevelTypeBTutorialShown { get => GetBool(nameof(IsLevelTypeBTutorialShown), false); set => SetBool(nameof(IsLevelTypeBTutorialShown), value); }

    // The level tests play hidden-object levels as a player who has seen their tutorial.
    public bool IsLevelTypeCTutorialShown { get => GetBool(nameof(IsLevelTypeCTutorialShown), true); set => SetBool(nameof(IsLevelTypeCTutorialShown), value); }

    public bool IsLevelTypeDTutorialShown { get => GetBool(nameof(IsLevelTypeDTutorialShown), false); set => SetBool(nameof(IsLevelTypeDTutorialShown), value); }

    public bool IsFreeLevelRewardClaimed { get => GetBool(nameof(IsFreeLevelRewardClaimed), false); set => SetBool(nameof(IsFreeLevelRewardClaimed), value); }

    public bool IsEventRewardCollected { get => GetBool(nameof(IsEventRewardCollected), false); set => SetBool(nameof(IsEventRewardCollected), value); }

    public bool IsDailyBonusTutorialShown { get => GetBool(nameof(IsDailyBonusTutorialShown), false); set => SetBool(nameof(IsDailyBonusTutorialShown), value); }

    public int DailyBonusUnlockTime { get => GetInt(nameof(DailyBonusUnlockTime), 0); set => SetInt(nameof(DailyBonusUnlockTime), value); }

    public int CurrentDailyBonusIndex { get => GetInt(nameof(CurrentDailyBonusIndex), 0); set => SetInt(nameof(CurrentDailyBonusIndex), value); }

    public bool IsChestTutorialShown { get => GetBool(nameof(IsChestTutorialShown), false); set => SetBool(nameof(IsChestTutorialShown), value); }

    public bool IsEventMenuTutorialShown { get => GetBool(nameof(IsEventMenuTutorialShown), false); set => SetBool(nameof(IsEventMenuTutorialShown), value); }

    public int HintCount { get => GetInt(nameof(HintCount), 0); set => SetInt(nameof(HintCount), value); }

    public int SkipCount { get => GetInt(nameof(SkipCount), 0); set => SetInt(nameof(SkipCount), value); }

    public int TimeFreezeCount { get => GetInt(nameof(TimeFreezeCount), 0); set => SetInt(nameof(TimeFreezeCount), value); }

    /// <summary>
    /// Sound, music and vibration read as on until something is written, and are virtual so that a
    /// derived profile can replace them.
    /// </summary>
    public virtual bool IsSoundsEnabled { get => GetBool(nameof(IsSoundsEnabled), true); set => SetBool(nameof(IsSoundsEnabled), value); }

    public virtual bool IsMusicsEnabled { get => GetBool(nameof(IsMusicsEnabled), true); set => SetBool(nameof(IsMusicsEnabled), value); }

    public virtual bool IsVibrationsEnabled { get => GetBool(nameof(IsVibrationsEnabled), true); set => SetBool(nameof(IsVibrationsEnabled), value); }

    /// <summary>
    /// One sprite serves the normal, UI and deactivated getters alike, so tests cannot tell those
    /// apart by the sprite returned; null until a test sets it.
    /// </summary>
    public Sprite? EventSprite { get; set; }

    public List<int> OneStarTable { get; } = [];

    public int EventPeriodAdvances { get; private set; }

    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var value) ? (int)value : defaultValue;

    public void SetInt(string key, int value) => Values[key] = value;

    public bool GetBool(string key, bool defaultValue) => Values.TryGetValue(key, out var value) ? (bool)value : defaultValue;

    public void SetBool(string key, bool value) => Values[key] = value;

    /// <summary>
    /// Shares its key with GetIsLevelCompletedShown: index 3 writes "IsLevelCompleted3", which that
    /// method reads back for display index 3.
    /// </summary>
    public void SetIsLevelCompleted(int index, bool value) => SetBool("IsLevelCompleted" + index, value);

    /// <summary>
    /// The key takes DisplayLevelIndex at the time of the call. An object collected at index 4 is
    /// stored under "IsEventObjectCollectedAtLevel4", so once the index moves to 5 this is false
    /// again unless that level has its own entry.
    /// </summary>
    public bool GetIsCurrentEventObjectCollected() => GetBool("IsEventObjectCollectedAtLevel" + DisplayLevelIndex, false);

    public Sprite? GetEventObjectSprite() => EventSprite;

    /// <summary>
    /// Looks the count up in OneStarTable and falls back to the count itself past its end. With the
    /// table [5, 8], a count of 1 gives 8 and a count of 2 gives 2; with an empty table each count
    /// gives itself. The count must not be negative.
    /// </summary>
    public int GetOneStarXpValueForCurrentLevel(int objectCount) => objectCount < OneStarTable.Count ? OneStarTable[objectCount] : objectCount;

    /// <summary>
    /// Only counts the call; the sprite stays as it is.
    /// </summary>
    public void UpdateEventObjectSpriteIndex() => EventPeriodAdvances += 1;

    public int GetMoney() => GetInt("Money", 0);

    /// <summary>
    /// Adds to the stored balance, so a negative amount spends money.
    /// </summary>
    public void AddMoney(int amount) => SetInt("Money", GetMoney() + amount);

    public virtual void AddReward(RewardType type, int count)
    {
        switch (type)
        {
            case RewardType.Hint:
                HintCount += count;
                break;
            case RewardType.Skip:
                SkipCount += count;
                break;
            case RewardType.TimeFreeze:
                TimeFreezeCount += count;
                break;
            // Reward types without a case of their own are paid out as money, so a new booster
            // needs a case here to reach its own counter.
            default:
                AddMoney(count);
                break;
        }
    }

    /// <summary>
    /// The three chests report not full whatever the progress counters hold.
    /// </summary>
    public bool IsEventChestFull() => false;

    public bool IsStarChestFull() => false;

    public bool IsLevelChestFull() => false;

    public void SetCurrentEventObjectCollected() => SetBool("IsEventObjectCollectedAtLevel" + DisplayLevelIndex, true);

    public Sprite? GetEventObjectUISprite() => EventSprite;

    /// <summary>
    /// Calls back once, before returning, with the current value or 0 for a missing key. The
    /// callback is not kept, so later SetInt calls do not reach it; a test that needs a change seen
    /// must bind again.
    /// </summary>
    public void BindInt(string key, Subject<int>.SubscriptionCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(true, GetInt(key, 0));
    }

    /// <summary>
    /// Nothing to undo, since BindInt keeps no reference to the callback.
    /// </summary>
    public void UnbindInt(string key, Subject<int>.SubscriptionCallback callback)
    {
    }

    public void BindBool(string key, Subject<bool>.SubscriptionCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(true, GetBool(key, false));
    }

    public void UnbindBool(string key, Subject<bool>.SubscriptionCallback callback)
    {
    }

    public Sprite? GetEventObjectDeactivatedUISprite() => EventSprite;

    public bool GetIsLevelCompletedShown(int displayIndex) => GetBool("IsLevelCompleted" + displayIndex, false);
}

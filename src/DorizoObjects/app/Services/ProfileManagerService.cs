/*
 * Gives callers the saved player state through IProfileService while the profile manager singleton
 * does the work. Properties, keyed values, rewards, event sprites and change subscriptions all
 * pass straight through: nothing is cached, checked or converted here, so limits and saving are
 * decided in the manager. Each member finds the manager through the private Profile property,
 * which makes the start-up order matter: the manager has to exist before the first member is used,
 * though not before this object is constructed.
 */
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.Framework;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>The profile through the game's profile manager.</summary>
public sealed class ProfileManagerService : IProfileService
{
    /// <summary>
    /// Looked up per access, so no stale manager is held after a replacement; a missing one
    /// surfaces as InvalidOperationException instead of a default value that could pass for real
    /// progress.
    /// </summary>
    private static ProfileManager Profile => ProfileManager.Instance ?? throw ManagerMissing.Of(nameof(ProfileManager));

    public int LastPlayedLevelIndex { get => Profile.LastPlayedLevelIndex; set => Profile.LastPlayedLevelIndex = value; }

    public int DisplayLevelIndex { get => Profile.DisplayLevelIndex; set => Profile.DisplayLevelIndex = value; }

    public int MaxDisplayLevelIndex { get => Profile.MaxDisplayLevelIndex; set => Profile.MaxDisplayLevelIndex = value; }

    public int MaxUnlockedLevelIndex { get => Profile.MaxUnlockedLevelIndex; set => Profile.MaxUnlockedLevelIndex = value; }

    public int DailyChallengeLevelIndex { get => Profile.DailyChallengeLevelIndex; set => Profile.DailyChallengeLevelIndex = value; }

    public int DailyChallengePlayTimestamp { get => Profile.DailyChallengePlayTimestamp; set => Profile.DailyChallengePlayTimestamp = value; }

    /// <summary>
    /// A compound assignment makes two separate manager calls: with 5 stored, += 3 first reads 5
    /// through the getter, then writes 8 through the setter. Code that runs between the two and
    /// changes the value would be overwritten.
    /// </summary>
    public int CurrentStarChestProgress { get => Profile.CurrentStarChestProgress; set => Profile.CurrentStarChestProgress = value; }

    public bool IsEventRewardCollected { get => Profile.IsEventRewardCollected; set => Profile.IsEventRewardCollected = value; }

    public bool IsDailyBonusTutorialShown { get => Profile.IsDailyBonusTutorialShown; set => Profile.IsDailyBonusTutorialShown = value; }

    /// <summary>
    /// The manager offers this value as a Get and Set method pair; the property joins them so that
    /// callers use it like the other profile values.
    /// </summary>
    public int DailyBonusUnlockTime { get => Profile.GetDailyBonusUnlockTime(); set => Profile.SetDailyBonusUnlockTime(value); }

    public int CurrentDailyBonusIndex { get => Profile.GetCurrentDailyBonusIndex(); set => Profile.SetCurrentDailyBonusIndex(value); }

    public int CurrentLevelChestProgress { get => Profile.CurrentLevelChestProgress; set => Profile.CurrentLevelChestProgress = value; }

    public int CollectedEventObjectCount { get => Profile.CollectedEventObjectCount; set => Profile.CollectedEventObjectCount = value; }

    public bool IsRatingShown { get => Profile.IsRatingShown; set => Profile.IsRatingShown = value; }

    public bool IsEventInGameTutorialShown { get => Profile.IsEventInGameTutorialShown; set => Profile.IsEventInGameTutorialShown = value; }

    public bool IsLevelTypeATutorialShown { get => Profile.IsLevelTypeATutorialShown; set => Profile.IsLevelTypeATutorialShown = value; }

    public bool IsLevelTypeBTutorialShown { get => Profile.IsLevelTypeBTutorialShown; set => Profile.IsLevelTypeBTutorialShown = value; }

    public bool IsLevelTypeCTutorialShown { get => Profile.IsLevelTypeCTutorialShown; set => Profile.IsLevelTypeCTutorialShown = value; }

    public bool IsLevelTypeDTutorialShown { get => Profile.IsLevelTypeDTutorialShown; set => Profile.IsLevelTypeDTutorialShown = value; }

    public bool IsFreeLevelRewardClaimed { get => Profile.IsFreeLevelRewardClaimed; set => Profile.IsFreeLevelRewardClaimed = value; }

    public bool IsChestTutorialShown { get => Profile.IsChestTutorialShown; set => Profile.IsChestTutorialShown = value; }

    public bool IsEventMenuTutorialShown { get => Profile.IsEventMenuTutorialShown; set => Profile.IsEventMenuTutorialShown = value; }

    public int HintCount { get => Profile.HintCount; set => Profile.HintCount = value; }

    public int SkipCount { get => Profile.SkipCount; set => Profile.SkipCount = value; }

    public int TimeFreezeCount { get => Profile.TimeFreezeCount; set => Profile.TimeFreezeCount = value; }

    public bool IsSoundsEnabled { get => Profile.IsSoundsEnabled; set => Profile.IsSoundsEnabled = value; }

    public bool IsMusicsEnabled { get => Profile.IsMusicsEnabled; set => Profile.IsMusicsEnabled = value; }

    public bool IsVibrationsEnabled { get => Profile.IsVibrationsEnabled; set => Profile.IsVibrationsEnabled = value; }

    public int GetMoney() => Profile.GetMoney();

    /// <summary>
    /// The sign travels on as given, so a price of 50 is passed as -50. No comparison with GetMoney
    /// happens here.
    /// </summary>
    public void AddMoney(int amount) => Profile.AddMoney(amount);

    public void AddReward(RewardType type, int count) => Profile.AddReward(type, count);

    public int GetInt(string key, int defaultValue) => Profile.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Profile.SetInt(key, value);

    public bool GetBool(string key, bool defaultValue) => Profile.GetBool(key, defaultValue);

    public void SetBool(string key, bool value) => Profile.SetBool(key, value);

    /// <summary>
    /// Takes an index, while GetIsLevelCompletedShown takes a display index; no conversion between
    /// the two is made in this class.
    /// </summary>
    public void SetIsLevelCompleted(int index, bool value) => Profile.SetIsLevelCompleted(index, value);

    public bool IsEventChestFull() => Profile.IsEventChestFull();

    public bool IsStarChestFull() => Profile.IsStarChestFull();

    public bool IsLevelChestFull() => Profile.IsLevelChestFull();

    public bool GetIsCurrentEventObjectCollected() => Profile.GetIsCurrentEventObjectCollected();

    public void SetCurrentEventObjectCollected() => Profile.SetCurrentEventObjectCollected();

    /// <summary>
    /// A null sprite is handed on as it is, so callers have to cope with having no image.
    /// </summary>
    public Sprite? GetEventObjectSprite() => Profile.GetEventObjectSprite();

    public Sprite? GetEventObjectUISprite() => Profile.GetEventObjectUISprite();

    public int GetOneStarXpValueForCurrentLevel(int objectCount) => Profile.GetOneStarXpValueForCurrentLevel(objectCount);

    public void UpdateEventObjectSpriteIndex() => Profile.UpdateEventObjectSpriteIndex();

    /// <summary>
    /// The callback already runs during this call, so whatever it touches must be set up before
    /// binding.
    /// </summary>
    public void BindInt(string key, Subject<int>.SubscriptionCallback callback) => Profile.BindInt(key, callback);

    /// <summary>
    /// Pass the same key and callback that were bound. Keep a lambda in a field for this: a second
    /// lambda with the same text need not be an equal delegate.
    /// </summary>
    public void UnbindInt(string key, Subject<int>.SubscriptionCallback callback) => Profile.UnbindInt(key, callback);

    public void BindBool(string key, Subject<bool>.SubscriptionCallback callback) => Profile.BindBool(key, callback);

    public void UnbindBool(string key, Subject<bool>.SubscriptionCallback callback) => Profile.UnbindBool(key, callback);

    public Sprite? GetEventObjectDeactivatedUISprite() => Profile.GetEventObjectDeactivatedUISprite();

    public bool GetIsLevelCompletedShown(int displayIndex) => Profile.GetIsLevelCompletedShown(displayIndex);
}

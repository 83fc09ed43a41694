/*
 * Keeps the player's profile in Prefs, so the properties hold no state of their own and each read
 * goes to the store. Integer writes pass through SetInt, which stores the value and then updates
 * the key's Subject if BindInt has created one. Flags are stored as the integers 0 and 1 through
 * SetBool, which does not touch the subjects. Chest checks compare the stored progress with the
 * limits in LevelServices.Settings, so those settings must be available before they or GetMoney
 * are called.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.Framework;
using Platform.Storage;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The player profile over the preference store, for the in-game host until the profile manager is wired in: the
/// profile keys, their defaults, and change callbacks on integer keys.
/// </summary>
public sealed class InGameStandInProfile : ILevelProfile, IInGameProfile
{
    /// <summary>
    /// One subject per bound key, created by the first BindInt for it; keys nobody has bound have
    /// no entry.
    /// </summary>
    private readonly Dictionary<string, Subject<int>> _bound = new(StringComparer.Ordinal);

    public int LastPlayedLevelIndex { get => GetInt(UserConstants.LastPlayedLevelIndex, 0); set => SetInt(UserConstants.LastPlayedLevelIndex, value); }

    public int DisplayLevelIndex { get => GetInt(UserConstants.DisplayLevelIndex, 0); set => SetInt(UserConstants.DisplayLevelIndex, value); }

    public int MaxDisplayLevelIndex { get => GetInt(UserConstants.MaxDisplayLevelIndex, 0); set => SetInt(UserConstants.MaxDisplayLevelIndex, value); }

    public int MaxUnlockedLevelIndex { get => GetInt(UserConstants.MaxLevelUnlocked, 0); set => SetInt(UserConstants.MaxLevelUnlocked, value); }

    public int DailyChallengeLevelIndex { get => GetInt(UserConstants.DailyChallengeLevelIndex, 0); set => SetInt(UserConstants.DailyChallengeLevelIndex, value); }

    public int DailyChallengePlayTimestamp { get => GetInt(UserConstants.DailyChallengePlayTimestamp, 0); set => SetInt(UserConstants.DailyChallengePlayTimestamp, value); }

    public int CurrentStarChestProgress { get => GetInt(UserConstants.CurrentStarChestProgress, 0); set => SetInt(UserConstants.CurrentStarChestProgress, value); }

    public int CurrentLevelChestProgress { get => GetInt(UserConstants.CurrentLevelChestProgress, 0); set => SetInt(UserConstants.CurrentLevelChestProgress, value); }

    public int CollectedEventObjectCount { get => GetInt(UserConstants.CollectedEventObjectCount, 0); set => SetInt(UserConstants.CollectedEventObjectCount, value); }

    public bool IsRatingShown { get => GetBool(UserConstants.IsRatingShown, false); set => SetBool(UserConstants.IsRatingShown, value); }

    public bool IsEventInGameTutorialShown { get => GetBool(UserConstants.IsEventInGameTutorialShown, false); set => SetBool(UserConstants.IsEventInGameTutorialShown, value); }

    public bool IsLevelTypeCTutorialShown { get => GetBool(UserConstants.IsLevelTypeCTutorialShown, false); set => SetBool(UserConstants.IsLevelTypeCTutorialShown, value); }

    public bool IsFreeLevelRewardClaimed { get => GetBool(UserConstants.IsFreeLevelRewardClaimed, false); set => SetBool(UserConstants.IsFreeLevelRewardClaimed, value); }

    public bool IsChestTutorialShown => GetBool(UserConstants.IsChestTutorialShown, false);

    public bool IsEventMenuTutorialShown => GetBool(UserConstants.IsEventMenuTutorialShown, false);

    /// <summary>
    /// Until an amount is stored the balance reads as FirstTimeMoney, and reading it does not store
    /// it.
    /// </summary>
    public int GetMoney() => GetInt(UserConstants.Money, LevelServices.Settings.FirstTimeMoney);

    /// <summary>
    /// Starts from GetMoney, so with a FirstTimeMoney of 100 and nothing stored, adding 50 stores
    /// 150. A negative amount lowers the balance, with no floor at zero.
    /// </summary>
    public void AddMoney(int amount) => SetInt(UserConstants.Money, GetMoney() + amount);

    /// <summary>
    /// Turns false once the reward is collected, even though the count still meets the limit.
    /// </summary>
    public bool IsEventChestFull() => CollectedEventObjectCount >= LevelServices.Settings.TotalEventObjectCount && !GetBool(UserConstants.IsEventRewardCollected, false);

    public bool IsStarChestFull() => CurrentStarChestProgress >= LevelServices.Settings.StarCountForStarChestReward;

    public bool IsLevelChestFull() => CurrentLevelChestProgress >= LevelServices.Settings.LevelCountForLevelChestReward;

    /// <summary>
    /// The flag's key ends in the display level index at the time of the call, so changing
    /// DisplayLevelIndex switches to another level's flag.
    /// </summary>
    public bool GetIsCurrentEventObjectCollected() => GetBool(UserConstants.IsEventObjectCollectedAtLevel + DisplayLevelIndex, false);

    public void SetCurrentEventObjectCollected() => SetBool(UserConstants.IsEventObjectCollectedAtLevel + DisplayLevelIndex, true);

    public Sprite? GetEventObjectSprite() => null;

    public Sprite? GetEventObjectUISprite() => null;

    public int GetOneStarXpValueForCurrentLevel(int objectCount) => objectCount;

    public void UpdateEventObjectSpriteIndex()
    {
    }

    public void SetIsLevelCompleted(int index, bool value) => SetBool(UserConstants.IsLevelCompleted + index, value);

    public int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // Stored before the subject changes, so a callback that reads the profile back gets the
        // new value.
        Prefs.SetInt(key, value);
        if (_bound.TryGetValue(key, out var subject))
            subject.Value = value;
    }

    /// <summary>
    /// The default counts only while the key is absent; a stored value other than 0 reads as true.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => Prefs.GetInt(key, defaultValue ? 1 : 0) != 0;

    public void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    public void BindInt(string key, Subject<int>.SubscriptionCallback callback)
    {
        if (!_bound.TryGetValue(key, out var subject))
        {
            // Money starts from GetMoney so that an unset balance matches FirstTimeMoney; other
            // unset keys start at 0.
            subject = new Subject<int>(key == UserConstants.Money ? GetMoney() : GetInt(key, 0));
            _bound.Add(key, subject);
        }
        subject.Subscribe(callback);
    }
}

/*
 * Serves the player's saved values as properties and keeps the rules around them. Reads go through
 * GetInt or GetBool to the store; the named values are written through StoreInt or StoreBool,
 * which also ask for an early save, while the public typed setters do not. Open runs on the first
 * use of ProfileHelper and also fills the sprite lists and the experience table, so code that
 * needs those must touch the store first. The collecting event has no timer here: its period
 * changes inside calls, such as a read of EventObjectSpriteIndex.
 */
using System.Globalization;
using _Game.Scripts.LevelSystem;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Profile;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using Platform.Resources;
using Platform.Storage;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The one way to the player profile: a property per profile value, typed reads and writes by key, change callbacks,
/// coin spending with its analytics event, the collecting event's periods and the one-star threshold. The store opens
/// itself on the first call, which must come after the game settings are loaded, since its defaults read them.
/// </summary>
public sealed class ProfileManager : SingletonBehaviour<ProfileManager>, AudioManager.IProfileSettings
{
    /// <summary>
    /// Null until Open has initialized a helper; read it through ProfileHelper, which opens the
    /// store when needed.
    /// </summary>
    private IProfileHelper? _profileHelper;
    /// <summary>
    /// The three sprite lists share the period index, but only the length of this one sets how many
    /// periods there are.
    /// </summary>
    private readonly List<Sprite> _eventObjectSprites = [];
    private readonly List<Sprite> _eventObjectUISprites = [];
    private readonly List<Sprite> _eventObjectUIDeactivatedSprites = [];
    /// <summary>
    /// Indexed by a level's object count, so entry 0 belongs to a level without objects.
    /// </summary>
    private readonly List<int> _oneStarXpValues = [];

    /// <summary>
    /// Raised by SetSetting after the new value is stored, and only when it differs from the old
    /// one, so a handler that reads the property back sees the new value.
    /// </summary>
    public event Action<bool>? OnMusicSettingChanged;

    public event Action<bool>? OnSoundSettingChanged;

    public event Action<bool>? OnVibrationSettingChanged;

    public IProfileHelper ProfileHelper => _profileHelper ?? Open();

    /// <summary>
    /// The default of true is repeated in SetSetting. If the two differed, the first change on a
    /// new profile could be taken for no change and be dropped.
    /// </summary>
    public bool IsMusicsEnabled
    {
        get => GetBool(UserConstants.IsMusicOn, true);
        set => SetSetting(UserConstants.IsMusicOn, value, OnMusicSettingChanged);
    }

    public bool IsSoundsEnabled
    {
        get => GetBool(UserConstants.IsSoundOn, true);
        set => SetSetting(UserConstants.IsSoundOn, value, OnSoundSettingChanged);
    }

    public bool IsVibrationsEnabled
    {
        get => GetBool(UserConstants.IsVibrationOn, true);
        set => SetSetting(UserConstants.IsVibrationOn, value, OnVibrationSettingChanged);
    }

    public int TotalCoinSpentAmount
    {
        get => GetInt(UserConstants.TotalCoinSpentAmount, 0);
        set => SetIntOnChange(UserConstants.TotalCoinSpentAmount, value);
    }

    /// <summary>
    /// The starting count is taken from the settings on each read, so even a read with a stored
    /// count needs RemoteConfigManager to be alive. SkipCount and TimeFreezeCount work the same
    /// way.
    /// </summary>
    public int HintCount
    {
        get => GetInt(UserConstants.HintCount, Settings.FirstTimeHintCount);
        set => StoreInt(UserConstants.HintCount, value);
    }

    public int SkipCount
    {
        get => GetInt(UserConstants.SkipCount, Settings.FirstTimeSkipCount);
        set => StoreInt(UserConstants.SkipCount, value);
    }

    public int TimeFreezeCount
    {
        get => GetInt(UserConstants.TimeFreezeCount, Settings.FirstTimeTimeFreezeCount);
        set => StoreInt(UserConstants.TimeFreezeCount, value);
    }

    public int LastPlayedLevelIndex
    {
        get => GetInt(UserConstants.LastPlayedLevelIndex, 0);
        set => StoreInt(UserConstants.LastPlayedLevelIndex, value);
    }

    public int DisplayLevelIndex
    {
        get => GetInt(UserConstants.DisplayLevelIndex, 0);
        set => StoreInt(UserConstants.DisplayLevelIndex, value);
    }

    public int MaxDisplayLevelIndex
    {
        get => GetInt(UserConstants.MaxDisplayLevelIndex, 0);
        set => StoreInt(UserConstants.MaxDisplayLevelIndex, value);
    }

    public int MaxUnlockedLevelIndex
    {
        get => GetInt(UserConstants.MaxLevelUnlocked, 0);
        set => StoreInt(UserConstants.MaxLevelUnlocked, value);
    }

    public int CurrentStarChestProgress
    {
        get => GetInt(UserConstants.CurrentStarChestProgress, 0);
        set => StoreInt(UserConstants.CurrentStarChestProgress, value);
    }

    public int CurrentLevelChestProgress
    {
        get => GetInt(UserConstants.CurrentLevelChestProgress, 0);
        set => StoreInt(UserConstants.CurrentLevelChestProgress, value);
    }

    public int CollectedEventObjectCount
    {
        get => GetInt(UserConstants.CollectedEventObjectCount, 0);
        set => StoreInt(UserConstants.CollectedEventObjectCount, value);
    }

    /// <summary>The current period of the collecting event. Reading it moves on to the next period once the current one has ended.</summary>
    public int EventObjectSpriteIndex
    {
        get
        {
            // On a new profile the end time answers 0, so this is true and AdvanceEvent runs; by
            // then the first period's end is stored and lies ahead, so the index stays 0. The end
            // itself is already outside the period: with an end of 5000, a clock at 5000 moves on.
            if (TimeUtil.CurrentTimeStamp >= ObjectEventEndTime)
                AdvanceEvent();
            return GetInt(UserConstants.EventObjectSpriteIndex, 0);
        }
        set => StoreInt(UserConstants.EventObjectSpriteIndex, value);
    }

    /// <summary>
    /// The time stamp at which the current event period ends. The first read of a profile without one starts the first
    /// period now, and still answers the 0 it read.
    /// </summary>
    public int ObjectEventEndTime
    {
        get
        {
            var endTime = GetInt(UserConstants.ObjectEventEndTime, 0);
            // 0 stands for no period yet. StartEventPeriod stores the new end through the setter
            // below, so the next read finds it.
            if (endTime == 0)
                StartEventPeriod();
            return endTime;
        }
        set => StoreInt(UserConstants.ObjectEventEndTime, value);
    }

    public bool IsEventRewardCollected
    {
        get => GetBool(UserConstants.IsEventRewardCollected, false);
        set => StoreBool(UserConstants.IsEventRewardCollected, value);
    }

    public bool IsChestTutorialShown
    {
        get => GetBool(UserConstants.IsChestTutorialShown, false);
        set => StoreBool(UserConstants.IsChestTutorialShown, value);
    }

    public bool IsFreeLevelRewardClaimed
    {
        get => GetBool(UserConstants.IsFreeLevelRewardClaimed, false);
        set => StoreBool(UserConstants.IsFreeLevelRewardClaimed, value);
    }

    public bool IsRatingShown
    {
        get => GetBool(UserConstants.IsRatingShown, false);
        set => StoreBool(UserConstants.IsRatingShown, value);
    }

    public int DailyChallengePlayTimestamp
    {
        get => GetInt(UserConstants.DailyChallengePlayTimestamp, 0);
        set => StoreInt(UserConstants.DailyChallengePlayTimestamp, value);
    }

    public int DailyChallengeLevelIndex
    {
        get => GetInt(UserConstants.DailyChallengeLevelIndex, 0);
        set => StoreInt(UserConstants.DailyChallengeLevelIndex, value);
    }

    public int FirstSessionDayTimestamp
    {
        get => GetInt(UserConstants.FirstSessionDayTimestamp, 0);
        set => StoreInt(UserConstants.FirstSessionDayTimestamp, value);
    }

    public bool IsLevelTypeATutorialShown
    {
        get => GetBool(UserConstants.IsLevelTypeATutorialShown, false);
        set => SetBoolOnChange(UserConstants.IsLevelTypeATutorialShown, value);
    }

    public bool IsLevelTypeBTutorialShown
    {
        get => GetBool(UserConstants.IsLevelTypeBTutorialShown, false);
        set => SetBoolOnChange(UserConstants.IsLevelTypeBTutorialShown, value);
    }

    public bool IsLevelTypeCTutorialShown
    {
        get => GetBool(UserConstants.IsLevelTypeCTutorialShown, false);
        set => SetBoolOnChange(UserConstants.IsLevelTypeCTutorialShown, value);
    }

    public bool IsLevelTypeDTutorialShown
    {
        get => GetBool(UserConstants.IsLevelTypeDTutorialShown, false);
        set => SetBoolOnChange(UserConstants.IsLevelTypeDTutorialShown, value);
    }

    public bool IsDailyBonusTutorialShown
    {
        get => GetBool(UserConstants.IsDailyBonusTutorialShown, false);
        set => SetBoolOnChange(UserConstants.IsDailyBonusTutorialShown, value);
    }

    public bool IsEventInGameTutorialShown
    {
        get => GetBool(UserConstants.IsEventInGameTutorialShown, false);
        set => SetBoolOnChange(UserConstants.IsEventInGameTutorialShown, value);
    }

    public bool IsEventMenuTutorialShown
    {
        get => GetBool(UserConstants.IsEventMenuTutorialShown, false);
        set => StoreBool(UserConstants.IsEventMenuTutorialShown, value);
    }

    private static RemoteConfigManager Settings =>
        RemoteConfigManager.Instance ?? throw new InvalidOperationException(nameof(RemoteConfigManager) + " is gone.");

    public int GetMoney() => GetInt(UserConstants.Money, Settings.FirstTimeMoney);

    /// <summary>Sets the coin balance as it is, without a coin-spent event; for testers.</summary>
    public void SetMoney(int amount) => StoreInt(UserConstants.Money, amount);

    /// <summary>
    /// Adds coins; a negative amount spends them. Each time the running total spent crosses a multiple of the spending
    /// step, one coin-spent event is sent (one per call, however many multiples it crosses). No lower bound: the screens
    /// check the balance first.
    /// </summary>
    public void AddMoney(int amount)
    {
        if (amount < 0)
        {
            var step = Settings.SendAnalyticsPerSpending;
            long spentBefore = TotalCoinSpentAmount;
            // The coins spent since the last multiple of the step. With a step of 100 and 250
            // spent, the remainder is 50: spending 60 gives 110 and sends an event, spending 40
            // gives 90 and sends none.
            var remainder = spentBefore >= step ? spentBefore % step : spentBefore;
            // The event carries the coins of this call, not the running total. Without an
            // AnalyticsManager it is dropped, and since the total still grows, that multiple is
            // not reported later.
            if (remainder - (long)amount >= step)
                AnalyticsManager.Instance?.SendCoinSpentEvent(-amount);
            TotalCoinSpentAmount = (int)(spentBefore - amount);
        }
        StoreInt(UserConstants.Money, GetMoney() + amount);
    }

    /// <summary>
    /// Adds to what the property reads, so a first reward goes on top of the starting count from
    /// the settings. Coins take the AddMoney path, where a negative count is recorded as spending.
    /// A type without a case changes nothing.
    /// </summary>
    public void AddReward(RewardType type, int count)
    {
        switch (type)
        {
            case RewardType.Coin:
                AddMoney(count);
                break;
            case RewardType.Hint:
                HintCount += count;
                break;
            case RewardType.Skip:
                SkipCount += count;
                break;
            case RewardType.TimeFreeze:
                TimeFreezeCount += count;
                break;
        }
    }

    public bool IsStarChestFull() => CurrentStarChestProgress >= Settings.StarCountForStarChestReward;

    public bool IsLevelChestFull() => CurrentLevelChestProgress >= Settings.LevelCountForLevelChestReward;

    /// <summary>
    /// Looks at the count and the flag, not at the end time: after a period has ended the answer
    /// still belongs to it until AdvanceEvent has run. Reading EventObjectSpriteIndex first gives
    /// the answer for the current period.
    /// </summary>
    public bool IsEventChestFull() => CollectedEventObjectCount >= Settings.TotalEventObjectCount && !IsEventRewardCollected;

    /// <summary>
    /// GetIsLevelCompletedShown reads this same key, so both calls must be given the same display
    /// index.
    /// </summary>
    public void SetIsLevelCompleted(int displayIndex, bool completed) => StoreBool(IndexedKey(UserConstants.IsLevelCompleted, displayIndex), completed);

    public bool GetIsLevelCompletedShown(int displayIndex) => GetBool(IndexedKey(UserConstants.IsLevelCompleted, displayIndex), false);

    public bool GetIsEventObjectCollectedAtLevel(int displayIndex) =>
        GetBool(IndexedKey(UserConstants.IsEventObjectCollectedAtLevel, displayIndex), false);

    /// <summary>
    /// AdvanceEvent does not touch these per-level flags; clearing one takes a call here with
    /// false.
    /// </summary>
    public void SetIsEventObjectCollectedAtLevel(int displayIndex, bool collected) =>
        StoreBool(IndexedKey(UserConstants.IsEventObjectCollectedAtLevel, displayIndex), collected);

    public bool GetIsCurrentEventObjectCollected() => GetIsEventObjectCollectedAtLevel(DisplayLevelIndex);

    public void SetCurrentEventObjectCollected() => SetIsEventObjectCollectedAtLevel(DisplayLevelIndex, true);

    public int GetDailyBonusUnlockTime() => GetInt(UserConstants.DailyBonusUnlockTime, 0);

    public void SetDailyBonusUnlockTime(int timestamp) => StoreInt(UserConstants.DailyBonusUnlockTime, timestamp);

    public int GetCurrentDailyBonusIndex() => GetInt(UserConstants.CurrentDailyBonusIndex, 0);

    public void SetCurrentDailyBonusIndex(int index) => StoreInt(UserConstants.CurrentDailyBonusIndex, index);

    /// <summary>The event object's picture in a level for the current period; null when the content has none.</summary>
    public Sprite? GetEventObjectSprite() => EventSprite(_eventObjectSprites);

    /// <summary>
    /// Like the other two sprite getters it reads the period index, so the call can itself move the
    /// event on and write the profile.
    /// </summary>
    public Sprite? GetEventObjectUISprite() => EventSprite(_eventObjectUISprites);

    public Sprite? GetEventObjectDeactivatedUISprite() => EventSprite(_eventObjectUIDeactivatedSprites);

    /// <summary>Moves the collecting event to its next period now; for screens that saw the end time pass.</summary>
    public void UpdateEventObjectSpriteIndex() => AdvanceEvent();

    /// <summary>
    /// Starts the next period when the current one has ended and answers the period index after <paramref name="oldIndex"/>.
    /// The new period starts now, so a player away for several periods moves on by one only.
    /// </summary>
    public int UpdateObjectEventEndTime(int oldIndex)
    {
        var index = oldIndex;
        // The test reads the stored end anew each time. With a duration of a second or more the
        // body runs at most once, because the new end lies ahead of the clock. Before the end it
        // does not run, and oldIndex comes back unchanged.
        while (TimeUtil.CurrentTimeStamp >= ObjectEventEndTime)
        {
            StartEventPeriod();
            // With 5 event sprites, index 2 becomes 3 and index 4 goes back to 0.
            index = (index + 1) % EventPeriodCount;
        }
        return index;
    }

    /// <summary>The experience for one star in a level of <paramref name="objectCount"/> objects: the table's entry, or the count past its end.</summary>
    public int GetOneStarXpValueForCurrentLevel(int objectCount)
    {
        // Nothing before this point has touched the store, and the table is empty until it is
        // open; without this call a first request would answer the object count.
        EnsureOpen();
        // With the entries 3, 5 and 8, a count of 2 gives 8, while a count of 3 gives 3 and a
        // negative count comes back as it is.
        return objectCount >= 0 && objectCount < _oneStarXpValues.Count ? _oneStarXpValues[objectCount] : objectCount;
    }

    public int GetInt(string key, int defaultValue) => ProfileHelper.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => ProfileHelper.SetInt(key, value);

    public bool GetBool(string key, bool defaultValue) => ProfileHelper.GetBool(key, defaultValue);

    public void SetBool(string key, bool value) => ProfileHelper.SetBool(key, value);

    public float GetFloat(string key, float defaultValue) => ProfileHelper.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => ProfileHelper.SetFloat(key, value);

    public string GetString(string key, string defaultValue) => ProfileHelper.GetString(key, defaultValue);

    public void SetString(string key, string value) => ProfileHelper.SetString(key, value);

    public DateTime GetDateTime(string key, DateTime defaultValue) => ProfileHelper.GetDateTime(key, defaultValue);

    public void SetDateTime(string key, DateTime value) => ProfileHelper.SetDateTime(key, value);

    public void BindBool(string key, Subject<bool>.SubscriptionCallback callback) => ProfileHelper.BindBool(key, callback);

    public void BindInt(string key, Subject<int>.SubscriptionCallback callback) => ProfileHelper.BindInt(key, callback);

    public void BindFloat(string key, Subject<float>.SubscriptionCallback callback) => ProfileHelper.BindFloat(key, callback);

    public void BindString(string key, Subject<string>.SubscriptionCallback callback) => ProfileHelper.BindString(key, callback);

    public void BindDateTime(string key, Subject<DateTime>.SubscriptionCallback callback) => ProfileHelper.BindDateTime(key, callback);

    public void UnbindBool(string key, Subject<bool>.SubscriptionCallback callback) => ProfileHelper.UnbindBool(key, callback);

    public void UnbindInt(string key, Subject<int>.SubscriptionCallback callback) => ProfileHelper.UnbindInt(key, callback);

    public void UnbindFloat(string key, Subject<float>.SubscriptionCallback callback) => ProfileHelper.UnbindFloat(key, callback);

    public void UnbindString(string key, Subject<string>.SubscriptionCallback callback) => ProfileHelper.UnbindString(key, callback);

    public void UnbindDateTime(string key, Subject<DateTime>.SubscriptionCallback callback) => ProfileHelper.UnbindDateTime(key, callback);

    // The period index wraps at the number of event pictures; content without any stays at the first period.
    private int EventPeriodCount
    {
        get
        {
            EnsureOpen();
            if (_eventObjectSprites.Count > 0)
                return _eventObjectSprites.Count;
            this.Error(LevelDataAssets.EventObjectSpritesName + " holds no sprites; the collecting event stays at its first period.");
            // With a count of 1, (index + 1) % 1 gives 0, and the caller's remainder does not
            // divide by zero.
            return 1;
        }
    }

    // The tables are loaded with the store, on its first use.
    private void EnsureOpen() => _ = ProfileHelper;

    private IProfileHelper Open()
    {
        var helper = new BasicProfileHelper();
        helper.Initialize();
        // Set only after Initialize has returned, so that a failed start leaves the field null and
        // the next use tries again. Set before the tables load, so that a lookup during loading
        // finds the store open instead of opening a second one.
        _profileHelper = helper;

        var sprites = ResourceCatalog.Load<EventObjectSprites>(LevelDataAssets.EventObjectSpritesName);
        if (sprites is null)
            this.Error(LevelDataAssets.EventObjectSpritesName + " is not found; the collecting event shows no pictures.");
        // A missing asset or list leaves the manager's own lists empty, and EventPeriodCount and
        // EventSprite then take their empty-list paths.
        _eventObjectSprites.AddRange(sprites?.SpriteList ?? []);
        _eventObjectUISprites.AddRange(sprites?.UISpriteList ?? []);
        _eventObjectUIDeactivatedSprites.AddRange(sprites?.DeactivatedUISpriteList ?? []);

        var oneStar = ResourceCatalog.Load<OneStarXpValues>(LevelDataAssets.OneStarXpValuesName);
        if (oneStar is null)
            this.Error(LevelDataAssets.OneStarXpValuesName + " is not found; one star needs as much experience as the level has objects.");
        _oneStarXpValues.AddRange(oneStar?.xpNeededForOneStarPerLevel ?? []);
        return helper;
    }

    /// <summary>
    /// The count and the flag are reset on each call, even when the end has not passed and the
    /// index stays, so call it only once the period is over or on a new profile.
    /// </summary>
    private void AdvanceEvent()
    {
        // The stored index is read through GetInt because the EventObjectSpriteIndex getter would
        // see the passed end and call this method again, without end.
        StoreInt(UserConstants.EventObjectSpriteIndex, UpdateObjectEventEndTime(GetInt(UserConstants.EventObjectSpriteIndex, 0)));
        CollectedEventObjectCount = 0;
        IsEventRewardCollected = false;
    }

    /// <summary>
    /// Counts from now, not from the old end. A 48-hour period started at time stamp 1000000 ends
    /// at 1172800.
    /// </summary>
    private void StartEventPeriod() =>
        ObjectEventEndTime = TimeUtil.GetTimeStampOf(DateTimeUtility.Now.AddHours(Settings.ObjectEventDurationInHours));

    private Sprite? EventSprite(List<Sprite> sprites)
    {
        // Read before the list is looked at: on a first use this opens the store, which fills the
        // very list passed in.
        var index = EventObjectSpriteIndex;
        if (sprites.Count == 0)
        {
            this.Error(LevelDataAssets.EventObjectSpritesName + " holds no sprites; the collecting event shows none.");
            return null;
        }
        if (index >= 0 && index < sprites.Count)
            return sprites[index];
        // The remainder alone keeps the sign of a negative index, so the count is added and the
        // remainder taken once more: with 5 sprites, index 7 shows 2 and index -1 shows 4.
        var shown = (index % sprites.Count + sprites.Count) % sprites.Count;
        this.Error($"EventObjectSpriteIndex {index} lies outside the {sprites.Count} event sprites; showing {shown}.");
        return sprites[shown];
    }

    private void SetSetting(string key, bool value, Action<bool>? changed)
    {
        if (GetBool(key, true) == value)
            return;
        StoreBool(key, value);
        changed?.Invoke(value);
    }

    /// <summary>
    /// Compares against false, the default its calling properties use, so setting false on a new
    /// profile writes nothing and asks for no save.
    /// </summary>
    private void SetBoolOnChange(string key, bool value)
    {
        if (GetBool(key, false) != value)
            StoreBool(key, value);
    }

    private void SetIntOnChange(string key, int value)
    {
        if (GetInt(key, 0) != value)
            StoreInt(key, value);
    }

    // The profile's named values are the player's progress (coins, boosters, levels, chests, claims, bonuses, tutorials):
    // each change reaches the disk within a second instead of waiting for the application to quit.
    private void StoreInt(string key, int value)
    {
        SetInt(key, value);
        Prefs.SaveSoon();
    }

    private void StoreBool(string key, bool value)
    {
        SetBool(key, value);
        Prefs.SaveSoon();
    }

    /// <summary>
    /// The invariant culture gives the same text whatever the device's language: prefix P with
    /// index 12 gives P12. Stored flags are found by this text, so another format would no longer
    /// find the ones already saved.
    /// </summary>
    private static string IndexedKey(string prefix, int displayIndex) => prefix + displayIndex.ToString(CultureInfo.InvariantCulture);
}

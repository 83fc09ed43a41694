/*
 * Stands in for five BoosterServices interfaces with a single object, so that requests to
 * different managers land in one Journal in call order. A test sets the properties it needs, calls
 * Install to place the object in the static BoosterServices slots, runs the booster code, and then
 * reads Journal and the stored values. Money, BoosterUsed and SavedInts change without a journal
 * line, so they have to be checked directly.
 */
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Controllers;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace DorizoObjects.Tests.Boosters;

/// <summary>The game managers behind the boosters, recording what they were asked in one shared journal.</summary>
public sealed class BoosterFakes : BoosterServices.IProfile, BoosterServices.IAds, BoosterServices.IAnalytics, BoosterServices.ILevels, BoosterServices.IScreens
{
    /// <summary>
    /// Sound, music and vibration in that order; the three properties below and StoreSwitches rely
    /// on these positions.
    /// </summary>
    private bool[] _switches = [true, true, true];

    public List<string> Journal { get; } = [];

    public int Money { get; set; }

    public int HintCount { get; set; }

    public int SkipCount { get; set; }

    public int TimeFreezeCount { get; set; }

    /// <summary>
    /// Success callback of the latest rewarded ad. A test invokes it to play the moment the ad was
    /// watched; it stays set afterwards until the next ShowRewarded replaces it.
    /// </summary>
    public Action? PendingReward { get; private set; }

    public HashSet<int> BoosterUsed { get; } = [];

    /// <summary>
    /// Per-level values under keys that include the level id, such as "TimeLeftInLevel_3". A later
    /// write for the same key replaces the earlier one.
    /// </summary>
    public Dictionary<string, int> SavedInts { get; } = [];

    public int MaxUnlockedLevelIndex { get; set; }

    public int CurrentLevelIndex { get; set; }

    public int DisplayLevelIndex { get; set; }

    public int Stars { get; set; }

    public BoosterServices.IInGameScreen? InGameScreen { get; set; }

    /// <summary>
    /// The slots are static, so this replaces whatever was installed before, and code that reads
    /// them sees this object from here on. Settings gets a new GameConfig, which drops changes made
    /// to an earlier one.
    /// </summary>
    public void Install()
    {
        BoosterServices.Profile = this;
        BoosterServices.Ads = this;
        BoosterServices.Analytics = this;
        BoosterServices.Levels = this;
        BoosterServices.Screens = this;
        BoosterServices.Settings = new KelvoraGames.GameUtilities.GameConfig();
    }

    public int GetMoney() => Money;

    /// <summary>
    /// A negative amount takes money away, and there is no lower limit.
    /// </summary>
    public void AddMoney(int amount) => Money += amount;

    /// <summary>
    /// Holds the success callback back instead of running it, so a test can look at the state while
    /// the ad is still open. onFail is not kept.
    /// </summary>
    public void ShowRewarded(Action onSuccess, Action? onFail, string adTag)
    {
        PendingReward = onSuccess;
        Journal.Add("rewarded ad " + adTag);
    }

    public void ShowInterstitial(string adTag) => Journal.Add("interstitial " + adTag);

    public void HideBanner() => Journal.Add("banner hidden");

    /// <summary>
    /// Writes the request down but leaves HintCount, SkipCount and TimeFreezeCount as they are.
    /// </summary>
    public void AddReward(RewardType type, int count) => Journal.Add($"reward {count} {type}");

    public bool IsSoundsEnabled { get => _switches[0]; set => SetSwitch(0, "IsSoundOn", value); }

    public bool IsMusicsEnabled { get => _switches[1]; set => SetSwitch(1, "IsMusicOn", value); }

    public bool IsVibrationsEnabled { get => _switches[2]; set => SetSwitch(2, "IsVibrationOn", value); }

    /// <summary>Sets the three switches as a stored profile holds them, without a journal line.</summary>
    public void StoreSwitches(bool sound, bool music, bool vibration) => _switches = [sound, music, vibration];

    // Written only on a change, as the profile manager writes.
    private void SetSwitch(int index, string key, bool value)
    {
        if (_switches[index] == value)
            return;
        _switches[index] = value;
        // Turning sound off from the starting state gives "write IsSoundOn False"; turning it off
        // again adds nothing.
        Journal.Add($"write {key} {value}");
    }

    public void SendHintUsageEvent() => Journal.Add("hint event");

    public void SendFirstLevelHintEvent(int objectNumber) => Journal.Add("first level hint " + objectNumber);

    public void SendSkipLevelEvent() => Journal.Add("skip event");

    public void SendTimeFreezeEvent() => Journal.Add("freeze event");

    public void SendRewardedEvent(string adSource) => Journal.Add("rewarded event " + adSource);

    public bool GetIsBoosterUsedInLevel(int levelId) => BoosterUsed.Contains(levelId);

    public void SetIsBoosterUsedInLevel(int levelId, bool value)
    {
        if (value)
            BoosterUsed.Add(levelId);
        else
            BoosterUsed.Remove(levelId);
    }

    public void SetTimeLeftInLevel(int levelId, int value) => SavedInts[$"TimeLeftInLevel_{levelId}"] = value;

    public void SetXpMultiplierInLevel(int levelId, int value) => SavedInts[$"XpMultiplierInLevel_{levelId}"] = value;

    public void SetXpEarnedInLevel(int levelId, int value) => SavedInts[$"XpEarnedInLevel_{levelId}"] = value;

    /// <summary>
    /// The key holds level and object index, and the flag is stored as a number: a click on object
    /// 2 in level 4 sets "IsClickableObjectClicked_4_2" to 1.
    /// </summary>
    public void SetIsClickableObjectClicked(int levelId, int index, bool value) =>
        SavedInts[$"IsClickableObjectClicked_{levelId}_{index}"] = value ? 1 : 0;

    public void SetLevelStarWithIndex(int displayIndex, int starCount) => Journal.Add($"stars {starCount} at {displayIndex}");

    /// <summary>
    /// Ignores its arguments and returns the preset Stars, so a test picks the result without
    /// matching the star formula.
    /// </summary>
    public int CalculateLevelStar(float remainingTime, float totalLevelTime, int xp, int maxXp, int objectCount) => Stars;

    public void LoadLevel(int index) => Journal.Add("load level " + index);

    public void OpenNotEnoughCoins(RewardType kind) => Journal.Add("not enough coins " + kind);

    public void OpenBoosterNotUsed() => Journal.Add("booster not used");

    public void OpenExitPopup() => Journal.Add("pause popup");

    public void OpenHomeMenu(bool isFullScreen) => Journal.Add(isFullScreen ? "home menu full screen" : "home menu");

    /// <summary>
    /// Null until a test assigns InGameScreen, which is the case of no such screen being found.
    /// </summary>
    public BoosterServices.IInGameScreen? FindInGameScreen() => InGameScreen;

    public void PlayUIClickSfx() => Journal.Add("click");

    public void PlaySfx(SfxType sfxType) => Journal.Add("sfx " + sfxType);
}

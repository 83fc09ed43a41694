/*
 * Stands in for the ad, analytics, level, screen and audio services with one object, so that a
 * booster test can check the order of calls across them in a single Journal. Services puts this
 * object and its Profile into the GameServices that the code under test receives. The profile
 * holds coins and booster counts, but passes switches and rewards back here, where they reach the
 * same journal. Ads do not finish by themselves: a test invokes PendingReward or calls
 * FinishInterstitial. Getters mostly return values the test has set, or constants.
 */
using DorizoObjects.Tests.Levels;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Controllers;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace DorizoObjects.Tests.Boosters;

/// <summary>The game managers behind the boosters, recording what they were asked in one shared journal.</summary>
public sealed class BoosterFakes : IAdService, IAnalyticsService, ILevelService, IScreenService, IAudioService
{
    /// <summary>
    /// Sound, music and vibration, in that order; the three properties and StoreSwitches rely on
    /// these positions.
    /// </summary>
    private bool[] _switches = [true, true, true];

    /// <summary>
    /// Lines stand in call order whichever service was asked, so a test can compare whole
    /// sequences; rewording an entry changes what such a comparison sees.
    /// </summary>
    public List<string> Journal { get; } = [];

    /// <summary>
    /// Reads through GetMoney but writes the "Money" integer directly, so the two agree only while
    /// GetMoney reads that key. Setting a balance this way does not go through AddReward.
    /// </summary>
    public int Money { get => Profile.GetMoney(); set => Profile.SetInt("Money", value); }

    public int HintCount { get => Profile.HintCount; set => Profile.HintCount = value; }

    public int SkipCount { get => Profile.SkipCount; set => Profile.SkipCount = value; }

    public int TimeFreezeCount { get => Profile.TimeFreezeCount; set => Profile.TimeFreezeCount = value; }

    /// <summary>
    /// The success callback of the latest rewarded ad, null until one is asked for. A second
    /// request replaces it, and invoking it does not clear it.
    /// </summary>
    public Action? PendingReward { get; private set; }

    /// <summary>
    /// Ids of the levels marked as having used a booster; a test may fill it beforehand or inspect
    /// it afterwards.
    /// </summary>
    public HashSet<int> BoosterUsed { get; } = [];

    /// <summary>
    /// Per-level values under composed keys, such as "TimeLeftInLevel_7". A later write to the same
    /// key replaces the earlier one, so only the last value is visible, and none of these writes
    /// reaches the journal.
    /// </summary>
    public Dictionary<string, int> SavedInts { get; } = [];

    public int MaxUnlockedLevelIndex { get; set; }

    public int MaxDisplayLevelIndex { get; set; }

    public int TotalDailyChallengeLevelCount { get; set; }

    public int CurrentLevelIndex { get; set; }

    public int DisplayLevelIndex { get; set; }

    public int Stars { get; set; }

    public IInGameScreen? InGameScreen { get; set; }

    /// <summary>
    /// Raised only by FinishInterstitial; ShowInterstitial just journals, which lets a test look at
    /// the state while the ad is still open.
    /// </summary>
    public event Action? InterstitialFinished;

    public bool HasNoAds => false;

    public double InterstitialCooldown => 0d;

    /// <summary>
    /// Journals that a next show time was set, but not which one, so the line does not depend on
    /// the clock.
    /// </summary>
    public DateTime InterstitialNextShowTime { set => Journal.Add("next interstitial"); }

    /// <summary>
    /// A plain flag that ShowInterstitial leaves alone; it changes only when a caller assigns it.
    /// </summary>
    public bool IsInterstitialCalled { get; set; }

    /// <summary>
    /// The profile is made in the constructor because it needs this instance, which a property
    /// initializer cannot refer to.
    /// </summary>
    public BoosterFakes() => Profile = new JournalProfile(this);

    /// <summary>The profile the boosters pay from: its coins and owned boosters; rewards and switches go to the journal.</summary>
    public FakeProfile Profile { get; }

    /// <summary>The services of a booster test: these fakes, and the default settings.</summary>
    public GameServices Services(GameServices over) => over with
    {
        Profile = Profile,
        Ads = this,
        Analytics = this,
        Levels = this,
        Screens = this,
        Audio = this,
        Config = new KelvoraGames.GameUtilities.GameConfig(),
    };

    /// <summary>
    /// Keeps the success callback instead of calling it, so the reward waits until the test invokes
    /// PendingReward. The failure callback is dropped, so a failed ad cannot be played through this
    /// fake.
    /// </summary>
    public void ShowRewarded(Action onSuccess, Action? onFail, string adTag)
    {
        PendingReward = onSuccess;
        Journal.Add("rewarded ad " + adTag);
    }

    public void ShowInterstitial(string adTag) => Journal.Add("interstitial " + adTag);

    public void HideBanner() => Journal.Add("banner hidden");

    /// <summary>
    /// Also reached through JournalProfile. It only records the reward, so a coin reward leaves
    /// Money as it was, and a test checks the line rather than the balance.
    /// </summary>
    public void AddReward(RewardType type, int count) => Journal.Add($"reward {count} {type}");

    /// <summary>
    /// Like the two switches below, reads its slot of the array and writes through SetSwitch, which
    /// keeps value and journal in step.
    /// </summary>
    public bool IsSoundsEnabled { get => _switches[0]; set => SetSwitch(0, "IsSoundOn", value); }

    public bool IsMusicsEnabled { get => _switches[1]; set => SetSwitch(1, "IsMusicOn", value); }

    public bool IsVibrationsEnabled { get => _switches[2]; set => SetSwitch(2, "IsVibrationOn", value); }

    /// <summary>Sets the three switches as a stored profile holds them, without a journal line.</summary>
    public void StoreSwitches(bool sound, bool music, bool vibration) => _switches = [sound, music, vibration];

    // Written only on a change, as the profile manager writes.
    private void SetSwitch(int index, string key, bool value)
    {
        // From the default true, assigning false journals "write IsSoundOn False"; assigning false
        // again returns here and adds nothing.
        if (_switches[index] == value)
            return;
        _switches[index] = value;
        Journal.Add($"write {key} {value}");
    }

    public void SendHintUsageEvent() => Journal.Add("hint event");

    public void SendFirstLevelHintEvent(int objectNumber) => Journal.Add("first level hint " + objectNumber);

    public void SendFirstLevelObjectFoundEvent(int objectNumber) => Journal.Add("first level clue " + objectNumber);

    public void SendFirstLevelTutorialCompletedEvent(int number) => Journal.Add("tutorial step " + number);

    public void SendSkipLevelEvent() => Journal.Add("skip event");

    public void SendTimeFreezeEvent() => Journal.Add("freeze event");

    public void SendRewardedEvent(string adSource) => Journal.Add("rewarded event " + adSource);

    /// <summary>
    /// Answers from BoosterUsed, so an id that was never set counts as unused.
    /// </summary>
    public bool GetIsBoosterUsedInLevel(int levelId) => BoosterUsed.Contains(levelId);

    public void SetIsBoosterUsedInLevel(int levelId, bool value)
    {
        // The set makes repeats harmless: marking a level twice keeps one entry, and clearing an
        // unmarked level does nothing.
        if (value)
            BoosterUsed.Add(levelId);
        else
            BoosterUsed.Remove(levelId);
    }

    public void SetTimeLeftInLevel(int levelId, int value) => SavedInts[$"TimeLeftInLevel_{levelId}"] = value;

    public void SetXpMultiplierInLevel(int levelId, int value) => SavedInts[$"XpMultiplierInLevel_{levelId}"] = value;

    public void SetXpEarnedInLevel(int levelId, int value) => SavedInts[$"XpEarnedInLevel_{levelId}"] = value;

    /// <summary>
    /// Stores the flag as 1 or 0 to share the integer dictionary: level 7, index 3, true gives
    /// "IsClickableObjectClicked_7_3" = 1.
    /// </summary>
    public void SetIsClickableObjectClicked(int levelId, int index, bool value) =>
        SavedInts[$"IsClickableObjectClicked_{levelId}_{index}"] = value ? 1 : 0;

    /// <summary>
    /// Only journaled; GetLevelStarWithIndex goes on returning 0 afterwards.
    /// </summary>
    public void SetLevelStarWithIndex(int displayIndex, int starCount) => Journal.Add($"stars {starCount} at {displayIndex}");

    /// <summary>
    /// Ignores its inputs and returns the count the test chose, so result screens can be tested
    /// without the real star rules.
    /// </summary>
    public int CalculateLevelStar(float remainingTime, float totalLevelTime, int xp, int maxXp, int objectCount) => Stars;

    public void LoadLevel(int index) => Journal.Add("load level " + index);

    public Platform.UI.Sprite? GetLevelThumbnailIndex(int displayIndex) => null;

    public int GetLevelStarWithIndex(int displayIndex) => 0;

    public void LoadDailyChallengeLevel() => Journal.Add("load daily challenge");

    public void OpenNotEnoughCoins(RewardType kind) => Journal.Add("not enough coins " + kind);

    public void OpenBoosterNotUsed() => Journal.Add("booster not used");

    public void OpenExitPopup() => Journal.Add("pause popup");

    public void OpenHomeMenu(bool isFullScreen) => Journal.Add(isFullScreen ? "home menu full screen" : "home menu");

    public void PlayLevelFromMenu(int displayIndex) => Journal.Add("play from menu " + displayIndex);

    public void PlayDailyChallengeFromMenu() => Journal.Add("daily challenge from menu");

    public void OpenSettings() => Journal.Add("settings");

    /// <summary>
    /// Does not call onChestOpen, so whatever the caller does once the chest opens will not run
    /// here.
    /// </summary>
    public void OpenChestReward(ChestType chest, Action<System.Numerics.Vector3> onChestOpen) => Journal.Add("chest " + chest);

    /// <summary>
    /// Null until a test assigns InGameScreen, which also lets a test play the case of no open
    /// in-game screen.
    /// </summary>
    public IInGameScreen? FindInGameScreen() => InGameScreen;

    public void PlayUIClickSfx() => Journal.Add("click");

    public void PlaySfx(SfxType sfxType) => Journal.Add("sfx " + sfxType);

    public void RunVibrate(bool success) => Journal.Add("vibrate " + success);

    public void ShowBanner() => Journal.Add("banner");

    /// <summary>
    /// Plays the end of the ad; without subscribers it does nothing.
    /// </summary>
    public void FinishInterstitial() => InterstitialFinished?.Invoke();

    public void SendLevelStartEvent() => Journal.Add("level start");

    public void SendRestartEvent() => Journal.Add("restart");

    public void SendLevelEndEvent(bool success) => Journal.Add("level end " + success);

    public void SendLevelTimeEvent(int time) => Journal.Add("level time " + time);

    public void SendDailyChallengeLevelStartedEvent() => Journal.Add("daily started");

    public void SendDailyChallengeLevelCompletedEvent() => Journal.Add("daily completed");

    public void OpenWin() => Journal.Add("open win");

    public void OpenTimeIsUp() => Journal.Add("open time is up");

    public void OpenFail() => Journal.Add("open fail");

    public void OpenAdBreakPopup() => Journal.Add("open ad break");

    /// <summary>
    /// Returns null after journaling, so the caller gets no controller to wait on or close;
    /// OpenLevelTutorial does the same.
    /// </summary>
    public KelvoraGames.CorvelCore.Runtime.Controller? OpenEventInGameTutorial()
    {
        Journal.Add("open event tutorial");
        return null;
    }

    public void OpenEventMenuTutorial() => Journal.Add("open event menu tutorial");

    public KelvoraGames.CorvelCore.Runtime.Controller? OpenLevelTutorial(_Game.Scripts.LevelSystem.LevelType levelType)
    {
        Journal.Add("open tutorial " + levelType);
        return null;
    }

    public void OpenLoading() => Journal.Add("loading open");

    public void CloseLoading() => Journal.Add("loading closed");

    public void RequestRating() => Journal.Add("rating");

    /// <summary>
    /// Sends switches and rewards to the fakes, so a write through the profile and one through the
    /// audio service share the same state and journal. The fakes must keep the switches themselves:
    /// reading them from Profile would recurse without end.
    /// </summary>
    private sealed class JournalProfile(BoosterFakes fakes) : FakeProfile
    {
        public override bool IsSoundsEnabled { get => fakes.IsSoundsEnabled; set => fakes.IsSoundsEnabled = value; }

        public override bool IsMusicsEnabled { get => fakes.IsMusicsEnabled; set => fakes.IsMusicsEnabled = value; }

        public override bool IsVibrationsEnabled { get => fakes.IsVibrationsEnabled; set => fakes.IsVibrationsEnabled = value; }

        /// <summary>
        /// Does not call the base method, so nothing is paid into the profile.
        /// </summary>
        public override void AddReward(RewardType type, int count) => fakes.AddReward(type, count);
    }
}

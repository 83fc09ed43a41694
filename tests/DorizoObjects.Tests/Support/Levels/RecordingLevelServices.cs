/*
 * Stands in for the audio, ad, analytics, screen, input, time and text services of level play.
 * Most methods append a short line to one shared list, so a test can assert both the content and
 * the order across services. The text and time queries compute their answers and leave no line.
 * State that a level would read, such as ad flags and the clock, is set by the test. Nothing
 * completes by itself: the test raises the interstitial's end, and callbacks passed in are not
 * run.
 */
using _Game.Scripts.LevelSystem;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace DorizoObjects.Tests.Levels;

/// <summary>Every outside call of level play, in one list, so that tests can check what happened and in which order.</summary>
public sealed class RecordingLevelServices : IAudioService, IAdService, IAnalyticsService, IScreenService, IInputService, ITimeService, ITextService
{
    public event Action? InterstitialFinished;

    /// <summary>
    /// The exact wording of each line is what tests compare with, so changing a prefix or an
    /// argument's format breaks their expectations.
    /// </summary>
    public List<string> Calls { get; } = [];

    public bool HasNoAds { get; set; }

    public bool IsInterstitialCalled { get; set; }

    public double InterstitialCooldown { get; set; }

    public DateTime? NextShowTime { get; private set; }

    public bool WasMultipleFingerActive { get; set; }

    /// <summary>
    /// Whole seconds that move only when a test sets them. The start value lies in day 11, which
    /// runs from 950400 to 1036799.
    /// </summary>
    public int CurrentTimeStamp { get; set; } = 1_000_000;

    /// <summary>
    /// Write-only, so the value set here is read back through NextShowTime, which stays null until
    /// the first write.
    /// </summary>
    public DateTime InterstitialNextShowTime { set => NextShowTime = value; }

    /// <summary>
    /// Filtered anew from Calls on each enumeration, so a held reference also shows sounds played
    /// later.
    /// </summary>
    public IEnumerable<string> Sounds => Calls.Where(c => c.StartsWith("sfx ", StringComparison.Ordinal));

    public void PlaySfx(SfxType sfxType) => Calls.Add("sfx " + sfxType);

    public void RunVibrate(bool success) => Calls.Add("vibrate " + (success ? "success" : "error"));

    public void ShowInterstitial(string adTag) => Calls.Add("interstitial " + adTag);

    public void SendLevelStartEvent() => Calls.Add("level start");

    public void SendRestartEvent() => Calls.Add("restart");

    /// <summary>
    /// The bool is written as .NET formats it, giving "level end True" or "level end False".
    /// </summary>
    public void SendLevelEndEvent(bool success) => Calls.Add("level end " + success);

    /// <summary>Called as the level-time event is sent, to look at the game's state at that moment.</summary>
    public Action? LevelTimeSent { get; set; }

    public void SendLevelTimeEvent(int time)
    {
        // Recorded before the callback runs, so a test looking at Calls from LevelTimeSent already
        // finds this line last.
        Calls.Add("level time " + time);
        LevelTimeSent?.Invoke();
    }

    public void SendDailyChallengeLevelCompletedEvent() => Calls.Add("daily completed");

    public void OpenWin() => Calls.Add("open WinController");

    public void OpenTimeIsUp() => Calls.Add("open TimeIsUpController");

    public void OpenFail() => Calls.Add("open FailController");

    public void OpenAdBreakPopup() => Calls.Add("open AdBreakPopupController");

    public KelvoraGames.CorvelCore.Runtime.Controller? OpenEventInGameTutorial()
    {
        Calls.Add("open EventInGameTutorialController");
        // Null tells the caller that no tutorial controller was opened; the request is still in
        // the list.
        return null;
    }

    public void OpenEventMenuTutorial() => Calls.Add("open EventMenuTutorialController");

    public KelvoraGames.CorvelCore.Runtime.Controller? OpenLevelTutorial(LevelType levelType)
    {
        Calls.Add("open " + levelType + " tutorial");
        return null;
    }

    public void RequestRating() => Calls.Add("rating");

    /// <summary>The key itself stands for its text.</summary>
    public string Get(string key, string fallback, LetterCase letterCase) => letterCase == LetterCase.Upper ? key.ToUpperInvariant() : key;

    public string LocalizedLvlText(int number) => "Lvl " + number;

    public string LocalizedLevelText(int number, LetterCase letterCase) => "Level " + number;

    /// <summary>
    /// Integer division turns both stamps into day numbers, so 1036799 is today for the start clock
    /// and 1036800 is not.
    /// </summary>
    public bool IsDateToday(int timeStamp) => timeStamp / 86400 == CurrentTimeStamp / 86400;

    public void RegisterTickable(ITickable tickable) => Calls.Add("tick registered");

    public void UnregisterTickable(ITickable tickable) => Calls.Add("tick unregistered");

    public string LocalizedDayText(int number) => "DAY " + number;

    /// <summary>
    /// Plain seconds, not clamped: with the start clock, 1000090 gives "90s" and an end already
    /// past gives a negative number.
    /// </summary>
    public string TimeLeftText(int endTimeStamp) => (endTimeStamp - CurrentTimeStamp) + "s";

    /// <summary>
    /// Goes through PlaySfx, so a click appears in Sounds as "sfx Pluck".
    /// </summary>
    public void PlayUIClickSfx() => PlaySfx(SfxType.Pluck);

    public void ShowBanner() => Calls.Add("banner");

    public void HideBanner() => Calls.Add("banner hidden");

    /// <summary>
    /// Neither callback is invoked or kept, so the reward's outcome does not follow from this call.
    /// </summary>
    public void ShowRewarded(Action onSuccess, Action? onFail, string adTag) => Calls.Add("rewarded " + adTag);

    /// <summary>
    /// Raises the event without adding a line; with no subscriber it does nothing.
    /// </summary>
    public void FinishInterstitial() => InterstitialFinished?.Invoke();

    public void SendDailyChallengeLevelStartedEvent() => Calls.Add("daily started");

    public void SendHintUsageEvent() => Calls.Add("hint event");

    public void SendFirstLevelHintEvent(int objectNumber) => Calls.Add("first level hint " + objectNumber);

    public void SendFirstLevelObjectFoundEvent(int objectNumber) => Calls.Add("first level clue " + objectNumber);

    public void SendFirstLevelTutorialCompletedEvent(int number) => Calls.Add("tutorial step " + number);

    public void SendSkipLevelEvent() => Calls.Add("skip event");

    public void SendTimeFreezeEvent() => Calls.Add("freeze event");

    public void SendRewardedEvent(string adSource) => Calls.Add("rewarded event " + adSource);

    public void OpenNotEnoughCoins(RewardType kind) => Calls.Add("not enough coins " + kind);

    public void OpenBoosterNotUsed() => Calls.Add("booster not used");

    public void OpenExitPopup() => Calls.Add("pause popup");

    public void OpenHomeMenu(bool isFullScreen) => Calls.Add("home");

    public void PlayLevelFromMenu(int displayIndex) => Calls.Add("play " + displayIndex);

    public void PlayDailyChallengeFromMenu() => Calls.Add("daily challenge");

    public void OpenSettings() => Calls.Add("settings");

    public void OpenChestReward(ChestType chest, Action<System.Numerics.Vector3> onChestOpen) => Calls.Add("chest " + chest);

    public void OpenLoading() => Calls.Add("loading open");

    public void CloseLoading() => Calls.Add("loading closed");

    public IInGameScreen? FindInGameScreen() => null;
}

/*
 * Implements the ad, analytics, device, text and navigation interfaces used around a level in one
 * object, so the same instance can be handed to each of them. Calls with an outcome settle before
 * they return: a rewarded ad runs its success callback and an interstitial raises its finished
 * event. The texts do real work through the localization manager, with the remaining time measured
 * against this object's own clock. Going home reopens the in-game screen and loads the current
 * level again, which needs the level and UI managers to exist.
 */
using System.Globalization;
using _Game.Scripts.LevelSystem;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Managers;
using Platform.Timing;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The game managers the in-game host needs and that are not wired in yet: ads that reward at once, analytics that
/// only log, the device clock, the level texts and the way back to play after a level was left. Each call is logged
/// so that a run shows what would have happened.
/// </summary>
public sealed class InGameStandInServices : ILevelAudio, ILevelAds, ILevelAnalytics, ILevelDevice, ILevelTexts,
    IInGameAds, IInGameAnalytics, IInGameNavigation, BoosterServices.IAds, BoosterServices.IAnalytics
{
    public event Action? InterstitialFinished;

    public double InterstitialCooldown => 0d;

    public DateTime InterstitialNextShowTime { set => Log.Debug("Next interstitial not before " + value.ToString("O", CultureInfo.InvariantCulture)); }

    public bool WasMultipleFingerActive => false;

    /// <summary>
    /// Whole seconds from 1970-01-01 to the wall clock's date and time; the cast cuts the fraction.
    /// TimeLeftText subtracts this value, so end stamps must be counted the same way.
    /// </summary>
    public int CurrentTimeStamp => (int)(WallClock.Now.DateTime - DateTime.UnixEpoch).TotalSeconds;

    public bool IsInterstitialCalled { get; set; }

    private static Logger Log => Logging.GetLogger(nameof(InGameStandInServices));

    public void PlaySfx(SfxType sfxType) => Log.Debug("Sound " + sfxType);

    public void RunVibrate(bool success) => Log.Debug("Vibrate " + (success ? "success" : "error"));

    /// <summary>
    /// Raises the finished event before returning, so a listener must subscribe before this call.
    /// IsInterstitialCalled is left as it is; resetting it is up to its users.
    /// </summary>
    public void ShowInterstitial(string adTag)
    {
        Log.Info("Interstitial " + adTag + " (not shown here)");
        InterstitialFinished?.Invoke();
    }

    public void ShowBanner() => Log.Debug("Banner");

    public void HideBanner() => Log.Debug("Banner hidden");

    public void ShowRewarded(Action onSuccess, Action? onFail, string adTag)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        Log.Info("Rewarded ad " + adTag + " (rewarded at once here)");
        onSuccess();
    }

    public void SendLevelStartEvent() => Log.Info("Level started");

    public void SendRestartEvent() => Log.Info("Level restarted");

    public void SendLevelEndEvent(bool success) => Log.Info("Level ended, success " + success);

    public void SendLevelTimeEvent(int time) => Log.Info("Level time " + time.ToString(CultureInfo.InvariantCulture));

    public void SendDailyChallengeLevelCompletedEvent() => Log.Info("Daily challenge level completed");

    public void SendRewardedEvent(string adSource) => Log.Info("Rewarded ad event " + adSource);

    public void SendDailyChallengeLevelStartedEvent() => Log.Info("Daily challenge level started");

    public void SendHintUsageEvent() => Log.Info("Hint used");

    public void SendFirstLevelHintEvent(int objectNumber) => Log.Info("First level hint at object " + objectNumber.ToString(CultureInfo.InvariantCulture));

    public void SendSkipLevelEvent() => Log.Info("Level skipped");

    public void SendTimeFreezeEvent() => Log.Info("Time frozen");

    public void RequestRating() => Log.Info("Rating asked for (not shown here)");

    public void OpenLoading() => Log.Debug("Loading screen open");

    public void CloseLoading() => Log.Debug("Loading screen closed");

    /// <summary>
    /// The screen opens before the level loads because its controller hears level loads only after
    /// its Initialize has subscribed to the level manager.
    /// </summary>
    public void OpenHomeMenu()
    {
        Log.Warning("The home menu is not built yet; play goes on at the current level instead.");
        var levels = LevelManager.Instance!;
        UIManager.Instance!.OpenSingle<InGameScreenController>(bringForward: false, isFullScreen: false);
        levels.LoadLevel(levels.CurrentLevelIndex);
    }

    public string LocalizedLvlText(int number) => LocalizationManager.Instance!.LocalizedLvlText(number);

    /// <summary>
    /// A past end stamp counts as zero time left. Hours are the total and do not wrap into days,
    /// and leftover seconds are dropped: 93,900 seconds ahead gives 26 hours and 5 minutes.
    /// </summary>
    public string TimeLeftText(int endTimeStamp)
    {
        var left = TimeSpan.FromSeconds(Math.Max(endTimeStamp - CurrentTimeStamp, 0));
        return LocalizationManager.Instance!.LocalizedHourMinuteText((int)left.TotalHours, left.Minutes, LetterCase.None);
    }
}

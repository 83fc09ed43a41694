/*
 * Answers the audio, ad and analytics interfaces with log lines, so that levels can run where the
 * real managers are not started. LevelFolderStart puts one instance into all three service slots.
 * Ad requests finish before the call returns: an interstitial raises its finished event and a
 * rewarded ad runs its success callback, so callers waiting for either can go on. The only state
 * is the event's subscribers and one flag.
 */
using System.Globalization;
using KelvoraGames.Diagnostics;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// The managers a level folder plays without, since their modules do not start there: ads that reward at once,
/// analytics and sounds that only log. Each call is logged so that a run shows what would have happened.
/// </summary>
public sealed class InGameStandInServices : IAudioService, IAdService, IAnalyticsService
{
    public event Action? InterstitialFinished;

    public bool HasNoAds => false;

    /// <summary>
    /// By the interface's rule 0 means an interstitial may show now, so callers are not held back
    /// by a cool-down.
    /// </summary>
    public double InterstitialCooldown => 0d;

    /// <summary>
    /// The time is logged but not stored, so setting it leaves InterstitialCooldown at 0.
    /// </summary>
    public DateTime InterstitialNextShowTime { set => Log.Debug("Next interstitial not before " + value.ToString("O", CultureInfo.InvariantCulture)); }

    /// <summary>
    /// Plain storage: ShowInterstitial neither sets nor clears it, so that is left to the code
    /// using the service.
    /// </summary>
    public bool IsInterstitialCalled { get; set; }

    private static Logger Log => Logging.GetLogger(nameof(InGameStandInServices));

    public void PlaySfx(SfxType sfxType) => Log.Debug("Sound " + sfxType);

    public void PlayUIClickSfx() => PlaySfx(SfxType.Pluck);

    public void RunVibrate(bool success) => Log.Debug("Vibrate " + (success ? "success" : "error"));

    public void ShowInterstitial(string adTag)
    {
        Log.Info("Interstitial " + adTag + " (not shown here)");
        // Runs the handlers inside this call, so a caller must subscribe before asking for the ad;
        // with no subscriber only the log line remains.
        InterstitialFinished?.Invoke();
    }

    public void ShowBanner() => Log.Debug("Banner");

    public void HideBanner() => Log.Debug("Banner hidden");

    public void ShowRewarded(Action onSuccess, Action? onFail, string adTag)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        Log.Info("Rewarded ad " + adTag + " (rewarded at once here)");
        // The reward runs on the caller's stack, and onFail is not used because this path has no
        // failure.
        onSuccess();
    }

    public void SendLevelStartEvent() => Log.Info("Level started");

    public void SendRestartEvent() => Log.Info("Level restarted");

    public void SendLevelEndEvent(bool success) => Log.Info("Level ended, success " + success);

    public void SendLevelTimeEvent(int time) => Log.Info("Level time " + time.ToString(CultureInfo.InvariantCulture));

    public void SendDailyChallengeLevelStartedEvent() => Log.Info("Daily challenge level started");

    public void SendDailyChallengeLevelCompletedEvent() => Log.Info("Daily challenge level completed");

    public void SendHintUsageEvent() => Log.Info("Hint used");

    public void SendFirstLevelHintEvent(int objectNumber) => Log.Info("First level hint at object " + objectNumber.ToString(CultureInfo.InvariantCulture));

    public void SendFirstLevelObjectFoundEvent(int objectNumber) => Log.Info("First level find of object " + objectNumber.ToString(CultureInfo.InvariantCulture));

    public void SendFirstLevelTutorialCompletedEvent(int number) => Log.Info("First level tutorial step " + number.ToString(CultureInfo.InvariantCulture));

    public void SendSkipLevelEvent() => Log.Info("Level skipped");

    public void SendTimeFreezeEvent() => Log.Info("Time frozen");

    public void SendRewardedEvent(string adSource) => Log.Info("Rewarded ad event " + adSource);
}

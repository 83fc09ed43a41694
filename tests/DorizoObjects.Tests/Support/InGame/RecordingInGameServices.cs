/*
 * Plays the ad, analytics and screen services in one object, so the calls recorded for all three
 * share one list in the order they were made. Recorded members append a short text, with any
 * argument they keep, to Calls. The remaining screen methods go to a real UIManagerService and
 * leave no entry. No ad is shown: a rewarded ad is answered inside the call, and an interstitial
 * finishes only when a test says so.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace DorizoObjects.Tests.InGame;

/// <summary>The ads, analytics and screens of the in-game tests: the loading screen, the home menu and the rating are recorded, the other screens open for real.</summary>
public sealed class RecordingInGameServices : IAdService, IAnalyticsService, IScreenService
{
    private readonly UIManagerService _screens = new();

    public List<string> Calls { get; } = [];

    /// <summary>Whether the next rewarded ad is watched to the end.</summary>
    public bool RewardedSucceeds { get; set; } = true;

    /// <summary>
    /// Plain storage: ShowInterstitial does not set it, so it holds whatever was last assigned.
    /// </summary>
    public bool IsInterstitialCalled { get; set; }

    public bool HasNoAds => false;

    public double InterstitialCooldown => 0d;

    /// <summary>
    /// Records that a time was set but not which one, so the entry is the same whatever the clock
    /// says.
    /// </summary>
    public DateTime InterstitialNextShowTime { set => Calls.Add("next interstitial"); }

    public event Action? InterstitialFinished;

    /// <summary>
    /// Ends the interstitial at a moment the test picks, since ShowInterstitial raises nothing;
    /// without subscribers it does nothing.
    /// </summary>
    public void FinishInterstitial() => InterstitialFinished?.Invoke();

    public void ShowBanner() => Calls.Add("banner");

    /// <summary>
    /// The request is recorded before the answer, so its entry precedes anything the callback
    /// records. The answer comes before this method returns, and a failed ad without onFail ends
    /// silently.
    /// </summary>
    public void ShowRewarded(Action onSuccess, Action? onFail, string adTag)
    {
        Calls.Add("rewarded " + adTag);
        if (RewardedSucceeds)
            onSuccess();
        else
            onFail?.Invoke();
    }

    public void ShowInterstitial(string adTag) => Calls.Add("interstitial " + adTag);

    public void HideBanner() => Calls.Add("banner hidden");

    public void SendRewardedEvent(string adSource) => Calls.Add("rewarded event " + adSource);

    public void SendHintUsageEvent() => Calls.Add("hint event");

    public void SendFirstLevelHintEvent(int objectNumber) => Calls.Add("first level hint " + objectNumber);

    public void SendFirstLevelObjectFoundEvent(int objectNumber) => Calls.Add("first level clue " + objectNumber);

    public void SendFirstLevelTutorialCompletedEvent(int number) => Calls.Add("tutorial step " + number);

    public void SendSkipLevelEvent() => Calls.Add("skip event");

    public void SendTimeFreezeEvent() => Calls.Add("freeze event");

    public void SendDailyChallengeLevelStartedEvent() => Calls.Add("daily started");

    public void OpenLoading() => Calls.Add("loading open");

    public void CloseLoading() => Calls.Add("loading closed");

    public void OpenHomeMenu(bool isFullScreen) => Calls.Add("home");

    public void PlayLevelFromMenu(int displayIndex) => Calls.Add("play " + displayIndex);

    public void PlayDailyChallengeFromMenu() => Calls.Add("daily challenge");

    public void OpenSettings() => Calls.Add("settings");

    /// <summary>
    /// Only the chest type is kept; onChestOpen is not invoked, so what the caller does on opening
    /// does not run.
    /// </summary>
    public void OpenChestReward(ChestType chest, Action<System.Numerics.Vector3> onChestOpen) => Calls.Add("chest " + chest);

    /// <summary>
    /// Opens the real screen and adds nothing to Calls, so a test has to look for the screen
    /// itself.
    /// </summary>
    public void OpenWin() => _screens.OpenWin();

    public void OpenTimeIsUp() => _screens.OpenTimeIsUp();

    public void OpenFail() => _screens.OpenFail();

    public void OpenAdBreakPopup() => _screens.OpenAdBreakPopup();

    public KelvoraGames.CorvelCore.Runtime.Controller? OpenEventInGameTutorial() => _screens.OpenEventInGameTutorial();

    public void OpenEventMenuTutorial() => _screens.OpenEventMenuTutorial();

    /// <summary>
    /// Opens nothing and returns null, so the caller gets no controller; the entry names the level
    /// type that was asked for.
    /// </summary>
    public KelvoraGames.CorvelCore.Runtime.Controller? OpenLevelTutorial(LevelType levelType)
    {
        Calls.Add("open " + levelType + " tutorial");
        return null;
    }

    public void RequestRating() => Calls.Add("rating");

    public void SendLevelStartEvent() => Calls.Add("level start");

    public void SendRestartEvent() => Calls.Add("restart");

    /// <summary>
    /// The flag is written as True or False, so a won level gives "level end True".
    /// </summary>
    public void SendLevelEndEvent(bool success) => Calls.Add("level end " + success);

    public void SendLevelTimeEvent(int time) => Calls.Add("level time " + time);

    public void SendDailyChallengeLevelCompletedEvent() => Calls.Add("daily completed");

    public void OpenNotEnoughCoins(RewardType kind) => _screens.OpenNotEnoughCoins(kind);

    public void OpenBoosterNotUsed() => _screens.OpenBoosterNotUsed();

    public void OpenExitPopup() => _screens.OpenExitPopup();

    public IInGameScreen? FindInGameScreen() => _screens.FindInGameScreen();
}

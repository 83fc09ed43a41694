/*
 * Stands in for the services that the in-game screen and its boosters call, and writes requests as
 * text lines in Calls, so a test can check them and their order. Two methods do more than record
 * or do not record: ShowRewarded answers through its callbacks, and OpenWin opens the real win
 * screen. An interstitial is only noted when shown; its end is signalled when the test calls
 * FinishInterstitial.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace DorizoObjects.Tests.InGame;

/// <summary>The ads, analytics, navigation and level screens of the in-game tests: the win screen opens for real, the rest is recorded.</summary>
public sealed class RecordingInGameServices : IInGameAds, IInGameAnalytics, IInGameNavigation, ILevelScreens, BoosterServices.IAds, BoosterServices.IAnalytics
{
    public List<string> Calls { get; } = [];

    /// <summary>Whether the next rewarded ad is watched to the end.</summary>
    public bool RewardedSucceeds { get; set; } = true;

    /// <summary>
    /// Keeps whatever was last assigned; ShowInterstitial does not set it.
    /// </summary>
    public bool IsInterstitialCalled { get; set; }

    public event Action? InterstitialFinished;

    public void FinishInterstitial() => InterstitialFinished?.Invoke();

    public void ShowBanner() => Calls.Add("banner");

    /// <summary>
    /// Adds its line first and then runs one callback before returning, so "rewarded" plus the tag
    /// precedes anything the callback records. A null onFail is skipped.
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

    public void SendSkipLevelEvent() => Calls.Add("skip event");

    public void SendTimeFreezeEvent() => Calls.Add("freeze event");

    public void SendDailyChallengeLevelStartedEvent() => Calls.Add("daily started");

    public void OpenLoading() => Calls.Add("loading open");

    public void CloseLoading() => Calls.Add("loading closed");

    public void OpenHomeMenu() => Calls.Add("home");

    /// <summary>
    /// Leaves no line in Calls, so a win has to be checked on the opened controller.
    /// UIManager.Instance must exist by then, or the call throws.
    /// </summary>
    public void OpenWin() => UIManager.Instance!.OpenSingle<WinController>(bringForward: true, isFullScreen: false);

    public void OpenTimeIsUp() => Calls.Add("open TimeIsUpController");

    public void OpenFail() => Calls.Add("open FailController");

    public void OpenAdBreakPopup() => Calls.Add("open AdBreakPopupController");

    public void OpenEventInGameTutorial() => Calls.Add("open EventInGameTutorialController");

    /// <summary>
    /// The null result means that no controller was opened; the request shows only as a line with
    /// the level type's name.
    /// </summary>
    public KelvoraGames.CorvelCore.Runtime.Controller? OpenLevelTutorial(LevelType levelType)
    {
        Calls.Add("open " + levelType + " tutorial");
        return null;
    }

    public void RequestRating() => Calls.Add("rating");
}

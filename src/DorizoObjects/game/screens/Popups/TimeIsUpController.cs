using System.Globalization;
using KelvoraGames.DorizoObjects.UI.Views;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// Opens when the clock ran out: a rewarded ad gives the same level extra time, the exit leads to the home menu.
/// </summary>
public sealed class TimeIsUpController : PopupResultController<TimeIsUpView>
{
    public const string ExtraTimeAdTag = "extraTime";
    public const string ExitInterstitialTag = "FailExitToMenu";

    protected override bool CopiesClockScale => true;

    public void OnExtraTimeButtonClicked()
    {
        Services.Audio.PlayUIClickSfx();
        Services.Ads.ShowRewarded(ExtraTimeRewarded, null, ExtraTimeAdTag);
        Services.Analytics.SendRewardedEvent(ExtraTimeAdTag);
    }

    /// <summary>
    /// One second more than the setting, so the clock first shows the setting's full minutes, as a fresh level shows
    /// its full duration.
    /// </summary>
    public void ExtraTimeRewarded()
    {
        UIManager.Instance!.ContinueLevelWithExtraTime(Services.Config.extraSecondsWithAd + 1);
        View.ClockGroup?.SetActive(false);
        View.InputLock = true;
        Services.Audio.PlaySfx(SfxType.ClosePopup);
        Close();
    }

    public override void Exit()
    {
        Services.Ads.ShowInterstitial(ExitInterstitialTag);
        Services.Screens.FindInGameScreen()?.Close();
        Services.Screens.OpenHomeMenu(isFullScreen: false);
        Close();
    }

    protected override void BindAction() => View.ExtraTimeButtonAction += OnExtraTimeButtonClicked;

    protected override void OnOpening()
    {
        if (View.extraTimeText is { } text)
            text.Text = "+" + Services.Config.extraSecondsWithAd.ToString(CultureInfo.InvariantCulture) + "s";
    }
}

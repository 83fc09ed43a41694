using System.Collections;
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;
using KelvoraGames.Managers;
using Platform.Routines;
using Platform.Sdk.Ads;

namespace KelvoraGames.LumaroModule.Services.Applovin.RewardedVideos;

/// <summary>
/// One rewarded ad unit of the ad network. It remembers whether the network granted the reward during the current
/// show and closes with that flag. A close that comes without the reward waits a moment of real time, so that a
/// reward the network sends just after the close of the same show still counts.
/// </summary>
public sealed class UnitRewardedVideoAd(string? adUnitId) : UnitFullScreenAd(adUnitId), IApplovinAd
{
    /// <summary>Real seconds a close without the reward waits for it.</summary>
    public const float LateRewardWait = 1f;

    private static readonly UnitLogTexts LogTexts = new(
        "[UNITREWARDEDAD] ", "", false, "Rewarded Video ID is invalid",
        "OnRewardedAdLoaded: ", "OnRewardedAdLoadFailed: ", "OnRewardedAdDisplayed: ", "OnRewardedAdFailedToDisplay: ",
        "OnRewardedAdClicked: ", "OnRewardedAdDorizo: ", "OnRewardedAdRevenuePaid: ");

    private bool _watched;
    private bool _closePending;
    private Coroutine? _lateRewardWait;

    protected override string FormatText => "REWARDED";

    protected override UnitLogTexts Texts => LogTexts;

    protected override FullScreenAdEvents Stream => Network.RewardedAds;

    public override string ToString() => nameof(UnitRewardedVideoAd);

    protected override bool NetworkIsReady(string adUnitId) => Network.IsRewardedAdReady(adUnitId);

    protected override void NetworkLoad(string adUnitId) => Network.LoadRewardedAd(adUnitId);

    protected override void NetworkShow(string adUnitId, string? placement, string customData) =>
        Network.ShowRewardedAd(adUnitId, placement, customData);

    protected override void AttachMoreHandlers() =>
        Network.RewardedAds.RewardReceived += (id, reward, _) => Receive(id, () => OnRewardReceived(id, reward));

    /// <summary>A new show first ends a close still waiting for its reward, so that every show closes once.</summary>
    protected override void BeforeShow()
    {
        FinishPendingClose();
        _watched = false;
    }

    protected override void OnHidden()
    {
        if (_watched)
        {
            Close();
            return;
        }
        _closePending = true;
        _lateRewardWait = WaitForLateReward().Start();
    }

    private void OnRewardReceived(string adUnitId, AdReward reward)
    {
        Logger.Debug("OnRewardedAdReceivedReward: " + adUnitId);
        Logger.Debug("{0}", reward);
        _watched = true;
        FinishPendingClose();
    }

    private IEnumerator WaitForLateReward()
    {
        yield return new WaitForSecondsRealtime(LateRewardWait);
        _lateRewardWait = null;
        FinishPendingClose();
    }

    private void FinishPendingClose()
    {
        if (!_closePending)
            return;
        _closePending = false;
        _lateRewardWait.Stop();
        _lateRewardWait = null;
        Close();
    }

    private void Close()
    {
        RaiseClosed(_watched);
        _watched = false;
    }
}

/*
 * Binds the shared full-screen ad logic of the base class to the network's interstitial calls: the
 * overrides supply the event stream, the ready check, load and show, and the log texts.
 */
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;
using Platform.Sdk.Ads;

namespace KelvoraGames.LumaroModule.Services.Applovin.Interstitials;

/// <summary>One interstitial ad unit of the ad network. Its close always counts as watched.</summary>
public sealed class UnitInterstitialAd(string? adUnitId) : UnitFullScreenAd(adUnitId), IApplovinAd
{
    /// <summary>
    /// Arguments are positional, so their order must match UnitLogTexts.
    /// </summary>
    private static readonly UnitLogTexts LogTexts = new(
        "[UNITINTERSTITIALAD] ", "[UNITINTERAD] ", true, "[UNITINTERAD] Interstitial ID is invalid",
        "OnInterstitialLoaded: ", "OnInterstitialLoadFailed: ", "OnInterstitialDisplayed: ", "OnInterstitialAdFailedToDisplay: ",
        "OnInterstitialClicked: ", "OnInterstitialDorizo: ", "OnInterstitialRevenuePaid: ");

    protected override string FormatText => "INTER";

    protected override UnitLogTexts Texts => LogTexts;

    protected override FullScreenAdEvents Stream => Network.Interstitials;

    protected override bool NetworkIsReady(string adUnitId) => Network.IsInterstitialReady(adUnitId);

    protected override void NetworkLoad(string adUnitId) => Network.LoadInterstitial(adUnitId);

    protected override void NetworkShow(string adUnitId, string? placement, string customData) =>
        Network.ShowInterstitial(adUnitId, placement, customData);

    /// <summary>
    /// Only logs. Unlike the rewarded unit, there is no reward flag to reset and no close waiting
    /// to be finished before a new show.
    /// </summary>
    protected override void BeforeShow() => Step("Request interstitial show: " + AdUnitId);
}

using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;
using Platform.Sdk.Ads;

namespace KelvoraGames.LumaroModule.Services.Applovin;

/// <summary>
/// The one app-open ad unit of the ad network, named by the configuration at every use. It only translates: it has
/// no cap, retry or load gate of its own (the fast banner never holds it back), takes every app-open event of the
/// network as its own, since the network serves it from one unit, and leaves the record's network placement empty.
/// </summary>
public sealed class AppOpenAd() : UnitFullScreenAd(null)
{
    private static readonly UnitLogTexts LogTexts = new(
        "", "", false, "App Open ID is invalid",
        "OnAppOpenAdLoaded: ", "OnAppOpenAdLoadFailed: ", "OnAppOpenAdDisplayed: ", "OnAppOpenAdFailedToDisplay: ",
        "OnAppOpenAdClicked: ", "OnAppOpenAdDorizo: ", "OnAppOpenAdRevenuePaid: ");

    public override string AdUnitId => ServiceConfig.AppOpenID ?? "";

    protected override string FormatText => "APPOPEN";

    protected override UnitLogTexts Texts => LogTexts;

    protected override FullScreenAdEvents Stream => Network.AppOpenAds;

    protected override bool RecordsNetworkPlacement => false;

    protected override bool IsOwnEvent(string adUnitId) => true;

    protected override bool NetworkIsReady(string adUnitId) => Network.IsAppOpenAdReady(adUnitId);

    protected override void NetworkLoad(string adUnitId) => Network.LoadAppOpenAd(adUnitId);

    protected override void NetworkShow(string adUnitId, string? placement, string customData) =>
        Network.ShowAppOpenAd(adUnitId, placement, customData);
}

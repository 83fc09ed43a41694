/*
 * Forwards each ad call to the current AdManager, looked up anew every time, so a replaced manager
 * is picked up and a missing one throws before any ad is requested.
 */
using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The boosters' and result screens' ads through the game ad manager.</summary>
public sealed class BoosterAds : BoosterServices.IAds
{
    private static AdManager Ads => AdManager.Instance ?? throw new InvalidOperationException(nameof(AdManager) + " is not available.");

    public void ShowRewarded(Action onSuccess, Action? onFail, string adTag) => Ads.ShowRewarded(onSuccess, onFail, adTag);

    public void ShowInterstitial(string adTag) => Ads.ShowInterstitial(adTag);

    public void HideBanner() => Ads.HideBanner();
}

using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.LumaroModule;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The boosters' and result screens' ads in the in-game host: the game ad manager once the ad module is ready,
/// otherwise the stand-in that rewards at once, with a line in the log saying so.
/// </summary>
public sealed class HostRewardedAds(BoosterServices.IAds standIn) : BoosterServices.IAds
{
    private readonly BoosterAds _game = new();

    private static Logger Log => Logging.GetLogger(nameof(HostRewardedAds));

    public void ShowRewarded(Action onSuccess, Action? onFail, string adTag) => Current.ShowRewarded(onSuccess, onFail, adTag);

    public void ShowInterstitial(string adTag) => Current.ShowInterstitial(adTag);

    public void HideBanner() => Current.HideBanner();

    private BoosterServices.IAds Current
    {
        get
        {
            if (AdManager.Instance is not null && Lumaro.Instance.Ready)
                return _game;
            Log.Info("The ad module is not running; the stand-in ad answers.");
            return standIn;
        }
    }
}

/*
 * Passes ad requests to the AdManager instance, which is looked up at each use. Two answers come
 * from elsewhere: Narwen tells whether the ad removal item is owned, and Lumaro's interstitial
 * reports how an ad ended. Its four outcomes are joined into the one InterstitialFinished event.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.LumaroModule;
using KelvoraGames.NarwenModule;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>Ads through the game ad manager; the end of an interstitial is heard on the ad module's facade.</summary>
public sealed class AdManagerService : IAdService
{
    public const string NoAdsItemId = "no_ads";

    private Action? _interstitialFinished;
    private bool _listening;

    public event Action InterstitialFinished
    {
        add
        {
            // Lumaro's interstitial is first touched when someone subscribes, so building the
            // service does not need it.
            ListenOnce();
            _interstitialFinished += value;
        }
        // The hooks on Lumaro stay attached; with no subscriber left, Finished does nothing.
        remove => _interstitialFinished -= value;
    }

    public bool HasNoAds => Narwen.HasItem(NoAdsItemId);

    public double InterstitialCooldown => Manager.InterstitialCooldown;

    public DateTime InterstitialNextShowTime { set => Manager.InterstitialNextShowTime = value; }

    public bool IsInterstitialCalled { get => Manager.IsInterstitialCalled; set => Manager.IsInterstitialCalled = value; }

    private static AdManager Manager => AdManager.Instance ?? throw ManagerMissing.Of(nameof(AdManager));

    public void ShowInterstitial(string adTag) => Manager.ShowInterstitial(adTag);

    public void ShowBanner() => Manager.ShowBanner();

    public void HideBanner() => Manager.HideBanner();

    public void ShowRewarded(Action onSuccess, Action? onFail, string adTag) => Manager.ShowRewarded(onSuccess, onFail, adTag);

    private void ListenOnce()
    {
        // Without this check a second subscriber would hook Lumaro again, and each outcome would
        // then reach every subscriber twice.
        if (_listening)
            return;
        _listening = true;
        var interstitial = Lumaro.Interstitial;
        interstitial.Closed += _ => Finished();
        interstitial.FailedToShow += Finished;
        interstitial.Shown += Finished;
        interstitial.Capped += Finished;
    }

    private void Finished() => _interstitialFinished?.Invoke();
}

/*
 * Runs interstitial shows under an enforced cooldown and keeps the banner out of their way. Show
 * checks disabled, showing and cooldown in that order before it calls the service. The service's
 * Shown event then hides a visible banner, and its close moves the cap, restores the banner,
 * raises Closed and may reload, in the order CappedAdFacade sets.
 */
namespace KelvoraGames.LumaroModule;

/// <summary>
/// The interstitial facade (<see cref="Lumaro.Interstitial"/>). A show during the cooldown is refused as a failed
/// show: <see cref="FullScreenAdFacade.FailedToShow"/>, the wait logged as an error, then <see cref="CappedAdFacade.Capped"/>.
/// </summary>
public sealed class InterstitialAd : CappedAdFacade
{
    public const string NextShowTimeKey = "InterstitialAdNextShowTime";

    private readonly BannerReturn _bannerReturn = new();

    public bool WillHideBannerOnShown
    {
        get => _bannerReturn.WillHideBannerOnShown;
        set => _bannerReturn.WillHideBannerOnShown = value;
    }

    protected override string KindText => "Interstitial";

    protected override string RetryName => nameof(InterstitialAd);

    protected override IAdFullScreen? ServiceAd => Lumaro.Service?.Interstitial;

    protected override string StoreKey => NextShowTimeKey;

    protected override string CappedErrorFormat => "Can't show interstitial. Wait {0} seconds...";

    protected override string AutoLoadAfterCloseLine => "AutoLoadInterstitialAfterClose is enabled. Loading interstitial automatically.";

    public override void Show(string? adTag)
    {
        if (RefuseWhenDisabled())
            return;
        if (IsShowing)
        {
            Logger.Info("Interstitial is already showing");
            return;
        }
        // With NextShowTime 30 seconds ahead Cooldown is about 30 and the show is refused; a past
        // time gives a negative value and passes.
        if (Cooldown > 0)
        {
            // The handler reads Cooldown again after raising FailedToShow; if it ran out
            // meanwhile, Capped is not raised and an automatic reload may start instead.
            OnFailedToShow();
            return;
        }
        ServiceAd!.Show(adTag);
    }

    /// <summary>
    /// Shown listeners run first, so they still see the banner as it was.
    /// </summary>
    protected override void OnShown()
    {
        base.OnShown();
        _bannerReturn.OnShown();
    }

    /// <summary>
    /// The banner is asked back before Closed listeners run, and only if this ad's appearance hid
    /// it.
    /// </summary>
    protected override void BeforeClosedRaised() => _bannerReturn.OnClosed();

    protected override int FirstShowCap(LumaroConfig config) => config.FirstInterstitialShowCap;

    protected override int ShowCap(LumaroConfig config) => config.InterstitialShowCap;

    protected override bool AutoLoadAfterClose(LumaroConfig config) => config.AutoLoadInterstitialAfterClose;

    protected override (List<int>? Ecpm, List<int>? Cumulative, List<string>? Custom) RevenueLists(LumaroConfig config) =>
        (config.InterstitialEcpmEventThresholds, config.InterstitialCumulativeRevenueEventThresholds,
            config.CustomInterstitialRevenueEventsToFirebase);
}

/*
 * Fits app-open ads into the shared cap, retry and reporting logic by handing the base classes the
 * service's ad object, the store key, the log texts and the config values. A show passes the
 * disabled and already-showing checks and goes straight to the service. Its close comes back
 * through CappedAdFacade, which moves the next-show time and reloads only while
 * AutoLoadAppOpenAfterClose is set.
 */
namespace KelvoraGames.LumaroModule;

/// <summary>
/// The app-open facade (<see cref="Lumaro.AppOpen"/>). Its cap is advisory: <see cref="Show"/> does not test the
/// cooldown, so callers test <see cref="CappedAdFacade.IsCapped"/> first; only a failed show reports the wait.
/// </summary>
public sealed class AppOpenAd : CappedAdFacade
{
    public const string NextShowTimeKey = "AppOpenAdNextShowTime";

    protected override string KindText => "App open";

    protected override string RetryName => nameof(AppOpenAd);

    /// <summary>
    /// The cast gives null for a service without app-open ads. Enabled is then false, so Show and
    /// Load are refused before they dereference this.
    /// </summary>
    protected override IAdFullScreen? ServiceAd => (Lumaro.Service as IAppOpenAdHandler)?.AppOpen;

    protected override string StoreKey => NextShowTimeKey;

    protected override string CappedErrorFormat => "Can't show open ads. Wait {0} seconds...";

    protected override string AutoLoadAfterCloseLine => "AutoLoadAppOpenAfterClose is enabled. Loading open ads automatically.";

    public override void Show(string? adTag)
    {
        if (RefuseWhenDisabled())
            return;
        if (IsShowing)
        {
            Logger.Info("App open is already showing");
            return;
        }
        ServiceAd!.Show(adTag);
    }

    protected override int FirstShowCap(LumaroConfig config) => config.FirstAppOpenShowCap;

    protected override int ShowCap(LumaroConfig config) => config.AppOpenShowCap;

    protected override bool AutoLoadAfterClose(LumaroConfig config) => config.AutoLoadAppOpenAfterClose;

    protected override (List<int>? Ecpm, List<int>? Cumulative, List<string>? Custom) RevenueLists(LumaroConfig config) =>
        (config.AppOpenEcpmEventThresholds, config.AppOpenCumulativeRevenueEventThresholds,
            config.CustomAppOpenRevenueEventsToFirebase);
}

namespace KelvoraGames.LumaroModule;

/// <summary>
/// The banner facade (<see cref="Lumaro.Banner"/>). While <see cref="LumaroConfig.AutoShowBannerAfterLoad"/> is set,
/// every loaded banner shows itself; the game clears the flag once the module is ready.
/// </summary>
public sealed class BannerAd : PartialScreenAdFacade
{
    protected override string KindText => "Banner";

    protected override string RetryName => nameof(BannerAd);

    protected override IAdPartialScreen? ServiceAd => Lumaro.Service?.Banner;

    protected override void OnLoaded()
    {
        base.OnLoaded();
        if (Config.AutoShowBannerAfterLoad)
            Show(null);
    }

    protected override (List<int>? Ecpm, List<int>? Cumulative, List<string>? Custom) RevenueLists(LumaroConfig config) =>
        (config.BannerEcpmEventThresholds, config.BannerCumulativeRevenueEventThresholds,
            config.CustomBannerRevenueEventsToFirebase);
}

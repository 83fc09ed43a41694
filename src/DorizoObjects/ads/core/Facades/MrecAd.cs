/*
 * Supplies the MREC kind's service object, texts and revenue lists to the show, hide and destroy
 * logic of PartialScreenAdFacade.
 */
namespace KelvoraGames.LumaroModule;

/// <summary>The medium-rectangle facade (<see cref="Lumaro.Mrec"/>); a loaded MREC waits for <see cref="PartialScreenAdFacade.Show"/>.</summary>
public sealed class MrecAd : PartialScreenAdFacade
{
    protected override string KindText => "Mrec";

    protected override string RetryName => nameof(MrecAd);

    /// <summary>
    /// Null when the service is not an IMrecAdHandler or has no MREC yet; Enabled is then false.
    /// </summary>
    protected override IAdPartialScreen? ServiceAd => (Lumaro.Service as IMrecAdHandler)?.Mrec;

    protected override (List<int>? Ecpm, List<int>? Cumulative, List<string>? Custom) RevenueLists(LumaroConfig config) =>
        (config.MrecEcpmEventThresholds, config.MrecCumulativeRevenueEventThresholds,
            config.CustomMrecRevenueEventsToFirebase);
}

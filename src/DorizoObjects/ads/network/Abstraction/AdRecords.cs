using Platform.Sdk.Ads;
using Platform.Timing;

namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>The load records every ad object of the service makes: a fresh one at a load start, filled from the network's loaded ad.</summary>
internal static class AdRecords
{
    private const string MediationSource = "AppLovin";

    public static AdDTO New(string adUnitId, string format) => new()
    {
        Id = adUnitId,
        Format = format,
        StartLoadingTime = WallClock.UtcNow.UtcDateTime,
        MediationSource = MediationSource,
    };

    /// <summary>Ends the load of <paramref name="data"/> now and copies what the network told of the ad.</summary>
    public static void FillLoaded(AdDTO data, AdInfo info, string country, bool withNetworkPlacement = true)
    {
        data.EndLoadingTime = WallClock.UtcNow.UtcDateTime;
        data.Tag = info.Placement;
        data.Id = info.AdUnitIdentifier;
        data.Format = info.AdFormat;
        data.Source = info.NetworkName;
        data.Country = country;
        data.CreativeId = info.CreativeIdentifier;
        data.WaterfallLatency = info.WaterfallLatencyMillis;
        if (withNetworkPlacement)
            data.NetworkPlacement = info.NetworkPlacement;
    }
}

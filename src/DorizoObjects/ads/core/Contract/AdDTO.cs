using Platform.Timing;

namespace KelvoraGames.LumaroModule;

/// <summary>What a service learned about one ad of a unit, shared by reference with every receiver.</summary>
public sealed class AdDTO
{
    public string Id = "";
    public string Format = "";
    public string Tag = "";
    public string MediationSource = "";
    public string Source = "";
    public string CreativeId = "";
    public string Country = "";
    public DateTime StartLoadingTime = WallClock.UtcNow.UtcDateTime;
    public DateTime EndLoadingTime = WallClock.UtcNow.UtcDateTime;

    /// <summary>Milliseconds.</summary>
    public long WaterfallLatency;

    public string NetworkPlacement = "";
    public string RawData = "";

    /// <summary>Seconds from the start to the end of loading.</summary>
    public double LoadingDuration => (EndLoadingTime - StartLoadingTime).TotalSeconds;
}

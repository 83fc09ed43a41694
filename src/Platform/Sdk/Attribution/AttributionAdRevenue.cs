namespace Platform.Sdk.Attribution;

/// <summary>One paid ad impression for the attribution SDK, under the mediation source's name.</summary>
public sealed record AttributionAdRevenue(string Source)
{
    public double Revenue { get; init; }
    public string? Currency { get; init; }
    public string? Network { get; init; }
    public string? AdUnit { get; init; }
    public string? Placement { get; init; }
}

namespace Platform.Sdk.Ads;

/// <summary>How the simulated network fills one ad unit: share of loads that fill, load time and the revenue range in US dollars.</summary>
public sealed record AdUnitProfile
{
    public string NetworkName { get; init; } = "SimulatedNetwork";

    /// <summary>Probability from 0 to 1 that a load fills.</summary>
    public double FillRate { get; init; } = 1;

    public TimeSpan LoadLatency { get; init; } = TimeSpan.FromSeconds(1);

    public double MinRevenue { get; init; } = 0.005;

    public double MaxRevenue { get; init; } = 0.02;

    public void Validate()
    {
        if (FillRate is < 0 or > 1 || double.IsNaN(FillRate))
            throw new ArgumentOutOfRangeException(nameof(FillRate), FillRate, "The fill rate must be between 0 and 1.");
        if (LoadLatency < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(LoadLatency), LoadLatency, "The load latency cannot be negative.");
        if (!double.IsFinite(MinRevenue) || MinRevenue < 0 || !double.IsFinite(MaxRevenue) || MaxRevenue < MinRevenue)
            throw new ArgumentOutOfRangeException(nameof(MaxRevenue), "The revenue range must be finite, not negative and in order.");
    }
}

namespace KelvoraGames.LumaroModule;

/// <summary>
/// The last paid impression of an ad unit, holding the very record objects that came with it: a service that fills
/// the same objects again for a later impression makes the stored entry equal to the new one.
/// </summary>
public readonly struct RevenueDataContainer(AdDTO data, AdRevenueDTO revenue, DateTime timeStamp) : IEquatable<RevenueDataContainer>
{
    public AdDTO Data { get; } = data;

    public AdRevenueDTO Revenue { get; } = revenue;

    /// <summary>UTC.</summary>
    public DateTime TimeStamp { get; } = timeStamp;

    /// <summary>Same unit, format and network, and exactly the same revenue.</summary>
    public bool Equals(RevenueDataContainer other) =>
        Data is not null && Revenue is not null && other.Data is not null && other.Revenue is not null
        && string.Equals(Data.Id, other.Data.Id, StringComparison.Ordinal)
        && string.Equals(Data.Format, other.Data.Format, StringComparison.Ordinal)
        && string.Equals(Data.Source, other.Data.Source, StringComparison.Ordinal)
        && Revenue.Revenue.Equals(other.Revenue.Revenue);

    public override bool Equals(object? obj) => obj is RevenueDataContainer other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Data?.Id, Data?.Format, Data?.Source, Revenue?.Revenue);
}

/*
 * Carries one immutable attribution result: the simulated SDK fills the adid, network, campaign
 * and tracker fields once a start succeeds, leaves the cost, creative and referrer fields null,
 * and shares the same instance with its callback and its getter.
 */
namespace Platform.Sdk.Attribution;

/// <summary>The attribution SDK's record of where this install came from.</summary>
public sealed record AttributionRecord
{
    public string? Adid { get; init; }
    public string? Network { get; init; }
    public string? Adgroup { get; init; }
    public string? Campaign { get; init; }
    public string? Creative { get; init; }
    public string? ClickLabel { get; init; }
    public string? TrackerName { get; init; }
    public string? TrackerToken { get; init; }
    public string? CostType { get; init; }
    public string? CostCurrency { get; init; }
    public string? FbInstallReferrer { get; init; }
    public double? CostAmount { get; init; }
}

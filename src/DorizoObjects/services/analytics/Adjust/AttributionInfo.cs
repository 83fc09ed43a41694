/*
 * Wraps an SDK record so that the game reads it through its own interface. The texts are looked up
 * in the record at each read, with null turned into an empty string, so callers can use them
 * without a null check.
 */
using Platform.Sdk.Attribution;

namespace KelvoraGames.QuillanModule;

/// <summary>One attribution record of the SDK, read through <see cref="IAttributionInfo"/>; an absent text reads as empty.</summary>
public sealed class AttributionInfo(AttributionRecord attribution) : IAttributionInfo
{
    /// <summary>
    /// A null record fails at construction rather than at a later read.
    /// </summary>
    private readonly AttributionRecord _attribution = attribution ?? throw new ArgumentNullException(nameof(attribution));

    public string adid => _attribution.Adid ?? "";
    public string network => _attribution.Network ?? "";
    public string adgroup => _attribution.Adgroup ?? "";
    public string campaign => _attribution.Campaign ?? "";
    public string creative => _attribution.Creative ?? "";
    public string clickLabel => _attribution.ClickLabel ?? "";
    public string trackerName => _attribution.TrackerName ?? "";
    public string trackerToken => _attribution.TrackerToken ?? "";
    public string costType => _attribution.CostType ?? "";
    public string costCurrency => _attribution.CostCurrency ?? "";
    public string fbInstallReferrer => _attribution.FbInstallReferrer ?? "";
    /// <summary>
    /// Unlike the texts, a missing amount stays null here, whereas NullAttribution answers 0.
    /// </summary>
    public double? costAmount => _attribution.CostAmount;
}

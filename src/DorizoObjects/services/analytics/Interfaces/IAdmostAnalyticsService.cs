/*
 * Adds one purchase event, with receipt and local price, to the common contract.
 */
namespace KelvoraGames.QuillanModule;

/// <summary>The mediation-analytics service.</summary>
public interface IAdmostAnalyticsService : IAnalyticsService
{
    void SendIapEvent(string[] tags, string identifier, string receipt, string isoCurrencyCode, float localPrice);
}

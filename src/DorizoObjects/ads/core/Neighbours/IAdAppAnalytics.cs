/*
 * Lets ad reporting send named events with optional parameters, and ad impressions with their
 * revenue, without depending on one particular analytics SDK.
 */
namespace KelvoraGames.LumaroModule;

/// <summary>What ad reporting sends to the app-analytics service.</summary>
public interface IAdAppAnalytics
{
    void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null);

    void SendAdImpression(double revenue, string networkName, string adUnitId, string adFormat, string sdkSource,
        string currency, IReadOnlyDictionary<string, object>? extraParameters = null);
}

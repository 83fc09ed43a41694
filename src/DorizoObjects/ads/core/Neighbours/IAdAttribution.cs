/*
 * Gives ad reporting three outlets to an attribution service: plain named events, revenue per ad,
 * and named events that carry an amount.
 */
namespace KelvoraGames.LumaroModule;

/// <summary>What ad reporting sends to the install-attribution service.</summary>
public interface IAdAttribution
{
    void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null);

    void SendAdRevenue(double revenue, string networkName, string adUnitId, string placement, string sdkSource, string currency);

    void SendECPMEvent(string eventName, double ecpm, string currency);
}

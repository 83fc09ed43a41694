/*
 * Implements the attribution interface by passing each send to the base class's Forward, which
 * hands the sink an AnalyticsCall. The parameter map is null throughout, since these operations
 * take none; their values go into Arguments in signature order.
 */
namespace KelvoraGames.QuillanModule;

/// <summary>An attribution service that forwards every call to a sink; its attribution is the empty one.</summary>
public sealed class ForwardingAttributionService(Action<AnalyticsCall> sink)
    : ForwardingAnalyticsService(sink, nameof(IAdjustAnalyticsService)), IAdjustAnalyticsService
{
    public void SendAdRevenue(double revenue, string networkName, string adUnitId, string placement, string sdkSource,
        string currency) =>
        Forward(nameof(SendAdRevenue), null, null, revenue, networkName, adUnitId, placement, sdkSource, currency);

    /// <summary>
    /// Shares its operation name with the six-argument form, so the argument count tells the two
    /// apart.
    /// </summary>
    public void SendAdRevenue(string source, string payload) => Forward(nameof(SendAdRevenue), null, null, source, payload);

    public void SendECPMEvent(string eventName, double ecpm, string currency) =>
        Forward(nameof(SendECPMEvent), eventName, null, ecpm, currency);

    public void SendInAppPurchaseRevenueEvent(string eventName, double price, string currency) =>
        Forward(nameof(SendInAppPurchaseRevenueEvent), eventName, null, price, currency);

    public void SendInAppPurchaseRevenueEvent(string eventName, string transactionId, double price, string currency) =>
        Forward(nameof(SendInAppPurchaseRevenueEvent), eventName, null, transactionId, price, currency);

    public void UpdateConversion(int conversionValue) => Forward(nameof(UpdateConversion), null, null, conversionValue);

    /// <summary>
    /// Returns the shared empty instance, so callers get an object rather than null.
    /// </summary>
    public IAttributionInfo GetAttribution() => NullAttribution.Instance;

    /// <summary>
    /// The callback is not kept and so never called; the attribution here does not change.
    /// </summary>
    public void SetAttributionChangeCallback(AttributionChangedDelegate callback)
    {
    }
}

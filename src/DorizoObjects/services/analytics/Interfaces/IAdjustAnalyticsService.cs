namespace KelvoraGames.QuillanModule;

/// <summary>The install-attribution service.</summary>
public interface IAdjustAnalyticsService : IAnalyticsService
{
    void SendAdRevenue(double revenue, string networkName, string adUnitId, string placement, string sdkSource, string currency);

    /// <summary>Hands an ad network's own revenue payload to the attribution SDK under that network's source name.</summary>
    void SendAdRevenue(string source, string payload);

    void SendECPMEvent(string eventName, double ecpm, string currency);

    void SendInAppPurchaseRevenueEvent(string eventName, double price, string currency);

    void SendInAppPurchaseRevenueEvent(string eventName, string transactionId, double price, string currency);

    void UpdateConversion(int conversionValue);

    /// <summary>The SDK's current attribution; the empty one while it has none.</summary>
    IAttributionInfo GetAttribution();

    void SetAttributionChangeCallback(AttributionChangedDelegate callback);
}

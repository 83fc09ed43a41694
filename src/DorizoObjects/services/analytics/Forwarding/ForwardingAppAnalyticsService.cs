/*
 * Implements the app-analytics interface without an SDK. Each method passes its own name, the
 * extra map and its remaining arguments, in signature order, to the base class's Forward, which
 * wraps them in an AnalyticsCall for the sink. Start-up and SendCustom come from the base class.
 * Names are neither checked nor turned into tokens here, and nothing is queued.
 */
namespace KelvoraGames.QuillanModule;

/// <summary>An app-analytics service that forwards every call to a sink.</summary>
public sealed class ForwardingAppAnalyticsService(Action<AnalyticsCall> sink)
    : ForwardingAnalyticsService(sink, nameof(IFirebaseAnalyticsService)), IFirebaseAnalyticsService
{
    /// <summary>
    /// The event name is null because the operation already identifies a standard event; ToString
    /// then leaves it out.
    /// </summary>
    public void SendAppOpen(IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendAppOpen), null, extraParameters);

    public void SendAdImpression(double revenue, string networkName, string adUnitId, string adFormat, string sdkSource,
        string currency, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendAdImpression), null, extraParameters, revenue, networkName, adUnitId, adFormat, sdkSource, currency);

    /// <summary>
    /// The one method here with an event name: the token is passed on as given, and the price stays
    /// a float.
    /// </summary>
    public void SendCustomInAppPurchase(string token, string itemId, string currencyCode, float price,
        IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendCustomInAppPurchase), token, extraParameters, itemId, currencyCode, price);

    /// <summary>
    /// Both overloads record the same operation; only the boxed type of the amount, long or double,
    /// differs.
    /// </summary>
    public void SendEarnVirtualCurrency(string currency, long amount, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendEarnVirtualCurrency), null, extraParameters, currency, amount);

    public void SendEarnVirtualCurrency(string currency, double amount, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendEarnVirtualCurrency), null, extraParameters, currency, amount);

    public void SendLevelStart(string levelName, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendLevelStart), null, extraParameters, levelName);

    /// <summary>
    /// The outcome stays a bool, not the text that FirebaseAnalyticsService sends.
    /// </summary>
    public void SendLevelEnd(string levelName, bool success, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendLevelEnd), null, extraParameters, levelName, success);

    public void SendLevelUp(long level, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendLevelUp), null, extraParameters, level);

    /// <summary>
    /// Recorded under the same operation as the shorter form, with two arguments instead of one.
    /// </summary>
    public void SendLevelUp(long level, string character, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendLevelUp), null, extraParameters, level, character);

    public void SendScreenView(string screenClass, string screenName, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendScreenView), null, extraParameters, screenClass, screenName);

    /// <summary>
    /// Arguments are recorded as currency, item name, amount, so code that reads them by index
    /// depends on this order.
    /// </summary>
    public void SendSpendVirtualCurrency(string currency, string itemName, long amount,
        IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendSpendVirtualCurrency), null, extraParameters, currency, itemName, amount);

    public void SendSpendVirtualCurrency(string currency, string itemName, double amount,
        IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendSpendVirtualCurrency), null, extraParameters, currency, itemName, amount);

    public void SendTutorialBegin(IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendTutorialBegin), null, extraParameters);

    /// <summary>
    /// Records the method's name, not the SDK's event name for a completed tutorial.
    /// </summary>
    public void SendTutorialEnd(IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Forward(nameof(SendTutorialEnd), null, extraParameters);
}

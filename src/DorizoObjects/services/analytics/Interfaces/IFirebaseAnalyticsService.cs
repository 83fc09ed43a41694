/*
 * Extends the common contract with one method per standard app-analytics event. Each takes its
 * fixed values first and an optional map of extra parameters last. FirebaseAnalyticsService
 * implements it against the SDK and ForwardingAppAnalyticsService against a sink.
 */
namespace KelvoraGames.QuillanModule;

/// <summary>The app-analytics service.</summary>
public interface IFirebaseAnalyticsService : IAnalyticsService
{
    void SendAppOpen(IReadOnlyDictionary<string, object>? extraParameters = null);

    void SendAdImpression(double revenue, string networkName, string adUnitId, string adFormat, string sdkSource,
        string currency, IReadOnlyDictionary<string, object>? extraParameters = null);

    /// <summary>
    /// The token plays the part of SendCustom's event name; it is not a purchase token.
    /// </summary>
    void SendCustomInAppPurchase(string token, string itemId, string currencyCode, float price,
        IReadOnlyDictionary<string, object>? extraParameters = null);

    /// <summary>
    /// Whole amounts, int included, bind to this overload and fractional ones to the next, which
    /// decides the type that is sent.
    /// </summary>
    void SendEarnVirtualCurrency(string currency, long amount, IReadOnlyDictionary<string, object>? extraParameters = null);

    void SendEarnVirtualCurrency(string currency, double amount, IReadOnlyDictionary<string, object>? extraParameters = null);

    void SendLevelStart(string levelName, IReadOnlyDictionary<string, object>? extraParameters = null);

    void SendLevelEnd(string levelName, bool success, IReadOnlyDictionary<string, object>? extraParameters = null);

    void SendLevelUp(long level, IReadOnlyDictionary<string, object>? extraParameters = null);

    void SendLevelUp(long level, string character, IReadOnlyDictionary<string, object>? extraParameters = null);

    /// <summary>
    /// The class comes before the name, and the compiler cannot catch a swap.
    /// </summary>
    void SendScreenView(string screenClass, string screenName, IReadOnlyDictionary<string, object>? extraParameters = null);

    void SendSpendVirtualCurrency(string currency, string itemName, long amount,
        IReadOnlyDictionary<string, object>? extraParameters = null);

    void SendSpendVirtualCurrency(string currency, string itemName, double amount,
        IReadOnlyDictionary<string, object>? extraParameters = null);

    void SendTutorialBegin(IReadOnlyDictionary<string, object>? extraParameters = null);

    void SendTutorialEnd(IReadOnlyDictionary<string, object>? extraParameters = null);
}

/*
 * Holds the fixed strings that name analytics events, event parameters and one user property, so
 * that callers of the SDK share one spelling. They are compile-time constants, so an assembly that
 * uses one keeps the old text until it is rebuilt.
 */
namespace Platform.Sdk.AppAnalytics;

/// <summary>The app analytics SDK's own names of its standard events, parameters and user properties.</summary>
public static class AppAnalyticsNames
{
    /// <summary>
    /// Event names fit the first argument of LogEvent, which writes the text unchanged to the
    /// outbox.
    /// </summary>
    public const string EventAppOpen = "app_open";
    public const string EventAdImpression = "ad_impression";
    public const string EventEarnVirtualCurrency = "earn_virtual_currency";
    public const string EventLevelStart = "level_start";
    public const string EventLevelEnd = "level_end";
    public const string EventLevelUp = "level_up";
    public const string EventScreenView = "screen_view";
    public const string EventSpendVirtualCurrency = "spend_virtual_currency";
    public const string EventTutorialBegin = "tutorial_begin";
    public const string EventTutorialComplete = "tutorial_complete";

    /// <summary>
    /// Parameter names become ordinal, case-sensitive keys in LogEvent, so a name repeated within
    /// one event keeps only its last value.
    /// </summary>
    public const string ParameterAdPlatform = "ad_platform";
    public const string ParameterAdSource = "ad_source";
    public const string ParameterAdUnitName = "ad_unit_name";
    public const string ParameterAdFormat = "ad_format";
    /// <summary>
    /// The argument's type picks the stored type: Of(ParameterValue, 5) holds a long, 5.0 a double.
    /// </summary>
    public const string ParameterValue = "value";
    public const string ParameterCurrency = "currency";
    public const string ParameterItemId = "item_id";
    public const string ParameterPrice = "price";
    public const string ParameterVirtualCurrencyName = "virtual_currency_name";
    public const string ParameterItemName = "item_name";
    public const string ParameterLevelName = "level_name";
    public const string ParameterSuccess = "success";
    public const string ParameterLevel = "level";
    public const string ParameterCharacter = "character";
    public const string ParameterScreenName = "screen_name";
    public const string ParameterScreenClass = "screen_class";

    /// <summary>
    /// SetUserProperty takes text, so a flag must be passed as a string, not a bool.
    /// </summary>
    public const string UserPropertyAllowAdPersonalizationSignals = "allow_personalized_ads";
}

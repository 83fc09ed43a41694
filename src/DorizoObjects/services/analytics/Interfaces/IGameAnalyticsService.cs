/*
 * Extends the common contract with design, business, error, resource, ad, progression and
 * impression events. Optional arguments default to null, so null means "not given" and stays
 * distinct from a real zero. CustomFields is an alias for the read-only map type.
 */
using KelvoraGames.QuillanModule.Services.GameAnalytics;
using CustomFields = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// A game-analytics service. The forms of each event are one operation with optional arguments: an argument left
/// out is a form without it.
/// </summary>
public interface IGameAnalyticsService : IAnalyticsService
{
    void SendDesignEvent(string eventName, float? eventValue = null, CustomFields? customFields = null);

    void SendBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, CustomFields? customFields = null);

    void SendErrorEvent(ErrorSeverity severity, string message, CustomFields? customFields = null);

    /// <summary>
    /// The amount is a float here but an int in SendBusinessEvent.
    /// </summary>
    void SendResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId,
        CustomFields? customFields = null);

    void SendAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement, long? duration = null,
        AdError? noAdReason = null, CustomFields? customFields = null);

    /// <summary>
    /// Only the first progression level is required. To give a score without the deeper levels,
    /// name the argument, as in score: 10.
    /// </summary>
    void SendProgressionEvent(ProgressionStatus progressionStatus, string progression01, string? progression02 = null,
        string? progression03 = null, int? score = null, CustomFields? customFields = null);

    /// <summary>
    /// The one event here without custom fields; all its arguments are required.
    /// </summary>
    void SendImpressionEvent(string adUnitId, string adUnitFormat, string networkName, string placement, string creativeId,
        double revenue, string countryCode, string sdkName, string sdkVersion, string rawData);
}

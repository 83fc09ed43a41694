/*
 * Stands in for the game analytics service: Inject registers an instance with Quillan, and each
 * sender discards its arguments and logs the warning text given to the base constructor. It never
 * becomes ready, yet it answers WhenReady at once with a failure, so Quillan can finish counting
 * its services.
 */
using KelvoraGames.QuillanModule.Services.GameAnalytics;
using CustomFields = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// Callers that look up IGameAnalyticsService get this object rather than null when it is the first
/// match, so a null check does not tell them that events are dropped.
/// </summary>
public sealed class NullGameAnalyticsService()
    : PlaceholderAnalyticsService("You are using game analytics service without importing it! Is this intentional?"), IGameAnalyticsService
{
    /// <summary>The start hook: registers a placeholder with <see cref="Quillan"/>.</summary>
    public static void Inject() => Quillan.RegisterService(new NullGameAnalyticsService());

    /// <summary>
    /// The default values here apply to calls through this class; calls through the interface take
    /// the interface's own defaults.
    /// </summary>
    public void SendDesignEvent(string eventName, float? eventValue = null, CustomFields? customFields = null) => Warn();

    public void SendBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType,
        CustomFields? customFields = null) => Warn();

    public void SendErrorEvent(ErrorSeverity severity, string message, CustomFields? customFields = null) => Warn();

    public void SendResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId,
        CustomFields? customFields = null) => Warn();

    public void SendAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement, long? duration = null,
        AdError? noAdReason = null, CustomFields? customFields = null) => Warn();

    public void SendProgressionEvent(ProgressionStatus progressionStatus, string progression01, string? progression02 = null,
        string? progression03 = null, int? score = null, CustomFields? customFields = null) => Warn();

    public void SendImpressionEvent(string adUnitId, string adUnitFormat, string networkName, string placement, string creativeId,
        double revenue, string countryCode, string sdkName, string sdkVersion, string rawData) => Warn();
}

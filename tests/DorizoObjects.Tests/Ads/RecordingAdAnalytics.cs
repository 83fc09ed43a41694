/*
 * Records calls to two analytics interfaces as text lines in one list, so a test can check the
 * order across both services. App and Attribution hand out small adapters that format their
 * arguments through the Show overloads and add to the owner's Calls.
 */
using System.Globalization;
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

/// <summary>Both analytics services in one, writing every call as one line: service, operation, arguments.</summary>
public sealed class RecordingAdAnalytics
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Each read makes a new adapter, but they share the owner's list, so it does not matter how
    /// often a test asks for one.
    /// </summary>
    public IAdAppAnalytics App => new AppSide(this);

    public IAdAttribution Attribution => new AttributionSide(this);

    private static string Show(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Null parameters give "-", while an empty dictionary gives an empty text, so the two stay
    /// distinguishable. Two entries come out as "a=1, b=0.5", in the dictionary's own order.
    /// </summary>
    private static string Show(IReadOnlyDictionary<string, object>? parameters) =>
        parameters is null ? "-" : string.Join(", ", parameters.Select(pair => pair.Key + "=" + Show(pair.Value)));

    private sealed class AppSide(RecordingAdAnalytics owner) : IAdAppAnalytics
    {
        public void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
            owner.Calls.Add($"firebase {eventName} {Show(parameters)}");

        /// <summary>
        /// Revenue goes through Show because plain interpolation would use the current culture and
        /// could write 0,004 for 0.004.
        /// </summary>
        public void SendAdImpression(double revenue, string networkName, string adUnitId, string adFormat, string sdkSource,
            string currency, IReadOnlyDictionary<string, object>? extraParameters = null) =>
            owner.Calls.Add($"firebase impression {Show(revenue)} {networkName} {adUnitId} {adFormat} {sdkSource} {currency} {Show(extraParameters)}");
    }

    private sealed class AttributionSide(RecordingAdAnalytics owner) : IAdAttribution
    {
        public void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
            owner.Calls.Add($"adjust {eventName} {Show(parameters)}");

        public void SendAdRevenue(double revenue, string networkName, string adUnitId, string placement, string sdkSource, string currency) =>
            owner.Calls.Add($"adjust revenue {Show(revenue)} {networkName} {adUnitId} {placement} {sdkSource} {currency}");

        public void SendECPMEvent(string eventName, double ecpm, string currency) =>
            owner.Calls.Add($"adjust ecpm {eventName} {Show(ecpm)} {currency}");
    }
}

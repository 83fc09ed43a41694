/*
 * Turns analytics calls into text lines that tests can compare. Register hands Quillan two
 * forwarding services that both report to Record, which picks the line's form by operation and
 * appends it to Calls.
 */
using System.Globalization;
using KelvoraGames.QuillanModule;

namespace DorizoObjects.Tests.Ads;

/// <summary>
/// An attribution and an app-analytics service registered with the analytics module, writing every call that
/// reaches them as one line: service, operation, arguments.
/// </summary>
public sealed class RecordingAdAnalytics
{
    public List<string> Calls { get; } = [];

    public void Register()
    {
        Quillan.RegisterService(new ForwardingAttributionService(Record));
        Quillan.RegisterService(new ForwardingAppAnalyticsService(Record));
    }

    private void Record(AnalyticsCall call)
    {
        // Anything but the Adjust interface counts as "firebase", which is enough for the two
        // services registered here.
        var service = call.Service == nameof(IAdjustAnalyticsService) ? "adjust" : "firebase";
        var arguments = string.Join(" ", call.Arguments.Select(Show));
        Calls.Add(call.Operation switch
        {
            "SendCustom" => $"{service} {call.EventName} {Show(call.Parameters)}",
            "SendECPMEvent" => $"{service} ecpm {call.EventName} {arguments}",
            "SendAdRevenue" => $"{service} revenue {arguments}",
            "SendAdImpression" => $"{service} impression {arguments} {Show(call.Parameters)}",
            _ => $"{service} {call.Operation} {call.EventName} {arguments}",
        });
    }

    /// <summary>
    /// The invariant culture keeps numbers stable, so 0.05 is written "0.05" on any machine; null
    /// becomes an empty text.
    /// </summary>
    private static string Show(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Null parameters give "-", while an empty set gives an empty text; a=1 and b=2 give "a=1,
    /// b=2" in the dictionary's own order.
    /// </summary>
    private static string Show(IReadOnlyDictionary<string, object>? parameters) =>
        parameters is null ? "-" : string.Join(", ", parameters.Select(pair => pair.Key + "=" + Show(pair.Value)));
}

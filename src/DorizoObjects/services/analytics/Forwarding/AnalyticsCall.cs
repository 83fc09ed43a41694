using System.Text;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// One call that reached a forwarding analytics service: which service interface, which operation, the event name
/// (when the operation has one), its other arguments and its parameter map.
/// </summary>
public sealed record AnalyticsCall(
    string Service,
    string Operation,
    string? EventName,
    IReadOnlyList<object?> Arguments,
    IReadOnlyDictionary<string, object>? Parameters)
{
    /// <summary>One line, numbers in the invariant culture: service, operation, event name, (arguments), {parameters}.</summary>
    public override string ToString()
    {
        var line = new StringBuilder(Service).Append(' ').Append(Operation);
        if (EventName is not null)
            line.Append(' ').Append(EventName);
        if (Arguments.Count > 0)
            line.Append(" (").AppendJoin(", ", Arguments.Select(Text)).Append(')');
        if (Parameters is { Count: > 0 })
            line.Append(" {").AppendJoin(", ", Parameters.Select(pair => pair.Key + ": " + Text(pair.Value))).Append('}');
        return line.ToString();
    }

    private static string Text(object? value) => value is null ? "null" : ParameterValueText.Of(value);
}

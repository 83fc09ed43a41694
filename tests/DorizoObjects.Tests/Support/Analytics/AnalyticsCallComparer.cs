/*
 * Lets tests match analytics calls by value instead of by reference, checking the names first,
 * then the arguments, then the parameters.
 */
using KelvoraGames.QuillanModule;

namespace DorizoObjects.Tests.Analytics;

/// <summary>Compares calls by their parts, the arguments in order and the parameters as sets of typed values.</summary>
public sealed class AnalyticsCallComparer : IEqualityComparer<AnalyticsCall>
{
    public static readonly AnalyticsCallComparer Instance = new();

    public bool Equals(AnalyticsCall? x, AnalyticsCall? y) =>
        x is not null && y is not null
        && x.Service == y.Service && x.Operation == y.Operation && x.EventName == y.EventName
        && x.Arguments.SequenceEqual(y.Arguments)
        && SameParameters(x.Parameters, y.Parameters);

    /// <summary>
    /// Hashes only the three names, so calls that differ in arguments alone collide and are told
    /// apart by Equals.
    /// </summary>
    public int GetHashCode(AnalyticsCall call) => HashCode.Combine(call.Service, call.Operation, call.EventName);

    /// <summary>
    /// Null counts as empty, and sorting by key makes insertion order irrelevant: {a, b} matches
    /// {b, a}.
    /// </summary>
    private static bool SameParameters(IReadOnlyDictionary<string, object>? x, IReadOnlyDictionary<string, object>? y) =>
        (x ?? new Dictionary<string, object>()).OrderBy(pair => pair.Key, StringComparer.Ordinal)
        .SequenceEqual((y ?? new Dictionary<string, object>()).OrderBy(pair => pair.Key, StringComparer.Ordinal));
}

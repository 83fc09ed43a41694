/*
 * Holds event names as constants, so that callers need not repeat the strings. Identifier and
 * value differ in casing: Ecpmgreaterthan10 holds "ecpmGreaterThan10", and the value is what a
 * lookup sees.
 */
namespace QuillanModule.Generated;

/// <summary>Names of entries of the analytics events table.</summary>
public static class EventNames
{
    public const string Ecpmgreaterthan10 = "ecpmGreaterThan10";
    public const string Ecpmgreaterthan100 = "ecpmGreaterThan100";
    public const string Ecpmgreaterthan300 = "ecpmGreaterThan300";
    public const string Ecpmgreaterthan500 = "ecpmGreaterThan500";
    public const string Ecpmgreaterthan1000 = "ecpmGreaterThan1000";
    /// <summary>
    /// A separate family with its own thresholds: 10 and 100 occur in both, under different names.
    /// </summary>
    public const string Ecpmcumulativegreaterthan5 = "ecpmCumulativeGreaterThan5";
    public const string Ecpmcumulativegreaterthan10 = "ecpmCumulativeGreaterThan10";
    public const string Ecpmcumulativegreaterthan20 = "ecpmCumulativeGreaterThan20";
    public const string Ecpmcumulativegreaterthan50 = "ecpmCumulativeGreaterThan50";
    public const string Ecpmcumulativegreaterthan100 = "ecpmCumulativeGreaterThan100";
    public const string Ecpmcumulativegreaterthan200 = "ecpmCumulativeGreaterThan200";
}

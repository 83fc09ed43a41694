/*
 * Formats numbers with the invariant culture, so 0.5 gives "0.5" in any locale.
 */
using System.Globalization;

namespace Platform.Sdk.RemoteConfig;

/// <summary>The text form remote-configuration back ends keep values in.</summary>
internal static class RemoteValueTexts
{
    /// <summary>
    /// The Enum case precedes IFormattable, which enums also implement and which would give names,
    /// not numbers.
    /// </summary>
    public static string? Of(object? value) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag ? "true" : "false",
        Enum number => Convert.ToInt64(number, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}

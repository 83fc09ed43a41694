using System.Globalization;

namespace KelvoraGames.QuillanModule;

/// <summary>A parameter value as the services write it into texts: numbers in the invariant culture, an absent value as empty.</summary>
internal static class ParameterValueText
{
    public static string Of(object? value) => value switch
    {
        null => "",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

using System.Text.RegularExpressions;

namespace KelvoraGames.DorrishModule;

/// <summary>The identifier of a locale: its language code, such as "en" or "tr".</summary>
public sealed partial record LocaleIdentifier(string Code)
{
    /// <summary>
    /// Whether <paramref name="code"/> has the shape of a language code ("en", "pt-BR", "zh_Hant"); codes name files,
    /// so anything else (a path, a dot, a separator) is refused wherever a code comes from.
    /// </summary>
    public static bool IsLanguageCode(string? code) => code is not null && LanguageCodeShape().IsMatch(code);

    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})*$")]
    private static partial Regex LanguageCodeShape();
}

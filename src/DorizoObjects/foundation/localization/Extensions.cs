namespace KelvoraGames.DorrishModule;

/// <summary>The names and code of a locale, each the empty text for a missing locale.</summary>
public static class Extensions
{
    public static string Name(this Locale? locale) => locale?.Culture.EnglishName ?? "";

    public static string NativeName(this Locale? locale) => locale?.Culture.NativeName ?? "";

    public static string Code(this Locale? locale) => locale?.Identifier.Code ?? "";
}

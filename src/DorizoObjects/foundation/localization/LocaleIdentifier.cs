namespace KelvoraGames.DorrishModule;

/// <summary>The identifier of a locale: its language code, such as "en" or "tr".</summary>
public sealed record LocaleIdentifier(string Code);

using System.Globalization;
using System.Text.Json.Serialization;

namespace KelvoraGames.DorrishModule;

/// <summary>A language the game can be shown in: its identifier and the culture of that code.</summary>
public sealed class Locale
{
    private CultureInfo? _culture;

    public Locale()
    {
    }

    public Locale(string code)
    {
        Identifier = new LocaleIdentifier(code);
    }

    public LocaleIdentifier Identifier { get; set; } = new("");

    /// <summary>The culture named by the code; the invariant culture when the code names none.</summary>
    [JsonIgnore]
    public CultureInfo Culture => _culture ??= CultureOf(Identifier.Code);

    public static CultureInfo CultureOf(string code)
    {
        if (string.IsNullOrEmpty(code))
            return CultureInfo.InvariantCulture;
        try
        {
            return CultureInfo.GetCultureInfo(code, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}

using System.Text.Json.Serialization;
using KelvoraGames.Diagnostics;

namespace KelvoraGames.DorrishModule;

/// <summary>The languages the game knows, which of them are offered, the default one, the fonts and the file stamps.</summary>
public sealed class LanguageConfig
{
    public LogFlags LogLevel = LogFlags.Warning | LogFlags.Error;

    public List<Locale> locales = [];

    /// <summary>By a locale's English name: whether the language is offered.</summary>
    public Dictionary<string, bool> ActiveLocaleSettings = [];

    /// <summary>By a locale's English name: the name of the font its texts need.</summary>
    public Dictionary<string, string> SpecialFonts = [];

    /// <summary>By language code: the lower-case hexadecimal MD5 of the shipped language file.</summary>
    public Dictionary<string, string> Md5Hashes = [];

    /// <summary>The name of the font of every other language.</summary>
    public string? DefaultFont;

    /// <summary>The default language's English name.</summary>
    public string DefaultLanguage = "English";

    public string DefaultLanguageCode = "en";

    public string validationError = "";

    [JsonIgnore]
    public List<Locale> Locales => locales;

    [JsonIgnore]
    public IEnumerable<Locale> ActiveLocales =>
        locales.Where(locale => ActiveLocaleSettings.TryGetValue(locale.Name(), out var active) && active);

    public Locale? GetLocale(string code) => locales.Find(locale => locale.Code() == code);

    public Locale? GetLocale(LocaleIdentifier identifier) => GetLocale(identifier.Code);

    public Locale? GetLocaleByName(string englishName) => locales.Find(locale => locale.Name() == englishName);

    public bool IsActive(string code) => ActiveLocales.Any(locale => locale.Code() == code);

    /// <summary>One entry per configured locale, its English name as both label and value.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> GetLanguageNames() =>
        Dorrish.Config?.locales.Select(locale => new KeyValuePair<string, string>(locale.Name(), locale.Name())).ToList() ?? [];

    /// <summary>
    /// Leaves out locales whose code is not a language code (codes name files), then brings the derived fields in line
    /// with the edited ones: the default code from the default name, one active
    /// switch per locale, the default language switched on. Problems end up in <see cref="validationError"/>.
    /// </summary>
    public void OnValidate(Logger logger)
    {
        try
        {
            foreach (var locale in locales.Where(locale => !LocaleIdentifier.IsLanguageCode(locale.Code())).ToList())
            {
                logger.Error($"The locale code \"{locale.Code()}\" of the language configuration is not a language code; the locale is left out.");
                locales.Remove(locale);
            }
            var defaultLocale = GetLocaleByName(DefaultLanguage);
            if (defaultLocale is null)
            {
                validationError = "Default Language Does Not Exist!";
                return;
            }
            validationError = "";
            DefaultLanguageCode = defaultLocale.Code();
            ActiveLocaleSettings = locales.Select(locale => locale.Name()).Distinct()
                .ToDictionary(name => name, name => ActiveLocaleSettings.TryGetValue(name, out var active) && active);
            foreach (var name in SpecialFonts.Keys.Where(name => GetLocaleByName(name) is null))
                validationError += "Font " + name + " does not exist\n";
            if (!ActiveLocaleSettings[DefaultLanguage])
            {
                logger.Warning("Default Language Set to Active.");
                ActiveLocaleSettings[DefaultLanguage] = true;
            }
        }
        catch (Exception exception)
        {
            logger.Error(exception.Message);
        }
    }
}

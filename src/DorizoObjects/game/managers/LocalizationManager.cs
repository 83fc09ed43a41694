/*
 * Turns text keys into display strings for the active language and tells the game when that
 * language changes. Initialize subscribes to the Dorrish module and starts it; from then on
 * OnLanguageChangeAction refreshes ActiveCulture and raises OnLanguageChange. Lookups go through
 * Get, which applies the letter case, and GetFormatted, which numbers the placeholders before
 * Format fills them in. The Localized... labels are built on these, with English fallbacks for
 * missing translations.
 */
using System.Globalization;
using System.Text;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorrishModule;
using KelvoraGames.Framework;
using Platform.Device;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The game's texts in the player's language through <see cref="Dorrish"/>: lookups in a letter case of the active
/// culture, the translators' "{x}" placeholders numbered, the recurring labels, and the language change as a game event.
/// </summary>
public sealed class LocalizationManager : SingletonBehaviour<LocalizationManager>
{
    private const string Placeholder = "{x}";

    public static readonly IReadOnlyList<string> RTLLangugages = ["ar", "he", "ur"];

    private Dorrish? _dorrishInstance;

    /// <summary>
    /// The event is static, so its subscribers outlive any one manager; the registered action drops
    /// them all when StaticState runs it.
    /// </summary>
    static LocalizationManager()
    {
        StaticState.Register(() => OnLanguageChange = null);
    }

    /// <summary>Raised after every language change of the module, and once when the module is ready.</summary>
    public static event Action? OnLanguageChange;

    /// <summary>The culture of the active language; the letter cases follow its rules (the invariant culture until the first change).</summary>
    public CultureInfo? ActiveCulture { get; private set; }

    /// <summary>
    /// A null Instance is not kept: the lookup is repeated on each read until the module exists,
    /// which is why callers here handle null.
    /// </summary>
    public Dorrish? DorrishInstance => _dorrishInstance ??= Dorrish.Instance;

    /// <summary>
    /// Being ready is not enough, since the module's state must also be Initialized; a module that
    /// finished with another result counts as not ready.
    /// </summary>
    public bool IsReady => DorrishInstance is { IsReady: true } module && module.State.Value == InitializationResult.Initialized;

    public string ActiveLanguageCode => Dorrish.ActiveLanguageCode;

    public bool IsThai => ActiveLanguageCode == "th";

    public bool IsChinese => ActiveLanguageCode.StartsWith("zh-", StringComparison.Ordinal);

    /// <summary>
    /// An empty code means no language is active yet, so the device language decides.
    /// </summary>
    public bool IsEnglish => ActiveLanguageCode.Length == 0 ? DeviceInfo.SystemLanguageCode == "en" : ActiveLanguageCode == "en";

    public bool IsRtlLanguage => RTLLangugages.Contains(ActiveLanguageCode);

    public void Initialize()
    {
        // Subscribed before the module starts, so a language change raised during its
        // initialization is not missed.
        Dorrish.OnLanguageChange += OnLanguageChangeAction;
        var module = DorrishInstance;
        if (module is null)
            return;
        module.Initialize();
        module.WhenReady(_ => OnLanguageChangeAction(Dorrish.ActiveLanguageCode));
    }

    public void OnLanguageChangeAction(string code)
    {
        // The culture is replaced before the event is raised, so subscribers that rebuild their
        // texts already get the new language's casing rules. It is taken from the module's active
        // code, not from the parameter.
        ActiveCulture = Locale.CultureOf(Dorrish.ActiveLanguageCode);
        OnLanguageChange?.Invoke();
    }

    public void SetLanguage(string code) => DorrishInstance?.ChangeLanguageByCode(code);

    /// <summary>Language code to native name, one entry per offered language, in the configured order.</summary>
    public Dictionary<string, string> GetLanguageList() =>
        (DorrishInstance?.ActiveLocales ?? []).ToDictionary(locale => locale.Code(), locale => locale.NativeName());

    /// <summary>
    /// The letter case applies to the fallback too, whether it comes from the service or is used
    /// because there is no service.
    /// </summary>
    public string Get(string key, string fallback, LetterCase letterCase) =>
        ChangeLetterCase(DorrishInstance?.MainService?.Get(key, fallback) ?? fallback, letterCase);

    public bool TryGet(string key, out string translation)
    {
        translation = "";
        return DorrishInstance?.MainService is { } service && service.TryGet(key, out translation);
    }

    public string ChangeLetterCase(string text, LetterCase letterCase) =>
        ChangeLetterCase(text, letterCase, ActiveCulture ?? CultureInfo.InvariantCulture);

    /// <summary>
    /// Upper or lower case of the whole text; Pascal and Camel split at spaces (runs of them collapse) and capitalize
    /// each word, Camel with a wholly lower-case first word and no separator.
    /// </summary>
    public static string ChangeLetterCase(string text, LetterCase letterCase, CultureInfo culture)
    {
        // For "hello  big WORLD", Pascal gives "Hello Big World" and Camel gives "helloBigWorld".
        switch (letterCase)
        {
            case LetterCase.Upper:
                return text.ToUpper(culture);
            case LetterCase.Lower:
                return text.ToLower(culture);
            case LetterCase.Pascal:
                return string.Join(" ", Words(text).Select(word => Capitalize(word, culture)));
            case LetterCase.Camel:
                var words = Words(text);
                return string.Concat(words.Select((word, index) => index == 0 ? word.ToLower(culture) : Capitalize(word, culture)));
            default:
                return text;
        }
    }

    /// <summary>The text of <paramref name="name"/> with its "{x}" placeholders numbered {0}, {1}, ...; the fallback as it is.</summary>
    public string GetFormatted(string name, string formattedFallback)
    {
        // Looked up without a letter case because Upper would turn "{x}" into "{X}", which
        // NumberPlaceholders does not recognize. A result equal to the fallback is returned
        // untouched, as fallbacks are written with {0} already.
        var text = Get(name, formattedFallback, LetterCase.None);
        return text == formattedFallback ? text : NumberPlaceholders(text);
    }

    public string GetFormatted(string name, string formattedFallback, string args0, LetterCase letterCase) =>
        Format(name, formattedFallback, letterCase, args0);

    public string GetFormatted(string name, string formattedFallback, string args0, string args1, LetterCase letterCase) =>
        Format(name, formattedFallback, letterCase, args0, args1);

    /// <summary>
    /// Numbers from left to right, so "{x} of {x}" becomes "{0} of {1}"; arguments therefore fill
    /// the placeholders in the order the translation shows them.
    /// </summary>
    public static string NumberPlaceholders(string text)
    {
        var result = new StringBuilder(text.Length);
        var number = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (string.CompareOrdinal(text, i, Placeholder, 0, Placeholder.Length) == 0)
            {
                result.Append('{').Append(number++.ToString(CultureInfo.InvariantCulture)).Append('}');
                // Together with the loop's own step this moves past the three characters of the
                // placeholder.
                i += Placeholder.Length - 1;
            }
            else
            {
                result.Append(text[i]);
            }
        }
        return result.ToString();
    }

    public string LocalizedLvlText(int i) => GetFormatted("Lvl_x", "Lvl {0}", Number(i), LetterCase.None);

    public string LocalizedLevelText(int i, LetterCase letterCase) =>
        ChangeLetterCase(GetFormatted("Level_x", "Level {0}", Number(i), LetterCase.None), letterCase);

    public string LocalizedDayText(int i) => GetFormatted("Day_x", "DAY {0}", Number(i), LetterCase.Upper);

    public string LocalizedTryText(string i, LetterCase letterCase) =>
        ChangeLetterCase(GetFormatted("Try_x", "Try {0}", i, LetterCase.None), letterCase);

    /// <summary>
    /// Day 2 and hour 5 give "2d 5h" with the fallbacks, or "2D 5H" in Upper.
    /// </summary>
    public string LocalizedDayHourText(int day, int hour, LetterCase letterCase) =>
        JoinParts(TimePart("x_day", "{0}d", day), TimePart("x_hour", "{0}h", hour), letterCase);

    public string LocalizedHourMinuteText(int hour, int minute, LetterCase letterCase) =>
        JoinParts(TimePart("x_hour", "{0}h", hour), TimePart("x_minute", "{0}m", minute), letterCase);

    public string LocalizedMinuteSecondsText(int minute, int seconds, LetterCase letterCase) =>
        JoinParts(TimePart("x_minute", "{0}m", minute), TimePart("x_seconds", "{0}s", seconds), letterCase);

    /// <summary>
    /// Level 12 and object 3 look up the key "Level12P3", with an empty fallback.
    /// </summary>
    public string GetBigImageExplanation(int levelId, int clickableObjectIndex, LetterCase letterCase) =>
        Get("Level" + Number(levelId) + "P" + Number(clickableObjectIndex), "", letterCase);

    /// <summary>
    /// Both options are text keys and are shown in upper case, while the word between them keeps
    /// the translators' casing.
    /// </summary>
    public string GetDilemmaLevelTitle(string firstOption, string secondOption) =>
        Get(firstOption, "", LetterCase.Upper) + " " + Get("Or", "", LetterCase.None) + " " + Get(secondOption, "", LetterCase.Upper);

    /// <summary>
    /// The case is applied after the arguments are in, so it covers them as well. A translation
    /// with more placeholders than arguments, such as "{x} {x}" with one, makes string.Format
    /// throw; the error is logged and the fallback pattern is used.
    /// </summary>
    private string Format(string name, string formattedFallback, LetterCase letterCase, params string[] args)
    {
        var format = GetFormatted(name, formattedFallback);
        try
        {
            return ChangeLetterCase(string.Format(CultureInfo.InvariantCulture, format, args), letterCase);
        }
        catch (FormatException exception)
        {
            this.GetLogger().Error(exception.Message);
            return FormatFallback(formattedFallback, args);
        }
    }

    /// <summary>
    /// If the fallback pattern fails too, it is returned unfilled, so a label still gets some text
    /// instead of an exception.
    /// </summary>
    private string FormatFallback(string formattedFallback, string[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, formattedFallback, args);
        }
        catch (FormatException exception)
        {
            this.GetLogger().Error(exception.Message);
            return formattedFallback;
        }
    }

    /// <summary>
    /// Left uncased because JoinParts cases the joined text: Camel treats the first word
    /// differently and has to see both parts at once.
    /// </summary>
    private string TimePart(string key, string fallback, int value) => GetFormatted(key, fallback, Number(value), LetterCase.None);

    private string JoinParts(string first, string second, LetterCase letterCase) => ChangeLetterCase(first + " " + second, letterCase);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Dropping empty pieces guarantees at least one character per word, which Capitalize needs for
    /// its first slice. Tabs and line breaks do not split.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The rest of the word is lowered, so "WORLD" becomes "World".
    /// </summary>
    private static string Capitalize(string word, CultureInfo culture) =>
        word[..1].ToUpper(culture) + word[1..].ToLower(culture);
}

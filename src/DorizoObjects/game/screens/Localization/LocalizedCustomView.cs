using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorrishModule;
using KelvoraGames.Framework;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The static texts of a screen template in the active language, each in its own letter case (following the rules of
/// the language's culture): every entry of <see cref="localizedTexts"/> is bound to its own observable translation at
/// the same index, renewed at each language change; a key the new language lacks keeps its text. The texts keep the
/// template's fonts.
/// </summary>
public class LocalizedCustomView : LocalizedViewBase
{
    public List<TextData> localizedTexts = [];

    private readonly List<Subject<string>> _translations = [];

    public ILocalizeHelper? Localizer => localizer ??= Dorrish.Instance?.MainService;

    /// <summary>The observable translations, one per entry of <see cref="localizedTexts"/> at the same index.</summary>
    public IReadOnlyList<Subject<string>> Translations => _translations;

    /// <summary>Adds an entry without a label of its own: the key's text in the letter case, heard at once by the callback.</summary>
    public void Set(string key, LetterCase letterCase, Subject<string>.SubscriptionCallback? callback)
    {
        localizedTexts.Add(new TextData { key = key, letterCase = letterCase });
        var translation = Translate(localizedTexts[^1]);
        if (callback is not null)
            translation.Subscribe(callback);
    }

    /// <summary>Hears the translation of the first entry with the key; a key no entry has is refused with the error line.</summary>
    public void Subscribe(string key, Subject<string>.SubscriptionCallback callback) => TranslationOf(key)?.Subscribe(callback);

    public void Unsubscribe(string key, Subject<string>.SubscriptionCallback callback) => TranslationOf(key)?.Unsubscribe(callback);

    /// <summary>The index of the first entry with the key; -1, with the error line, when no entry has it.</summary>
    public int GetKeyIndex(string key)
    {
        var index = localizedTexts.FindIndex(entry => entry.key == key);
        if (index < 0)
            ViewLogger.Error(key + " does not exist.");
        return index;
    }

    protected override void Initialize()
    {
        localizer = Dorrish.Instance?.MainService;
        foreach (var entry in localizedTexts)
        {
            Translate(entry).Subscribe((_, text) =>
            {
                if (entry.text is not null)
                    entry.text.Text = text;
            });
        }
    }

    protected override void OnLanguageChange()
    {
        if (Localizer is not { } helper)
            return;
        for (var index = 0; index < _translations.Count; index++)
        {
            var entry = localizedTexts[index];
            if (helper.TryGet(entry.key, out var text))
                _translations[index].Value = Cased(text, entry.letterCase);
        }
    }

    protected override void OnFontChange(FontAsset font)
    {
    }

    private Subject<string> Translate(TextData entry)
    {
        var translation = new Subject<string>(Cased(Localizer?.Get(entry.key, "") ?? "", entry.letterCase));
        _translations.Add(translation);
        return translation;
    }

    private string Cased(string text, LetterCase letterCase) =>
        LocalizationManager.ChangeLetterCase(text, letterCase, Locale.CultureOf(Localizer?.ActiveLanguage ?? ""));

    private Subject<string>? TranslationOf(string key)
    {
        var index = GetKeyIndex(key);
        return index >= 0 && index < _translations.Count ? _translations[index] : null;
    }
}

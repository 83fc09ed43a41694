/*
 * Keeps one Subject per key and pushes the new text into it when the language changes. On the
 * first enable the base class calls Initialize, which ties each label in localizedTexts to a
 * subject through a callback; that same enable then runs OnLanguageChange, as do later language
 * events while the view is enabled. Other code can add keys with Set, which has to come before
 * Subscribe for the same key.
 */
using KelvoraGames.Framework;
using Platform.UI;

namespace KelvoraGames.DorrishModule;

/// <summary>Labels and observable texts by key, kept in the active language.</summary>
public class LocalizedView : LocalizedViewBase
{
    public Dictionary<string, Label> localizedTexts = [];

    private readonly Dictionary<string, Subject<string>> _subjects = new(StringComparer.Ordinal);

    /// <summary>
    /// Looked up again on each read while there is no main service, then kept.
    /// </summary>
    public ILocalizeHelper? Localizer => localizer ??= Dorrish.Instance?.MainService;

    /// <summary>Adds a text by key, with an optional callback that hears it at once and on every change.</summary>
    public void Set(string key, Subject<string>.SubscriptionCallback? callback)
    {
        if (_subjects.ContainsKey(key))
        {
            ViewLogger.Warning(key + " already exists.");
            return;
        }
        _subjects.Add(key, new Subject<string>(Localizer?.Get(key, "") ?? ""));
        if (callback is not null)
            Subscribe(key, callback);
    }

    public void Subscribe(string key, Subject<string>.SubscriptionCallback callback)
    {
        if (_subjects.TryGetValue(key, out var subject))
            subject.Subscribe(callback);
        else
            ViewLogger.Error(key + " does not exist.");
    }

    public void Unsubscribe(string key, Subject<string>.SubscriptionCallback callback)
    {
        if (_subjects.TryGetValue(key, out var subject))
            subject.Unsubscribe(callback);
        else
            ViewLogger.Error(key + " does not exist.");
    }

    /// <summary>
    /// A label under this key stays in localizedTexts, so it still receives fonts but no further
    /// language updates.
    /// </summary>
    public void Remove(string key)
    {
        if (!_subjects.Remove(key))
            ViewLogger.Warning(key + " does not exist.");
    }

    protected override void Initialize()
    {
        localizer = Dorrish.Instance?.MainService;
        foreach (var (key, label) in localizedTexts)
            Set(key, (_, text) => label.Text = text);
    }

    protected override void OnLanguageChange()
    {
        if (Localizer is not { } helper)
            return;
        foreach (var (key, subject) in _subjects)
        {
            // A key missing from the new language keeps its previous text instead of going blank.
            if (helper.TryGet(key, out var text))
                subject.Value = text;
        }
    }

    protected override void OnFontChange(FontAsset font)
    {
        foreach (var label in localizedTexts.Values)
            label.Font = font;
    }
}

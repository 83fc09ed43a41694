/*
 * Looks each text up in the data store at the time of the call, using the language code the base
 * class keeps. A language change therefore only has to change that code.
 */
namespace KelvoraGames.DorrishModule;

/// <summary>Texts from a data store asset; a text missing in the active language is taken from the default language.</summary>
public sealed class BasicLocalizeHelper(BaseDataStore? dataStore) : BaseLocalizeHelper
{
    public BaseDataStore? DataStore { get; } = dataStore;

    public override string Get(string key, string fallback) => TryGet(key, out var text) ? text : fallback;

    public override bool TryGet(string key, out string value)
    {
        if (DataStore is not null && DataStore.Data.TryGetValue(key, out var texts))
        {
            if (texts.TryGetValue(activeLanguage, out var text))
            {
                value = text;
                return true;
            }
            // Skipped when the default language is active, since that lookup has just failed.
            if (activeLanguage != DefaultLanguageCode && texts.TryGetValue(DefaultLanguageCode, out var defaultText))
            {
                value = defaultText;
                return true;
            }
        }
        value = "";
        return false;
    }

    /// <summary>
    /// Nothing to load: the data store already holds the texts of its languages.
    /// </summary>
    protected override void LoadData(string languageCode) => IsBusy = false;
}

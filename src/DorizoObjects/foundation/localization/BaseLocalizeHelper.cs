using Platform.Device;
using Platform.Storage;

namespace KelvoraGames.DorrishModule;

/// <summary>
/// A helper that follows every language change of <see cref="Dorrish"/>: each one built is registered there. Only
/// active locales are loaded; any other code falls back to the default language.
/// </summary>
public abstract class BaseLocalizeHelper : ILocalizeHelper
{
    protected string activeLanguage = "";
    protected string targetLanguage = "";

    protected BaseLocalizeHelper()
    {
        Dorrish.ActiveHelpers.Add(this);
    }

    /// <summary>True while a language loads; a change asked for meanwhile is dropped.</summary>
    public bool IsBusy { get; protected set; }

    public string ActiveLanguage
    {
        get => activeLanguage;
        protected set
        {
            if (value == activeLanguage)
                return;
            activeLanguage = value;
            Prefs.SetString(LocalizationUtility.PrefActiveLanguage, value);
        }
    }

    protected static string DefaultLanguageCode => Dorrish.Config?.DefaultLanguageCode ?? "en";

    public void Change(string languageCode)
    {
        if (languageCode == activeLanguage)
            return;
        var config = Dorrish.Config;
        if (config is null || !config.IsActive(languageCode))
        {
            Dorrish.Logger.Warning("Selected Language " + languageCode + " is not among active locales, resetting to default " + DefaultLanguageCode + ".");
            languageCode = DefaultLanguageCode;
            if (config is null || !config.IsActive(languageCode))
            {
                Dorrish.Logger.Error("The default language " + languageCode + " is not among active locales either; no texts are loaded.");
                return;
            }
        }
        if (IsBusy)
            return;
        IsBusy = true;
        targetLanguage = languageCode;
        try
        {
            LoadData(targetLanguage);
        }
        finally
        {
            IsBusy = false;
        }
        ActiveLanguage = targetLanguage;
    }

    public void ChangeBySystemLanguage(string systemLanguage) => Change(systemLanguage);

    public virtual void InitializeDefault()
    {
        var language = Prefs.HasKey(LocalizationUtility.PrefActiveLanguage)
            ? Prefs.GetString(LocalizationUtility.PrefActiveLanguage)
            : DeviceInfo.SystemLanguageCode;
        targetLanguage = language;
        Change(language);
    }

    public abstract string Get(string key, string fallback);

    public abstract bool TryGet(string key, out string value);

    /// <summary>Loads the texts of an active locale; called only with such a code.</summary>
    protected abstract void LoadData(string languageCode);
}

namespace KelvoraGames.DorrishModule;

/// <summary>Texts by key in one language at a time.</summary>
public interface ILocalizeHelper
{
    string ActiveLanguage { get; }

    void InitializeDefault();

    void Change(string languageCode);

    void ChangeBySystemLanguage(string systemLanguage);

    string Get(string key, string fallback);

    bool TryGet(string key, out string value);
}

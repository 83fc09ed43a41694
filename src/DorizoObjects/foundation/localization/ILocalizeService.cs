namespace KelvoraGames.DorrishModule;

/// <summary>The localization module's main helper; it raises the language change once its texts are loaded.</summary>
public interface ILocalizeService : ILocalizeHelper
{
    void InvokeLanguageChangeWhenReady();
}

using KelvoraGames.Diagnostics;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorrishModule;

/// <summary>
/// A view whose texts follow <see cref="Dorrish.OnLanguageChange"/> while it is enabled. The first enable calls
/// <see cref="Initialize"/>; every enable catches up with the localizer's language and the active language's font.
/// </summary>
public abstract class LocalizedViewBase : Behaviour
{
    protected bool isInitialized;
    protected ILocalizeHelper? localizer;
    protected string activeLanguage = "";

    protected Logger ViewLogger => this.GetLogger(() => Dorrish.LogLevel);

    protected abstract void Initialize();

    protected abstract void OnFontChange(FontAsset font);

    protected abstract void OnLanguageChange();

    protected override void OnEnable()
    {
        if (!isInitialized)
        {
            isInitialized = true;
            Initialize();
        }
        Dorrish.OnLanguageChange += HandleLanguageChange;
        if (localizer is not null)
            HandleLanguageChange(localizer.ActiveLanguage);
        else
            ViewLogger.Error("localizer is null.");
    }

    protected override void OnDisable() => Dorrish.OnLanguageChange -= HandleLanguageChange;

    private void HandleLanguageChange(string code)
    {
        activeLanguage = code;
        OnLanguageChange();
        if (Dorrish.SpecialFont is { } font)
            OnFontChange(new FontAsset(font));
    }
}

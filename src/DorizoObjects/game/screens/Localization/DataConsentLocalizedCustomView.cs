using KelvoraGames.DataUsageConsentModule;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The consent prompt's texts in the active language, keeping the fonts of the template when a language brings its own.</summary>
public sealed class DataConsentLocalizedCustomView : DataConsentLocalizedView
{
    protected override void OnFontChange(FontAsset font)
    {
    }
}

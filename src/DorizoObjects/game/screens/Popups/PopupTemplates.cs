using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>Registers the templates of the popups that answer boosters and level play: not enough coins, booster not used, ad break, pause and settings.</summary>
public static class PopupTemplates
{
    public static void Register(Func<string, Sprite?> sprites)
    {
        NotEnoughCoinsPopupTemplate.Register(sprites);
        BoosterNotUsedPopupTemplate.Register(sprites);
        AdBreakPopupTemplate.Register(sprites);
        ExitPopupTemplate.Register(sprites);
        SettingsPopupTemplate.Register(sprites);
    }
}

using KelvoraGames.DorizoObjects.App;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>Registers the templates of the popups that answer boosters and level play: not enough coins, booster not used, ad break, pause and settings, the chest reward and the daily bonus.</summary>
public static class PopupTemplates
{
    public static void Register(Func<string, Sprite?> sprites, GameServices services)
    {
        NotEnoughCoinsPopupTemplate.Register(sprites, services);
        BoosterNotUsedPopupTemplate.Register(sprites, services);
        AdBreakPopupTemplate.Register(sprites, services);
        ExitPopupTemplate.Register(sprites, services);
        SettingsPopupTemplate.Register(sprites, services);
        ClaimRewardPopupTemplate.Register(sprites, services);
        DailyBonusPopupTemplate.Register(sprites, services);
    }
}

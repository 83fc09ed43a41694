using _Game.Scripts.LevelSystem;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// What the game managers open once <see cref="AppManager"/> has started them: the shipped levels with their art, the
/// in-game, win, fail and time-is-up screens, and the services of level play, the in-game screen and its boosters over
/// the game managers. The screens, the rating and the menu navigation that are not built yet come from the in-game
/// screen's stand-ins.
/// </summary>
public static class AppManagerServices
{
    private static Logger Log => Logging.GetLogger(nameof(AppManagerServices));

    /// <summary>Call once before the first scene, with the folder the shipped content is in.</summary>
    public static void Use(string contentRoot, TextureRegistry textures)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(textures);
        var standIns = new InGameStandInServices();
        AudioManager.ProfileSource = () => ProfileManager.Instance;
        LevelServices.UseGameManagers(
            new UIManagerLevelScreens<WinController, TimeIsUpController, FailController, AdBreakPopupController, UnbuiltScreenController, UnbuiltScreenController>(
                standIns.RequestRating),
            () => InputManager.Instance?.WasMultipleFingerActive ?? false,
            endTimeStamp => TimeUtil.GetSecondsToDate(endTimeStamp));
        InGameServices.Profile = new InGameProfile();
        InGameServices.Ads = new InGameAds();
        InGameServices.Analytics = new InGameAnalytics();
        InGameServices.Navigation = standIns;
        BoosterServices.Ads = new BoosterAds();
        BoosterServices.Analytics = new BoosterAnalytics();
        BoosterServices.Screens = new UIManagerBoosterScreens(_ => standIns.OpenHomeMenu());

        LevelThumbnails.RegisterShipped(contentRoot, textures);
        EventObjectSpriteFiles.RegisterShipped(contentRoot, textures);
        LevelArtCatalog art;
        try
        {
            art = LevelArtCatalog.Load(contentRoot, textures);
        }
        catch (InvalidDataException exception)
        {
            Log.Error(exception.Message + " The levels and the in-game screen have no art.");
            return;
        }
        var levels = Path.Combine(contentRoot, LevelTemplates.FolderName);
        LevelTemplates.Register(Directory.Exists(levels) ? Directory.GetFiles(levels, "*.json").Order(StringComparer.Ordinal) : [], art);
        InGameScreenTemplate.Register(art.InterfaceSprite);
        WinScreenTemplate.Register(art.InterfaceSprite);
        FailScreenTemplate.Register(art.InterfaceSprite);
        TimeIsUpScreenTemplate.Register(art.InterfaceSprite);
        PopupTemplates.Register(art.InterfaceSprite);
    }
}

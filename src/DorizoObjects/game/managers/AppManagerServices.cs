using _Game.Scripts.LevelSystem;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Rendering;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// What the game managers open once <see cref="AppManager"/> has started them: the shipped levels with their art, the
/// in-game and win screens, and the services of level play and of the in-game screen over the game managers. The
/// level screens and the menu navigation that are not built yet come from the in-game screen's stand-ins.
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
        LevelServices.UseGameManagers(standIns, () => InputManager.Instance?.WasMultipleFingerActive ?? false,
            endTimeStamp => TimeUtil.GetSecondsToDate(endTimeStamp));
        InGameServices.Profile = new InGameProfile();
        InGameServices.Ads = new InGameAds();
        InGameServices.Analytics = new InGameAnalytics();
        InGameServices.Navigation = standIns;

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
    }
}

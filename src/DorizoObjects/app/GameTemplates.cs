using KelvoraGames.DorizoObjects.UI.Views;
using _Game.Scripts.LevelSystem;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.UI;
using Platform.Rendering;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// Every template the game registers, each with the game services: the level thumbnails and event pictures, the
/// shipped levels, and the screens and popups. A new screen or popup registers its template in
/// <see cref="RegisterScreens"/>.
/// </summary>
public static class GameTemplates
{
    private static Logger Log => Logging.GetLogger(nameof(GameTemplates));

    /// <summary>The shipped content's pictures, levels and screens.</summary>
    public static void RegisterShipped(string contentRoot, TextureRegistry textures, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(textures);
        ArgumentNullException.ThrowIfNull(services);
        LevelThumbnails.RegisterShipped(contentRoot, textures);
        EventObjectSpriteFiles.RegisterShipped(contentRoot, textures);
        if (LoadArt(contentRoot, textures) is not { } art)
            return;
        var levels = Path.Combine(contentRoot, LevelTemplates.FolderName);
        LevelTemplates.Register(Directory.Exists(levels) ? Directory.GetFiles(levels, "*.json").Order(StringComparer.Ordinal) : [], art, services);
        RegisterScreens(art.InterfaceSprite, services);
    }

    /// <summary>The screens and popups; <paramref name="sprites"/> answers art of the interface manifest by id.</summary>
    public static void RegisterScreens(Func<string, Sprite?> sprites, GameServices services)
    {
        InGameScreenTemplate.Register(sprites, services);
        WinScreenTemplate.Register(sprites, services);
        FailScreenTemplate.Register(sprites, services);
        TimeIsUpScreenTemplate.Register(sprites, services);
        PopupTemplates.Register(sprites, services);
        DorizoObjectLevelTutorialTemplate.Register(sprites, services);
        CollectSameLevelTutorialTemplate.Register(sprites, services);
        MultipleOptionLevelTutorialTemplate.Register(sprites, services);
        DilemmaLevelTutorialTemplate.Register(sprites, services);
        EventInGameTutorialTemplate.Register(sprites, services);
        EventMenuTutorialTemplate.Register(sprites, services);
        UpdateRequiredPopupTemplate.Register(sprites);
        MenuScreenTemplate.Register(sprites, services);
        PrivacyPolicyPopupTemplate.Register(sprites);
        RatingPopupTemplate.Register(sprites);
        FlyingIconsTemplate.Create(sprites);
    }

    /// <summary>The art manifest, or null (reported) when it cannot be read.</summary>
    public static LevelArtCatalog? LoadArt(string contentRoot, TextureRegistry textures)
    {
        try
        {
            return LevelArtCatalog.Load(contentRoot, textures);
        }
        catch (InvalidDataException exception)
        {
            Log.Error(exception.Message + " The levels and the in-game screen have no art.");
            return null;
        }
    }
}

using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorrishModule;
using KelvoraGames.GameUtilities;
using Platform.Input;
using Platform.Rendering;
using Platform.Resources;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// The levels of a folder played in the in-game screen without the start-up chain: the canvas tagged "UIRoot", the
/// settings (with the folder's own overlay), the language, the settings reader, the level and profile managers, the
/// folder's level files, the in-game, win, fail and time-is-up screens, and the screen manager's start-up open of the
/// in-game screen. Sounds, ads and analytics are stand-ins, since their modules do not start here; no daily bonus is offered.
/// </summary>
public static class LevelFolderStart
{
    public static readonly Color BackdropColor = new(0.05f, 0.06f, 0.12f);

    /// <returns>The services the folder's levels and screens were handed.</returns>
    public static GameServices Start(string levelFolder, string contentRoot, TextureRegistry textures, GameServices gameServices, InputState touches)
    {
        ArgumentNullException.ThrowIfNull(levelFolder);
        ArgumentNullException.ThrowIfNull(gameServices);
        var uiRoot = new GameObject(Corvel.UIRootTag) { Tag = Corvel.UIRootTag };
        uiRoot.AddComponent<RectTransform>();
        uiRoot.AddComponent<Canvas>();

        ConfigRegistry.RegisterShippedConfigs();
        HostSettingsOverlay.Apply(levelFolder);
        EventObjectSpriteFiles.RegisterShipped(contentRoot, textures);
        Dorrish.InjectDefault();
        LocalizationManager.Instance!.Initialize();

        var standIns = new InGameStandInServices();
        var services = gameServices with { Audio = standIns, Ads = standIns, Analytics = standIns, OffersDailyBonus = false };
        var art = GameTemplates.LoadArt(contentRoot, textures);
        var files = Directory.Exists(levelFolder) ? Directory.GetFiles(levelFolder, "*.json").Where(IsLevelFile).Order(StringComparer.Ordinal).ToArray() : [];
        var addresses = art is null ? [] : LevelTemplates.Register(files, art, services);
        RegisterLevelCountWhenNotShipped(addresses);
        RemoteConfigManager.Instance!.Initialize();
        var levels = LevelManager.Instance!;
        levels.Services = services;
        levels.Initialize();
        InputManager.Instance!.Touches = touches;

        GameTemplates.RegisterScreens(art is null ? _ => null : art.InterfaceSprite, services);
        UIManager.Instance!.Initialize();
        return services;
    }

    private static bool IsLevelFile(string file) => !string.Equals(Path.GetFileName(file), HostSettingsOverlay.FileName, StringComparison.Ordinal);

    // Without a shipped level list the play order is as long as the regular levels found.
    private static void RegisterLevelCountWhenNotShipped(IReadOnlyList<string> addresses)
    {
        if (ResourceCatalog.Load<LevelDataList>(LevelDataAssets.LevelDataListName) is not null)
            return;
        var count = addresses.Count(address => address.StartsWith("Level (", StringComparison.Ordinal));
        ResourceCatalog.Register(LevelDataAssets.LevelDataListName, () => new LevelDataList { LevelCount = count });
    }
}

using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.GameUtilities;
using KelvoraGames.DorrishModule;
using Platform.Input;
using Platform.Rendering;
using Platform.Resources;
using Platform.Scene;
using Platform.Storage;
using Platform.Timing;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// A main scene that plays levels in the in-game screen, for the window until the game start-up is wired in: the
/// canvas tagged "UIRoot", the settings, the language, the level manager and the profile manager,
/// the level files of a folder, the win, fail and time-is-up screens, and the screen manager's start-up open of the
/// in-game screen.
/// </summary>
public sealed class InGameScene
{
    public static readonly Color BackdropColor = new(0.05f, 0.06f, 0.12f);

    private readonly InputState _input;
    private readonly UiSystem _ui;
    private readonly DrawList _list = new() { Background = BackdropColor };

    /// <param name="levelFolder">The folder of the level files to play; its files are registered by address.</param>
    public InGameScene(InputState input, IFontMetrics fontMetrics, TextureRegistry textures, string contentRoot, string levelFolder)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(textures);
        _input = input;
        _ui = new UiSystem(fontMetrics, textures);

        var uiRoot = new GameObject(Corvel.UIRootTag) { Tag = Corvel.UIRootTag };
        uiRoot.AddComponent<RectTransform>();
        uiRoot.AddComponent<Canvas>();

        PreferenceFlusher.Install();
        ConfigRegistry.RegisterShippedConfigs();
        HostSettingsOverlay.Apply(levelFolder);
        LevelDataAssets.RegisterShippedAssets();
        Dorrish.InjectDefault();
        LocalizationManager.Instance!.Initialize();

        var services = new InGameStandInServices();
        LevelServices.Profile = new GameLevelProfile();
        LevelServices.Audio = services;
        LevelServices.Ads = services;
        LevelServices.Analytics = services;
        LevelServices.Screens = new UIManagerLevelScreens<WinController, TimeIsUpController, FailController, AdBreakPopupController, UnbuiltScreenController, UnbuiltScreenController>(
            services.RequestRating);
        LevelServices.Device = services;
        LevelServices.Texts = services;
        InGameServices.Profile = new InGameProfile();
        InGameServices.Ads = services;
        InGameServices.Analytics = services;
        InGameServices.Navigation = services;
        BoosterServices.Ads = new HostRewardedAds(services);
        BoosterServices.Analytics = services;
        BoosterServices.Screens = new UIManagerBoosterScreens(_ => services.OpenHomeMenu());

        var art = LevelArtCatalog.Load(contentRoot, textures);
        var files = Directory.Exists(levelFolder) ? Directory.GetFiles(levelFolder, "*.json").Where(IsLevelFile).Order(StringComparer.Ordinal).ToArray() : [];
        var addresses = LevelTemplates.Register(files, art);
        RegisterLevelCountWhenNotShipped(addresses);
        RemoteConfigManager.Instance!.Initialize();
        LevelManager.Instance!.Initialize();

        InGameScreenTemplate.Register(art.InterfaceSprite);
        WinScreenTemplate.Register(art.InterfaceSprite);
        FailScreenTemplate.Register(art.InterfaceSprite);
        TimeIsUpScreenTemplate.Register(art.InterfaceSprite);
        PopupTemplates.Register(art.InterfaceSprite);
        UIManager.Instance!.Initialize();
        Screen = UIManager.Instance.FindFirst<InGameScreenController>()!;
    }

    public InGameScreenController Screen { get; }

    /// <summary>One frame: the frame's input through the UI, then the platform's frame.</summary>
    public void Frame(float deltaTime)
    {
        _ui.Update(_input, deltaTime);
        FrameLoop.Step(deltaTime);
    }

    public DrawList Draw()
    {
        _list.Clear();
        _ui.Draw(_list);
        return _list;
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

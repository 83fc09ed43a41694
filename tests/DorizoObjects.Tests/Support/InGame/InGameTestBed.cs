using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.App;
using DorizoObjects.Tests.Levels;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.DorrishModule;
using Platform.Device;
using Platform.Resources;
using Platform.Scene;
using Platform.Timing;
using Platform.Storage;
using Platform.UI;

namespace DorizoObjects.Tests.InGame;

/// <summary>
/// The in-game screen headless: the level test bed's settings and managers, a canvas tagged "UIRoot", English texts,
/// the profile manager, the fixture levels of this folder, the boosters' services and the screen templates.
/// </summary>
public abstract class InGameTestBed : LevelTestBed
{
    public const string HiddenObjectTitle = "Find them all";
    public const string OwnTitle = "Kitchen secrets";
    public const string CollectSameTitle = "Collect the apples";

    private readonly string _content = Path.Combine(Path.GetTempPath(), "dorizo-ingame-" + Guid.NewGuid().ToString("N"));

    protected InGameTestBed()
    {
        var uiRoot = new GameObject(Corvel.UIRootTag) { Tag = Corvel.UIRootTag };
        uiRoot.AddComponent<RectTransform>();
        uiRoot.AddComponent<Canvas>();
        StartEnglish();
        Game = Game with
        {
            Profile = new ProfileManagerService(),
            Screens = Recorder,
            Ads = Recorder,
            Analytics = Recorder,
            OffersDailyBonus = false,
        };
        // The profile's defaults read the settings, so they are loaded before a test sets up the player.
        RemoteConfigManager.Instance!.Initialize();
    }

    protected static ProfileManager Player => ProfileManager.Instance!;

    protected RecordingInGameServices Recorder { get; } = new();

    protected static InGameScreenController InGameScreen => UIManager.Instance!.FindFirst<InGameScreenController>()!;

    protected static InGameScreenView InGameView => InGameScreen.GetView();

    protected static WinController? Win => UIManager.Instance!.FindFirst<WinController>();

    protected static WinView WinView => Win!.GetComponent<WinView>()!;

    /// <summary>
    /// Registers the fixture levels and the screens with <see cref="LevelTestBed.Game"/>, starts the managers and opens the
    /// in-game screen as the game start-up does; the level arrives at the next frame.
    /// </summary>
    protected InGameScreenController OpenInGame()
    {
        var fixtures = Path.Combine(Path.GetDirectoryName(LevelFixtures.Folder)!, "..", "InGame", "Fixtures");
        LevelTemplates.Register([Path.Combine(fixtures, "Level (900).json"), LevelFixtures.PathOf(LevelFixtures.DailyFile)], LevelFixtures.Art(), Game);
        GameTemplates.RegisterScreens(_ => null, Game);
        StartManagers();
        UIManager.Instance!.Initialize();
        FrameLoop.Step(0.02f);
        return InGameScreen;
    }

    /// <summary>Opens the in-game screen and then <typeparamref name="TTutorial"/> over it, as a level opens its tutorial.</summary>
    protected TTutorial OpenTutorialOver<TTutorial>()
        where TTutorial : Controller
    {
        OpenInGame();
        return UIManager.Instance!.OpenSingle<TTutorial>(bringForward: true, isFullScreen: false);
    }

    /// <summary>Finds every object of the current level, then waits until the win screen has opened and its stars are out.</summary>
    protected void WinCurrentLevel()
    {
        var level = InGameScreen.LevelBase!;
        FrameLoop.Step(0.1f);
        foreach (var clickable in level.clickableObjectList)
        {
            Tap(level, clickable);
            // The player closes the big image of the kinds that show one.
            if (InGameView.bigImagePanel is { bigImageClosed: false } bigImage)
            {
                StepSeconds(0.5f, 0.1f);
                bigImage.CloseBigImage();
            }
        }
        StepSeconds(3.5f, 0.1f);
    }

    protected static void ClickButton(Button button) => button.OnPointerClick(new PointerEventData());

    private void StartEnglish()
    {
        AppFolders.DataRoot = Path.Combine(_content, "data");
        AppFolders.StreamingAssetsPath = _content;
        var languages = Directory.CreateDirectory(Path.Combine(_content, "Languages")).FullName;
        File.WriteAllText(Path.Combine(languages, "en.txt"),
            $"Lvl_x = Lvl {{x}}\nFindAllDorizoObjects = {HiddenObjectTitle}\nLevel900 = {OwnTitle}\nLevel902 = {CollectSameTitle}\n"
            + "Or = or\nOption_Study = Study\nOption_Kitchen = Kitchen\n");
        var config = new LanguageConfig
        {
            locales = [new Locale("en")],
            ActiveLocaleSettings = new() { ["English"] = true },
        };
        ResourceCatalog.Register("Config/" + nameof(LanguageConfig), () => config);
        DeviceInfo.LanguageOverride = "en";
        Dorrish.InjectDefault();
        LocalizationManager.Instance!.Initialize();
        // The texts are in memory now; nothing reads the folder again.
        Directory.Delete(_content, recursive: true);
    }
}

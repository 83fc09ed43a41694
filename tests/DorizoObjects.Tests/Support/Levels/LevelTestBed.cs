using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.App;
using DorizoObjects.Tests.Foundation;
using DorizoObjects.Tests.Player;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.GameUtilities;
using Platform.Resources;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>
/// Level play headless: the settings, the level lists and the managers, recording fakes for the rest, the fixture
/// levels spawned under a canvas, and taps routed as the UI would route them.
/// </summary>
public abstract class LevelTestBed : FoundationTest
{
    protected const int HiddenObjectLevelId = 900;
    protected const int DailyLevelId = 901;
    protected const int CollectSameLevelId = 902;
    protected const int DilemmaLevelId = 903;
    protected const int MultipleOptionLevelId = 904;
    protected const int ProveLevelId = 905;

    private readonly LevelArtCatalog _art = LevelFixtures.Art();
    private GameObject? _canvas;
    private bool _started;

    protected LevelTestBed()
    {
        Config.levelOrderByVersion = "{\"default\": \"900,900,900,900,900\"}";
        Config.dailyChallengeLevel000 = DailyLevelId;
        Config.dailyChallengeLevel001 = DailyLevelId;
        ResourceCatalog.Register("Config/" + nameof(GameConfig), () => Config);
        ResourceCatalog.Register(LevelDataAssets.LevelDataListName, () => new LevelDataList { LevelCount = 5 });
        ResourceCatalog.Register(LevelDataAssets.DailyChallengeLevelDataListName, () => new LevelDataList { IsDailyChallengeList = true, LevelCount = 2 });
        Game = GameServices.OverGameManagers() with
        {
            Profile = Profile,
            Audio = Services,
            Ads = Services,
            Analytics = Services,
            Screens = Services,
            Input = Services,
            Time = Services,
            Texts = Services,
        };
    }

    /// <summary>The services the levels and the level manager are handed; the recording fakes unless a test bed swaps some.</summary>
    protected GameServices Game { get; set; }

    protected GameConfig Config { get; } = new();

    protected FakeProfile Profile { get; } = new();

    protected RecordingLevelServices Services { get; } = new();

    protected LevelManager Manager => LevelManager.Instance!;

    /// <summary>Starts the settings reader and the level manager, as the game start-up does.</summary>
    protected void StartManagers()
    {
        _started = true;
        RemoteConfigManager.Instance!.Initialize();
        LevelManager.Instance!.Services = Game;
        LevelManager.Instance.Initialize();
    }

    /// <summary>Builds a fixture level under a canvas; its first frame (the restore) runs at the next step.</summary>
    protected T Spawn<T>(string file) where T : LevelBase => Spawn<T>(new LevelFileReader(_art).ReadFile(LevelFixtures.PathOf(file)));

    /// <summary>Builds a level from a fixture file's text, as edited by a test.</summary>
    protected T Spawn<T>(string file, string json) where T : LevelBase => Spawn<T>(new LevelFileReader(_art).Read(file, json));

    protected T Spawn<T>(LevelDefinition definition) where T : LevelBase
    {
        if (!_started)
            StartManagers();
        _canvas ??= Canvas();
        var root = new LevelTemplateBuilder(_art, Game).CreateTemplate(definition).Instantiate(_canvas.Transform);
        return root.GetComponent<T>()!;
    }

    /// <summary>Leaves the level as quitting or going home would: it is destroyed at the end of the frame.</summary>
    protected static void Leave(LevelBase level)
    {
        EngineObject.Destroy(level.GameObject);
        FrameLoop.Step(0f);
    }

    protected static void Tap(LevelBase level, ClickableObject clickable) =>
        TapAt(level, clickable.button!.GetComponent<HitArea>()!.Shape!.Bounds.Center);

    /// <summary>A tap at a point of the picture, handed to the catch-all button the way the UI hands it a tap.</summary>
    protected static void TapAt(LevelBase level, Vector2 picturePoint)
    {
        var screen = ScreenPointOf(level, picturePoint);
        level.wrongTapButton!.GetComponent<LevelTapRouter>()!.OnPointerClick(new PointerEventData { Position = screen, PressPosition = screen });
    }

    /// <summary>Where a point of the level's picture (pixels, origin top-left, y down) is on the screen.</summary>
    public static Vector2 ScreenPointOf(LevelBase level, Vector2 picturePoint)
    {
        ArgumentNullException.ThrowIfNull(level);
        return ScreenLayout.OnView(level.GetComponent<RectTransform>()!, picturePoint);
    }

    /// <summary>Steps the frames and the device clock together, for what reads both.</summary>
    protected void StepWithClock(float seconds, float frame = 0.05f)
    {
        var steps = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < steps; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frame));
            FrameLoop.Step(frame);
        }
    }

    protected static void StepSeconds(float seconds, float frame = 0.1f)
    {
        var steps = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < steps; i++)
            FrameLoop.Step(frame);
    }

    private static GameObject Canvas()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        return canvas;
    }
}

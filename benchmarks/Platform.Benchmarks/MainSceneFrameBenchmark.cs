using System.Numerics;
using BenchmarkDotNet.Attributes;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.GameUtilities;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Rendering;
using Platform.Scene;
using Platform.Scenes;
using Platform.Testing;
using Platform.Timing;
using Platform.UI;

namespace Platform.Benchmarks;

/// <summary>
/// One frame of the game after its start-up: the started managers (input guard, ticker with one tickable), the UI
/// with 30 tappable pictures on the main scene's canvas, and the frame's draw list. It stands for a level of 30
/// objects until the level screens exist.
/// </summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Objects = 30;

    private readonly InputState _input = new();
    private readonly DrawList _list = new();
    private UiSystem _ui = null!;

    [GlobalSetup]
    public void SetUp()
    {
        PlatformTestReset.ResetAll();
        PlatformLog.Capture();
        Logging.GlobalFlags = LogFlags.None;
        InputManager.Touches = _input;
        _ui = new UiSystem(new ApproximateFontMetrics(), new TextureRegistry());
        _ui.JoinFrameLoop(_input);
        ModuleRegistry.RunBeforeFirstScene();
        SceneManager.SetBuildList(GameScenes.BuildList);
        SceneManager.LoadSceneAsync(0);
        FrameLoop.Step(Frame);
        var manager = GameInitializeManager.Instance!;
        manager.Modules = StartupModules.Shipped() with
        {
            DataUsageConsentManager = new StandInModule("DataUsageConsentManager").AsStartupModule(),
            Zephyrin = new StandInModule("Zephyrin").AsStartupModule(),
            Quillan = new StandInModule("Quillan").AsStartupModule(),
        };
        var finished = false;
        manager.InitializationFinished += () => finished = true;
        while (!finished)
            FrameLoop.Step(Frame);
        TimeManager.Instance!.RegisterTickable(new Countdown());

        var root = EngineObject.FindWithTag(Corvel.UIRootTag)!.Transform;
        for (var i = 0; i < Objects; i++)
        {
            var item = new GameObject("Object" + i);
            var rect = item.AddComponent<RectTransform>();
            item.Transform.SetParent(root, keepWorldPlacement: false);
            rect.SizeDelta = new Vector2(120f, 120f);
            rect.AnchoredPosition = new Vector2(i % 6 * 150f - 375f, i / 6 * 150f - 300f);
            item.AddComponent<Image>().Color = Color.White;
            item.AddComponent<Button>();
        }
        FrameLoop.Step(Frame);
    }

    [GlobalCleanup]
    public void CleanUp() => PlatformTestReset.ResetAll();

    [Benchmark]
    public DrawList Step()
    {
        FrameLoop.Step(Frame);
        _list.Clear();
        _ui.Draw(_list);
        return _list;
    }

    private sealed class Countdown : ITickable
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }
}

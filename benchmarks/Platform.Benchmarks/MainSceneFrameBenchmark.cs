using System.Numerics;
using BenchmarkDotNet.Attributes;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.Managers;
using Platform.Input;
using Platform.Rendering;
using Platform.Scene;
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
    private const int Objects = 30;

    private readonly InputState _input = new();
    private readonly DrawList _list = new();
    private UiSystem _ui = null!;

    [GlobalSetup]
    public void SetUp()
    {
        HeadlessStartup.Reset();
        InputManager.Touches = _input;
        _ui = new UiSystem(new ApproximateFontMetrics(), new TextureRegistry());
        _ui.JoinFrameLoop(_input);
        HeadlessStartup.Run();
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
        FrameLoop.Step(HeadlessStartup.Frame);
    }

    [GlobalCleanup]
    public void CleanUp() => PlatformTestReset.ResetAll();

    [Benchmark]
    public DrawList Step()
    {
        FrameLoop.Step(HeadlessStartup.Frame);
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

using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI;
using Platform.Input;
using Platform.Rendering;
using Platform.Testing;
using Platform.Timing;
using Platform.UI;

namespace Platform.Benchmarks;

/// <summary>
/// One frame of the first level of the play order as the start-up opens it: the level clock, its objects, the
/// in-game screen, the started managers and the UI, then the frame's draw list.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    private const int MostFrames = 600;

    private readonly InputState _input = new();
    private readonly DrawList _list = new();
    private UiSystem _ui = null!;

    [GlobalSetup]
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "BenchmarkDotNet shows the set-up's console lines in its log.")]
    public void SetUp()
    {
        HeadlessStartup.Reset();
        var textures = new TextureRegistry();
        InputManager.Touches = _input;
        _ui = new UiSystem(new ApproximateFontMetrics(), textures);
        _ui.JoinFrameLoop(_input);
        HeadlessStartup.Run(textures);
        var screen = UIManager.Instance!.FindFirst<InGameScreenController>()
            ?? throw new InvalidOperationException("The in-game screen did not open.");
        // The level template takes some frames of real time to load, so frames are stepped until it is in.
        for (var frame = 0; !screen.HasLevel; frame++)
        {
            if (frame > MostFrames)
                throw new InvalidOperationException("The first level did not start.");
            FrameLoop.Step(HeadlessStartup.Frame);
        }
        Console.WriteLine($"// The level has {screen.ClickableObjects.Count} objects.");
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
}

using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace Platform.Benchmarks;

/// <summary>
/// One frame of the first level of the play order as the start-up opens it: the level clock, its objects, the
/// in-game screen, the started managers and the UI (<see cref="LevelFrameMeasures.Logic"/>), then also the frame's draw list (<see cref="LevelFrameMeasures.Step"/>).
/// </summary>
public class LevelFrameBenchmark : LevelFrameMeasures
{
    private const int MostFrames = 600;

    [GlobalSetup]
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "BenchmarkDotNet shows the set-up's console lines in its log.")]
    public void SetUp()
    {
        HeadlessStartup.Reset();
        Host = HeadlessStartup.Run();
        var screen = UIManager.Instance!.FindFirst<InGameScreenController>()
            ?? throw new InvalidOperationException("The in-game screen did not open.");
        // The level template takes some frames of real time to load, so frames are stepped until it is in.
        for (var frame = 0; !screen.HasLevel; frame++)
        {
            if (frame > MostFrames)
                throw new InvalidOperationException("The first level did not start.");
            Host.Step();
        }
        Console.WriteLine($"// The level has {screen.ClickableObjects.Count} objects; a frame draws {DrawListMeasure.Of(Host.Draw())}.");
    }
}

using BenchmarkDotNet.Attributes;
using KelvoraGames.Diagnostics;
using KelvoraGames.GameUtilities;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Testing;
using Platform.Timing;

namespace Platform.Benchmarks;

/// <summary>
/// The game's whole start-up, headless: the hooks, the loading scene, the module chain with every module answering
/// at once, the scene hand-over and the game managers, stepped at 60 frames a second until the start-up has finished.
/// The fixed waits (0.25 s, the 0.1 s progress ticks) are stepped, not slept, so this is the processor's share alone.
/// </summary>
[MemoryDiagnoser]
public class StartupChainBenchmark
{
    private const float Frame = 1f / 60f;

    [IterationSetup]
    public void SetUp()
    {
        PlatformTestReset.ResetAll();
        PlatformLog.Capture();
        Logging.GlobalFlags = LogFlags.None;
    }

    [GlobalCleanup]
    public void CleanUp() => PlatformTestReset.ResetAll();

    [Benchmark]
    public int StartUp()
    {
        ModuleRegistry.RunBeforeFirstScene();
        SceneManager.SetBuildList(GameScenes.BuildList);
        SceneManager.LoadSceneAsync(0);
        FrameLoop.Step(Frame);
        ModuleRegistry.RunAfterFirstScene();
        var manager = GameInitializeManager.Instance!;
        manager.Modules = AnsweringAtOnce();
        var finished = false;
        manager.InitializationFinished += () => finished = true;
        var frames = 1;
        while (!finished)
        {
            FrameLoop.Step(Frame);
            frames++;
        }
        return frames;
    }

    private static StartupModules AnsweringAtOnce() => StartupModules.Shipped() with
    {
        DataUsageConsentManager = new StandInModule("DataUsageConsentManager").AsStartupModule(),
        Zephyrin = new StandInModule("Zephyrin").AsStartupModule(),
        Quillan = new StandInModule("Quillan").AsStartupModule(),
    };
}

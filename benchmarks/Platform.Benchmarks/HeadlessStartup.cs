using KelvoraGames.Diagnostics;
using KelvoraGames.GameUtilities;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Testing;
using Platform.Timing;

namespace Platform.Benchmarks;

/// <summary>
/// The game's start-up run headless at 60 frames a second, with the modules that wait on outside services (the
/// consent answer, remote settings, analytics and ad SDKs) answering at once, so only the processor's work is left.
/// </summary>
internal static class HeadlessStartup
{
    public const float Frame = 1f / 60f;

    private const int MostFrames = 10_000;

    /// <summary>Fresh statics and a quiet log.</summary>
    public static void Reset()
    {
        PlatformTestReset.ResetAll();
        PlatformLog.Capture();
        Logging.GlobalFlags = LogFlags.None;
    }

    /// <returns>The frames stepped until the start-up finished.</returns>
    public static int Run()
    {
        ModuleRegistry.RunBeforeFirstScene();
        SceneManager.SetBuildList(GameScenes.BuildList);
        SceneManager.LoadSceneAsync(0);
        FrameLoop.Step(Frame);
        ModuleRegistry.RunAfterFirstScene();
        var manager = GameInitializeManager.Instance!;
        manager.Modules = StartupModules.Shipped() with
        {
            DataUsageConsentManager = new StandInModule("DataUsageConsentManager").AsStartupModule(),
            Zephyrin = new StandInModule("Zephyrin").AsStartupModule(),
            Quillan = new StandInModule("Quillan").AsStartupModule(),
            Lumaro = new StandInModule("Lumaro").AsStartupModule(),
        };
        var finished = false;
        manager.InitializationFinished += () => finished = true;
        var frames = 1;
        while (!finished)
        {
            if (frames++ > MostFrames)
                throw new InvalidOperationException("The start-up did not finish.");
            FrameLoop.Step(Frame);
        }
        return frames;
    }
}

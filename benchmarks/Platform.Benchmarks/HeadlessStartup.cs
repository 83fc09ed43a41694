using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.GameUtilities;
using Platform.Diagnostics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Storage;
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

    /// <param name="textures">When given, the shipped levels and the in-game screen are registered with it.</param>
    /// <returns>The frames stepped until the start-up finished.</returns>
    public static int Run(TextureRegistry? textures = null)
    {
        var content = ContentRoot();
        AppFolders.StreamingAssetsPath = content;
        ModuleRegistry.RunBeforeFirstScene();
        if (textures is not null)
            AppManagerServices.Use(content, textures);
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

    // The benchmark runs from a generated folder; the shipped content is found above it, in the repository.
    private static string ContentRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "Levels")))
                return content;
        }
        throw new DirectoryNotFoundException("No content folder with levels above " + AppContext.BaseDirectory);
    }
}

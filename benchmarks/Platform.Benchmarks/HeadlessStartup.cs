using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.GameUtilities;
using Platform.Diagnostics;
using Platform.Testing;

namespace Platform.Benchmarks;

/// <summary>
/// The game's start-up run on the headless host at 60 frames a second, with the modules that wait on outside services
/// (the consent answer, remote settings, analytics and ad SDKs) answering at once, so only the processor's work is left.
/// </summary>
internal static class HeadlessStartup
{
    private const int MostFrames = 10_000;

    private static readonly string DataFolder = Path.Combine(Path.GetTempPath(), "dorizo-bench-" + Environment.ProcessId);

    /// <summary>Fresh statics, a quiet log and no saves from an earlier run.</summary>
    public static void Reset()
    {
        PlatformTestReset.ResetAll();
        PlatformLog.Capture();
        Logging.GlobalFlags = LogFlags.None;
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    /// <returns>The host, stepped until the start-up finished.</returns>
    public static HeadlessGameHost Run()
    {
        var modules = StartupModules.Shipped() with
        {
            DataUsageConsentManager = new StandInModule("DataUsageConsentManager").AsStartupModule(),
            Zephyrin = new StandInModule("Zephyrin").AsStartupModule(),
            Quillan = new StandInModule("Quillan").AsStartupModule(),
            Lumaro = new StandInModule("Lumaro").AsStartupModule(),
        };
        var host = new HeadlessGameHost(new GameStartMode.FullStartup(modules), ContentRoot(), DataFolder);
        var finished = false;
        host.Game.StartupFinished += () => finished = true;
        if (!host.StepUntil(() => finished, MostFrames))
            throw new InvalidOperationException("The start-up did not finish.");
        return host;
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

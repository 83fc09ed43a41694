using KelvoraGames.DorizoObjects.App;
using Platform.Diagnostics;
using Platform.Testing;

namespace Platform.Benchmarks;

/// <summary>
/// The game's shipped start-up run on the headless host at 60 frames a second for a player who answered the consent
/// question before; the simulated outside services answer on the stepped clock, so only the processor's work is measured.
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
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    /// <returns>The host, stepped until the start-up finished.</returns>
    public static HeadlessGameHost Run()
    {
        StoreConsentAnswer();
        var host = new HeadlessGameHost(new GameStartMode.FullStartup(), ContentRoot(), DataFolder);
        var finished = false;
        host.Game.StartupFinished += () => finished = true;
        if (!host.StepUntil(() => finished, MostFrames))
            throw new InvalidOperationException("The start-up did not finish. Last lines: " + string.Join(" | ", ((CapturingLogSink)PlatformLog.Sink).Lines.TakeLast(15).Select(line => line.Message)));
        return host;
    }

    // A player who answered the consent question before, so no window waits for a tap.
    private static void StoreConsentAnswer()
    {
        var config = Directory.CreateDirectory(Path.Combine(DataFolder, "config")).FullName;
        File.WriteAllText(Path.Combine(config, "prefs.json"), """{ "ints": { "userConsent": 1 } }""");
    }

    // The benchmark runs from a generated folder; the shipped content is found above it, in the repository.
    public static string ContentRoot()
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

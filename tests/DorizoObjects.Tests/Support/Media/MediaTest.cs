/*
 * Gives each test a clean set of platform statics, a captured log and its own temporary folder.
 * The constructor resets before it sets the log, identifier and paths, and Dispose resets again
 * before deleting the folder. The shared xUnit collection keeps these tests from running in
 * parallel, which the process-wide state requires.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.Framework;
using Platform.Device;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Storage;
using Platform.Testing;
using Platform.Timing;

namespace DorizoObjects.Tests.Media;

/// <summary>
/// Every static back to its first state, the log captured, and the application's folders in a fresh temporary
/// directory that is removed afterwards.
/// </summary>
[Collection(FoundationTestCollection.Name)]
public abstract class MediaTest : IDisposable
{
    protected const string AppId = "com.kelvoragames.dorizoobjects";

    protected MediaTest()
    {
        ResetEverything();
        Log = PlatformLog.Capture();
        AppInfo.Identifier = AppId;
        Directory.CreateDirectory(TempFolder);
        // Only TempFolder itself is created here; this folder and the content folder are just
        // paths until something creates them.
        AppFolders.DataRoot = Path.Combine(TempFolder, "root");
        AppFolders.StreamingAssetsPath = Path.Combine(TempFolder, "content");
    }

    protected CapturingLogSink Log { get; }

    protected string TempFolder { get; } = Path.Combine(Path.GetTempPath(), "dorizo-media-" + Guid.NewGuid().ToString("N"));

    protected IEnumerable<string> Lines => Log.Lines.Select(line => line.Message);

    public void Dispose()
    {
        ResetEverything();
        if (Directory.Exists(TempFolder))
            Directory.Delete(TempFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>The plain line a logger with <paramref name="prefix"/> writes.</summary>
    protected static string Plain(string prefix, string message) => $"[{prefix.ToUpperInvariant()}] {message}\n[{AppId}]";

    /// <summary>
    /// The key comes from the type argument, and each load returns this same instance.
    /// </summary>
    protected static void RegisterConfig<T>(T config) where T : class => ResourceCatalog.Register("Config/" + typeof(T).Name, () => config);

    protected static void StepFor(float seconds, float frame = 0.05f)
    {
        // The small tolerance absorbs float rounding, so 1 second at 0.05 takes 20 steps and not
        // 21; a partial frame rounds up, so 0.12 takes 3.
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += frame)
            FrameLoop.Step(frame);
    }

    private static void ResetEverything()
    {
        PlatformTestReset.ResetAll();
        StaticState.Reset();
        PlatformServicesReset.ResetAll();
    }
}

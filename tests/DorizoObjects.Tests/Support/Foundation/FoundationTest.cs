using Microsoft.Extensions.Time.Testing;
using Platform.Device;
using Platform.Diagnostics;
using Platform.Storage;
using Platform.Testing;
using Platform.Timing;

namespace DorizoObjects.Tests.Foundation;

/// <summary>
/// Puts every static back to its first state, captures the log, and fixes the clocks and the application
/// identifier, so that exact log texts can be compared.
/// </summary>
[Collection(FoundationTestCollection.Name)]
public abstract class FoundationTest : IDisposable
{
    protected const string AppId = "com.kelvoragames.dorizoobjects";
    protected const string Late = "Late";

    private readonly string _dataRoot = Directory.CreateTempSubdirectory("dorizo-test-").FullName;

    protected FoundationTest()
    {
        ResetEverything();
        // Files the code under test writes (SDK outboxes among them) land in a folder of this test only.
        AppFolders.DataRoot = _dataRoot;
        Log = PlatformLog.Capture();
        WallClock.Provider = Clock;
        AppInfo.Identifier = AppId;
    }

    protected CapturingLogSink Log { get; }

    /// <summary>The data folder of this test only; it goes when the test ends.</summary>
    protected string DataRoot => _dataRoot;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));

    protected IEnumerable<string> Lines => Log.Lines.Select(line => line.Message);

    public void Dispose()
    {
        ResetEverything();
        try
        {
            Directory.Delete(_dataRoot, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
        OnDispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Cleans up what the test made outside the statics, once they are put back.</summary>
    protected virtual void OnDispose()
    {
    }

    /// <summary>One frame of <paramref name="seconds"/> real (and game) time.</summary>
    protected static void Step(float seconds = 0.02f) => FrameLoop.Step(seconds);

    protected static void StepFor(float seconds, float frame = 0.5f)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += frame)
            FrameLoop.Step(frame);
    }

    /// <summary>The plain line a logger with <paramref name="prefix"/> writes.</summary>
    protected static string Plain(string prefix, string message) => $"[{prefix.ToUpperInvariant()}] {message}\n[{AppId}]";

    /// <summary>The line a formatted logging operation writes: like a plain one, with a trailing blank.</summary>
    protected static string Formatted(string prefix, string message) => Plain(prefix, message) + " ";

    private static void ResetEverything()
    {
        PlatformTestReset.ResetAll();
    }
}

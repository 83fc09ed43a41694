/*
 * Isolates screen tests that share process-wide statics by resetting them both before and after
 * each test. The constructor then captures the log and, unless told otherwise, builds the tagged
 * canvas root; tests drive time by stepping the frame loop.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.Framework;
using Platform.Diagnostics;
using Platform.Scene;
using Platform.Testing;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Screens;

/// <summary>Fresh statics, a captured log and a main scene holding the canvas tagged "UIRoot".</summary>
[Collection(FoundationTestCollection.Name)]
public abstract class ScreenTest : IDisposable
{
    protected ScreenTest(bool withUiRoot = true)
    {
        ResetEverything();
        Log = PlatformLog.Capture();
        if (!withUiRoot)
            return;
        UiRoot = new GameObject("UIRoot") { Tag = Corvel.UIRootTag };
        UiRoot.AddComponent<RectTransform>();
        UiRoot.AddComponent<Canvas>();
    }

    protected CapturingLogSink Log { get; }

    /// <summary>
    /// Stays null when the constructor gets withUiRoot false, despite the non-nullable type.
    /// </summary>
    protected GameObject UiRoot { get; } = null!;

    protected IEnumerable<string> Errors => Log.Lines.Where(line => line.Level == PlatformLogLevel.Error).Select(line => line.Message);

    protected static Corvel Corvel => Corvel.Instance!;

    public void Dispose()
    {
        ResetEverything();
        GC.SuppressFinalize(this);
    }

    protected static void Step(float seconds = 0.05f) => FrameLoop.Step(seconds);

    protected static void StepFor(float seconds, float frame = 0.05f)
    {
        // The 1e-4 margin keeps float rounding from adding a frame: 0.1 s at 0.05 takes two steps,
        // while 0.12 s takes three and so runs to 0.15.
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += frame)
            FrameLoop.Step(frame);
    }

    private static void ResetEverything()
    {
        PlatformTestReset.ResetAll();
        PlatformServicesReset.ResetAll();
        StaticState.Reset();
    }
}

/*
 * Checks that PreferenceFlusher saves preferences when the app loses focus, pauses or quits. Each
 * test points Prefs at a file in a temporary folder, installs the flusher, triggers the moment and
 * then opens the file afresh, so the value read comes from disk and not from memory.
 */
using Platform.Scene;
using Platform.Storage;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests;

public sealed class PreferenceFlusherTests : PlatformTest
{
    public static TheoryData<string, Action> Moments => new()
    {
        { "focus lost", () => AppLifecycle.SetFocus(false) },
        { "paused", () => AppLifecycle.SetPaused(true) },
        { "quit", AppLifecycle.Quit },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void ThePreferenceFileIsWrittenWhenTheAppLeavesTheForeground(string moment, Action leave)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        Prefs.Use(PreferenceStore.Open(path));
        PreferenceFlusher.Install();
        FrameLoop.Step(0.016f);
        Prefs.SetInt("coins", 5);
        FrameLoop.Step(0.016f);
        // Neither setting a value nor running a frame writes the file, so the later write is due
        // to leaving.
        Assert.False(File.Exists(path), $"written before {moment}");

        leave();
        FrameLoop.Step(0.016f);

        Assert.Equal(5, PreferenceStore.Open(path).GetInt("coins"));
    }

    [Fact]
    public void AtQuitItWritesWhatOtherQuitHandlersSet()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        Prefs.Use(PreferenceStore.Open(path));
        PreferenceFlusher.Install();
        // Added after the flusher, and it sets its value during the quit itself. The flusher
        // therefore has to write after such handlers have run, or the value would be lost.
        new GameObject("late writer").AddComponent<QuitWriter>();
        FrameLoop.Step(0.016f);

        AppLifecycle.Quit();
        FrameLoop.Step(0.016f);

        Assert.Equal(1, PreferenceStore.Open(path).GetInt("firstSessionOver"));
    }

    private sealed class QuitWriter : Behaviour
    {
        protected internal override void OnApplicationQuit() => Prefs.SetInt("firstSessionOver", 1);
    }
}

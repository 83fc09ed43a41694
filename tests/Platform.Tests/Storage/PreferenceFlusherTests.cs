/*
 * Checks when changed preferences reach the disk without a direct save: on leaving the foreground,
 * at quit, and shortly after a save request. Each test opens a file-backed store in its own
 * temporary folder, puts it behind Prefs, installs the flusher and steps a frame before it changes
 * values. A second store opened on the same path then shows what was really written, because the
 * first one answers from memory.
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
    public void the_preference_file_is_written_when_the_app_leaves_the_foreground(string moment, Action leave)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        Prefs.Use(PreferenceStore.Open(path));
        PreferenceFlusher.Install();
        FrameLoop.Step(0.016f);
        Prefs.SetInt("coins", 5);
        FrameLoop.Step(0.016f);
        Assert.False(File.Exists(path), $"written before {moment}");

        leave();
        // Focus and pause changes reach their handlers in the next frame step, so the file is
        // checked only after it.
        FrameLoop.Step(0.016f);

        Assert.Equal(5, PreferenceStore.Open(path).GetInt("coins"));
    }

    [Fact]
    public void at_quit_it_writes_what_other_quit_handlers_set()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        Prefs.Use(PreferenceStore.Open(path));
        PreferenceFlusher.Install();
        // This behaviour sets its value inside its own quit hook, so the value is on disk only if
        // the flusher saves after that hook has run.
        new GameObject("late writer").AddComponent<QuitWriter>();
        FrameLoop.Step(0.016f);

        AppLifecycle.Quit();
        FrameLoop.Step(0.016f);

        Assert.Equal(1, PreferenceStore.Open(path).GetInt("firstSessionOver"));
    }

    [Fact]
    public void a_save_request_reaches_the_disk_within_a_second_as_one_write_for_a_burst_of_changes()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        Prefs.Use(PreferenceStore.Open(path));
        PreferenceFlusher.Install();
        FrameLoop.Step(0.016f);
        // A paused game still saves: the delay is real time.
        Time.TimeScale = 0f;

        Prefs.SetInt("coins", 5);
        Prefs.SaveSoon();
        FrameLoop.Step(0.1f);
        Prefs.SetInt("level", 2);
        Prefs.SaveSoon();
        FrameLoop.Step(0.1f);
        Assert.False(File.Exists(path), "written before the changes of the moment were gathered");

        FrameLoop.StepFrames(10, 0.1f);

        var saved = PreferenceStore.Open(path);
        Assert.Equal((5, 2), (saved.GetInt("coins"), saved.GetInt("level")));
        // With the file gone, another write would show: two seconds of frames without a request
        // must not bring it back.
        File.Delete(path);
        FrameLoop.StepFrames(20, 0.1f);
        Assert.False(File.Exists(path), "a second write without a new request");
    }

    private sealed class QuitWriter : Behaviour
    {
        protected internal override void OnApplicationQuit() => Prefs.SetInt("firstSessionOver", 1);
    }
}

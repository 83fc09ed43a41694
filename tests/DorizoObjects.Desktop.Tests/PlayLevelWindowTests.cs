/*
 * Plays whole levels in the real program on a virtual display. Each test writes small level files
 * and usually an input script into a temporary folder, runs the program on them until a log line
 * or a signal ends it, then checks the exit code and output along with the screenshot or the saved
 * preferences. Taps are timed in frames, which works because the runs use a fixed step. Points on
 * the kitchen picture or on a popup are first converted to view coordinates by the helpers at the
 * end.
 */
using System.Numerics;
using System.Text.Json;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, so the classes that share this display
/// take turns.
/// </summary>
[Collection(WindowCollection.Name)]
public class PlayLevelWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// The object positions are repeated in Objects below, and WriteTwoLevels searches for the
    /// levelId text; change them together.
    /// </summary>
    private const string Level = """
        {
          "version": 1,
          "levelId": 0,
          "levelType": "DorizoObject",
          "scene": "kitchen",
          "objects": [
            { "object": "key", "x": 250, "y": 400, "scale": 0.6 },
            { "object": "clock", "x": 800, "y": 700, "scale": 0.6 },
            { "object": "book", "x": 400, "y": 1100, "scale": 0.6 }
          ]
        }
        """;

    private static readonly Vector2[] Objects = [new(250f, 400f), new(800f, 700f), new(400f, 1100f)];
    /// <summary>
    /// This is real time, not game time: a run that never reaches its end is killed and fails with
    /// a TimeoutException.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void tapping_every_object_of_a_hidden_object_level_opens_the_win_screen_with_its_stars()
    {
        Skip.IfNot(display.Available, "Xvfb is not installed (.ci/run installs it)");
        // The new folder holds no saves, so the program sees a new player and plays the tutorial
        // that TutorialFrames waits for.
        var folder = Path.Combine(Path.GetTempPath(), $"dorizo-play-{Guid.NewGuid():N}");
        var levels = WriteTwoLevels(folder);
        var shot = Path.Combine(folder, "shot.png");
        try
        {
            // The run goes on for 300 frames after the win is logged, which gives the win screen
            // time to open before the picture is taken.
            var result = DesktopProcess.Run(display, Timeout, "--levels", levels, "--data-dir", Path.Combine(folder, "data"),
                "--input-script", TapEveryObject(folder), "--exit-when", "Level ended, success True", "--exit-delay", "300",
                "--fixed-step", "--unpaced", "--window", "540x960", "--screenshot", shot);

            // Passing the output as the message shows what the program printed when the exit code
            // is wrong.
            Assert.True(result.ExitCode == 0, result.Output);
            Assert.Contains("Level started", result.Output);
            var image = PngImage.Read(shot);
            var centre = new Vector2(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f);
            // Three found objects at the first try earn three stars; each shows in gold over its slot.
            foreach (var star in new[] { centre + new Vector2(-230f, -260f), centre + new Vector2(0f, -300f), centre + new Vector2(230f, -260f) })
            {
                // The screenshot is read in view coordinates although the window is half that
                // size: with the centre at (540, 960), the left star is at (310, 700). Gold means
                // strong red and green with little blue.
                var (r, g, b, _) = image[(int)star.X, (int)star.Y];
                Assert.True(r > 200 && g > 150 && b < 140, $"no gold star at {star}: ({r}, {g}, {b})");
            }
            var (cr, cg, cb, _) = image[(int)centre.X + 150, (int)centre.Y + 260];
            Assert.True(cg > cr && cg > cb, $"no green claim button: ({cr}, {cg}, {cb})");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void a_level_lost_by_time_out_goes_on_with_extra_time_after_the_rewarded_video()
    {
        Skip.IfNot(display.Available, "Xvfb is not installed (.ci/run installs it)");
        var folder = Path.Combine(Path.GetTempPath(), $"dorizo-timeout-{Guid.NewGuid():N}");
        var levels = Directory.CreateDirectory(Path.Combine(folder, "levels")).FullName;
        File.WriteAllText(Path.Combine(levels, "Level (0).json"), Level);
        // The short duration makes the level time out in the 400 frames between the script's two
        // taps, at frames 600 and 1000.
        File.WriteAllText(Path.Combine(levels, "GameConfig.json"), "{ \"levelDurationDorizoObject\": 2 }");
        var shot = Path.Combine(folder, "shot.png");
        // A find ends the tutorial, then the clock runs out after 2 s; the screen's buttons wait for its opening, then
        // the extra time is taken.
        var script = DesktopProcess.WriteScript(folder, DesktopProcess.Tap(TutorialFrames + 60, OnView(Objects[0])),
            DesktopProcess.Tap(TutorialFrames + 460, OnPopup(TimeIsUpScreenTemplate.ExtraTimeCenter)));
        try
        {
            var result = DesktopProcess.Run(display, Timeout, "--levels", levels, "--data-dir", Path.Combine(folder, "data"),
                "--input-script", script, "--exit-when", "The level goes on with", "--exit-delay", "60",
                "--fixed-step", "--unpaced", "--window", "540x960", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            Assert.Contains("Level ended, success False", result.Output);
            Assert.Contains("Rewarded ad extraTime", result.Output);
            Assert.Contains("The level goes on with 61 more seconds.", result.Output);
            var image = PngImage.Read(shot);
            // This point lies 6 units inside the popup's left edge at half its height, where its
            // frame is drawn. The content height cancels out in OnPopup, so y is the middle of the
            // view.
            var frame = OnPopup(new Vector2(6f, PopupTemplateParts.ContentSize.Y / 2f));
            var (r, g, b, _) = image[(int)frame.X, (int)frame.Y];
            // The frame's colour has both red and blue more than 40 above green, so a pixel
            // without that mix shows that the popup has gone.
            Assert.False(r > g + 40 && b > g + 40, $"the time-is-up screen is still open: ({r}, {g}, {b})");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// On TERM the program shuts down by itself and returns 0. KILL cannot be handled, so the shell
    /// reports 128 + 9 = 137, and the win survives only if it was already on disk.
    /// </summary>
    [SkippableTheory]
    [InlineData("TERM", 0)]
    [InlineData("KILL", 137)]
    public void a_win_is_kept_when_the_program_is_stopped_one_second_later(string signal, int exitCode)
    {
        Skip.IfNot(display.Available && DesktopProcess.XdotoolAvailable, "Xvfb or xdotool is not installed (.ci/run installs them)");
        var folder = Path.Combine(Path.GetTempPath(), $"dorizo-signal-{Guid.NewGuid():N}");
        var levels = WriteTwoLevels(folder);
        var data = Path.Combine(folder, "data");
        var prefs = Path.Combine(data, "config", "prefs.json");
        try
        {
            // The taps are played at their frames; the stop comes a second after the win was decided.
            var result = DesktopProcess.RunWithScript(display, Timeout,
                $"until grep -q 'Level ended, success True' \"$log\"; do sleep 0.1; done\nsleep 1\nkill -{signal} $app",
                "--levels", levels, "--data-dir", data, "--input-script", TapEveryObject(folder), "--fixed-step", "--unpaced", "--window", "540x960");

            // No --exit-when is given, so the signal is what ends this run; without it the
            // time-out would.
            Assert.True(result.ExitCode == exitCode, result.Output);
            Assert.Contains("Level ended, success True", result.Output);
            using var saved = JsonDocument.Parse(File.ReadAllText(prefs));
            // Index 1 is the second level, so the saved profile has already moved past the level
            // that was won.
            Assert.Equal(1, saved.RootElement.GetProperty("ints").GetProperty("LastPlayedLevelIndex").GetInt32());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Writes the same level twice under different ids, so that a win on the first has a next level
    /// to move to.
    /// </summary>
    private static string WriteTwoLevels(string folder)
    {
        var levels = Directory.CreateDirectory(Path.Combine(folder, "levels")).FullName;
        File.WriteAllText(Path.Combine(levels, "Level (0).json"), Level);
        // Replace changes nothing if its search text is missing, so the spacing here must match
        // the Level constant exactly.
        File.WriteAllText(Path.Combine(levels, "Level (1).json"), Level.Replace("\"levelId\": 0", "\"levelId\": 1", StringComparison.Ordinal));
        return levels;
    }

    // One tap on each object of the level, once it is in.
    // A new player meets the hidden-object tutorial first: it hands the level over about eight seconds in, and its
    // last message ends at the first find.
    private const int TutorialFrames = 540;

    /// <summary>
    /// The taps fall on frames 600, 610 and 620, one object each, in the order of Objects.
    /// </summary>
    private static string TapEveryObject(string folder) =>
        DesktopProcess.WriteScript(folder, [.. Objects.Select((point, index) => DesktopProcess.Tap(TutorialFrames + 60 + (10 * index), OnView(point)))]);

    // The kitchen picture, taller than the viewport, starts centred in it.
    private const float PictureHeight = 1440f;

    // A grown popup's content is centred on the view and placed from its lower left corner, y up.
    private static Vector2 OnPopup(Vector2 inContent) => new(
        ((ReferenceCanvas.Width - PopupTemplateParts.ContentSize.X) / 2f) + inContent.X,
        ((ReferenceCanvas.Height + PopupTemplateParts.ContentSize.Y) / 2f) - inContent.Y);

    /// <summary>
    /// Only y changes: it skips the two bars at the top, then adds half the difference between
    /// viewport and picture height. That half is negative when the picture is taller, as its top is
    /// then hidden: a viewport 40 shorter than the picture would move each point up by 20.
    /// </summary>
    private static Vector2 OnView(Vector2 picturePoint) =>
        new(picturePoint.X, InGameScreenTemplate.TopBarHeight + InGameScreenTemplate.XpBarHeight + ((InGameScreenTemplate.ViewportHeight - PictureHeight) / 2f) + picturePoint.Y);
}

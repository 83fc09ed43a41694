/*
 * Starts the real program with various options and checks its exit code, its log and, where one is
 * taken, its screenshot. Tests that need a window use the shared virtual display and skip without
 * it; those that must end before a window opens run with no display at all. The exit codes
 * expected here are 0 for success, 1 for a screenshot that could not be written, 2 for bad input
 * and 3 for a missing display.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class WindowTests(VirtualDisplay display)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    [SkippableFact]
    public void saves_the_portrait_view_as_an_opaque_screenshot_with_only_the_silent_audio_warning()
    {
        Skip.IfNot(display.Available, "Xvfb is not installed (.ci/run installs it)");
        var shot = Path.Combine(Path.GetTempPath(), $"dorizo-{Guid.NewGuid():N}.png");
        try
        {
            var result = DesktopProcess.Run(display, Timeout, "--frames", "60", "--fixed-step", "--unpaced", "--window", "600x900", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            // A machine without a sound card runs silent, with one warning that says so.
            var warnings = result.Output.Split('\n').Where(line => line.Contains("Warning:", StringComparison.Ordinal)).ToList();
            // Passes on an empty list too, so a machine with working sound is fine. Any other
            // warning in the log fails the test.
            Assert.All(warnings, line => Assert.Contains("No audio device could be opened; the game runs without sound.", line));
            Assert.True(warnings.Count <= 1, result.Output);
            Assert.Contains("Font loaded:", result.Output);
            var image = PngImage.Read(shot);
            // The screenshot has the canvas size, not the 600x900 of the window. The colour count
            // below relies on this, as it indexes the image with canvas coordinates.
            Assert.Equal((1080, 1920), (image.Width, image.Height));
            Assert.True(DistinctColours(image, ReferenceCanvas.Bounds) > 3, "the screenshot is nearly blank");
            Assert.Equal(0, TranslucentPixels(image));
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [SkippableFact]
    public void f1_shows_the_debug_console_over_the_game_and_keeps_taps_from_it()
    {
        Skip.IfNot(display.Available, "Xvfb is not installed (.ci/run installs it)");
        var centre = new Vector2(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f);
        var folder = Path.Combine(Path.GetTempPath(), $"dorizo-console-{Guid.NewGuid():N}");
        // The tap is numbered 41, just after the F1 key at 40, so the console is already open when
        // it arrives. It aims at the button that would otherwise raise the gold to 200.
        var script = DesktopProcess.WriteScript(folder, "40 key F1", DesktopProcess.Tap(41, centre - SampleTweenScreen.ButtonOffset));
        var shot = Path.Combine(folder, "shot.png");
        try
        {
            var result = DesktopProcess.Run(display, Timeout, "--sample-screen", "--input-script", script, "--frames", "60", "--fixed-step", "--unpaced",
                "--window", "600x900", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            Assert.Contains("Gold Updated to 100", result.Output);
            Assert.DoesNotContain("Gold Updated to 200", result.Output);
            var image = PngImage.Read(shot);
            var (r, g, b, _) = image[(int)centre.X, (int)centre.Y];
            var (pr, pg, pb, _) = SampleTweenScreen.PanelColor.ToBytes();
            // Red and green must fall below half of the panel's own values, so a channel of 200
            // must drop under 100. Blue gets 20 extra, which leaves room for a bluish overlay.
            Assert.True(r < pr / 2 && g < pg / 2 && b < pb / 2 + 20, "the console does not cover the game");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void a_script_that_cannot_be_read_is_reported_with_its_line_before_a_window_opens()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"dorizo-script-{Guid.NewGuid():N}");
        var script = DesktopProcess.WriteScript(folder, "# a tap, then a typo", "10 tap 100 200", "20 tapp 100 200");
        try
        {
            var result = DesktopProcess.RunWithoutDisplay("--input-script", script);

            Assert.Equal(2, result.ExitCode);
            Assert.Contains("line 3: unknown action 'tapp'", result.Output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void a_screenshot_that_cannot_be_written_fails_the_run_with_raylibs_warning_in_our_log()
    {
        Skip.IfNot(display.Available, "Xvfb is not installed (.ci/run installs it)");
        // A folder where the picture should go: the path passes the check before the run, the write itself fails.
        var shot = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"dorizo-taken-{Guid.NewGuid():N}", "shot.png")).FullName;
        try
        {
            var result = DesktopProcess.Run(display, Timeout, "--frames", "1", "--screenshot", shot);

            Assert.Equal(1, result.ExitCode);
            // raylib's own message must come through as a warning in the program's log, followed
            // by the program's error. The INFO check below makes sure that raylib's chatter stays
            // out.
            Assert.Contains($"Warning: raylib: FILEIO: [{shot}] Failed to open file", result.Output);
            Assert.Contains($"Error: the screenshot could not be written to {shot}", result.Output);
            Assert.DoesNotContain("INFO:", result.Output);
        }
        finally
        {
            // The path names the folder standing in for the picture, so its parent is deleted to
            // remove both.
            Directory.Delete(Path.GetDirectoryName(shot)!, recursive: true);
        }
    }

    [Fact]
    public void without_a_display_it_exits_with_a_clear_message_instead_of_crashing()
    {
        var result = DesktopProcess.RunWithoutDisplay("--frames", "1");

        // This code differs from the 2 used for bad arguments, so a caller can tell a missing
        // display from a wrong command line.
        Assert.Equal(3, result.ExitCode);
        Assert.Contains("needs a graphical display", result.Output);
    }

    [Fact]
    public void help_lists_the_options_without_opening_a_window()
    {
        var result = DesktopProcess.RunWithoutDisplay("--help");

        Assert.Equal(0, result.ExitCode);
        Assert.All(["--data-dir", "--offline", "--frames", "--screenshot", "--fixed-step", "--window"], option => Assert.Contains(option, result.Output));
    }

    [Fact]
    public void a_malformed_option_is_reported_with_the_usage()
    {
        var result = DesktopProcess.RunWithoutDisplay("--window", "big");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--window needs a size", result.Output);
        Assert.Contains("usage:", result.Output);
    }

    /// <summary>
    /// Samples every third pixel in both directions, which for a 1080x1920 area means 360 by 640
    /// reads. The area must lie inside the image. A detail one or two pixels wide can fall between
    /// the samples, so the result is a lower bound.
    /// </summary>
    private static int DistinctColours(PngImage image, Rect area)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = (int)area.Y; y < (int)area.Bottom; y += 3)
        {
            for (var x = (int)area.X; x < (int)area.Right; x += 3)
            {
                var (r, g, b, _) = image[x, y];
                colours.Add((r, g, b));
            }
        }
        return colours.Count;
    }

    // Translucent pictures are blended onto the background, never through it.
    private static int TranslucentPixels(PngImage image)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (image[x, y].A != 255)
                    count++;
            }
        }
        return count;
    }
}

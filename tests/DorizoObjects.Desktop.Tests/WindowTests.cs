using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using DorizoObjects.Desktop.Demo;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Tests;

public class WindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    [SkippableFact]
    public void SavesTheDemoAsAPortraitScreenshotWithTurkishAndCyrillicText()
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable, "xvfb-run is not installed (.ci/run installs it)");
        var shot = Path.Combine(Path.GetTempPath(), $"dorizo-{Guid.NewGuid():N}.png");
        try
        {
            var result = DesktopProcess.Run(Timeout, "--frames", "5", "--fixed-step", "--window", "600x900", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            // A machine without a sound card runs silent, with one warning that says so.
            var warnings = result.Output.Split('\n').Where(line => line.Contains("Warning:", StringComparison.Ordinal));
            Assert.All(warnings, line => Assert.Contains("No audio device could be opened; the game runs without sound.", line));
            Assert.True(warnings.Count() <= 1, result.Output);
            Assert.Contains("Font loaded:", result.Output);
            var image = PngImage.Read(shot);
            Assert.Equal((1080, 1920), (image.Width, image.Height));
            Assert.True(DistinctColours(image, ReferenceCanvas.Bounds) > 100, "the screenshot is nearly blank");
            Assert.Equal(0, TranslucentPixels(image));
            Assert.True(BrightPixels(image, DemoGameHost.TurkishTextArea) > 2000, "no Turkish text was drawn");
            Assert.True(BrightPixels(image, DemoGameHost.CyrillicTextArea) > 2000, "no Cyrillic text was drawn");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [SkippableFact]
    public void ClickingTheDemoButtonThroughTheLetterboxLogsTheClick()
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable && DesktopProcess.XdotoolAvailable, "xvfb-run or xdotool is not installed (.ci/run installs them)");
        var button = Letterbox.Fit(600, 900).ToWindow(DemoGameHost.ButtonArea.Center);
        var outside = Letterbox.Fit(600, 900).ToWindow(new Vector2(100f, 1800f));

        var result = DesktopProcess.RunWithScript(Timeout,
            $"""
            xdotool mousemove --window "$wid" {Pixel(outside.X)} {Pixel(outside.Y)}; sleep 0.2
            xdotool mousedown 1; sleep 0.05; xdotool mouseup 1; sleep 0.1
            xdotool mousemove --window "$wid" {Pixel(button.X)} {Pixel(button.Y)}; sleep 0.2
            xdotool mousedown 1; sleep 0.05; xdotool mouseup 1
            """,
            "--frames", "240", "--window", "600x900");

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Single(result.Output.Split('\n'), line => line.Contains("Demo button clicked", StringComparison.Ordinal));
        Assert.Contains("Demo button clicked (1)", result.Output);
    }

    [SkippableFact]
    public void F1ShowsTheDebugConsoleOverTheGameAndKeepsTapsFromIt()
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable && DesktopProcess.XdotoolAvailable, "xvfb-run or xdotool is not installed (.ci/run installs them)");
        var button = Letterbox.Fit(600, 900).ToWindow(DemoGameHost.ButtonArea.Center);
        var shot = Path.Combine(Path.GetTempPath(), $"dorizo-{Guid.NewGuid():N}.png");
        try
        {
            var result = DesktopProcess.RunWithScript(Timeout,
                $"""
                xdotool mousemove --window "$wid" {Pixel(button.X)} {Pixel(button.Y)}; sleep 0.2
                xdotool key --window "$wid" F1; sleep 0.2
                xdotool mousedown 1; sleep 0.05; xdotool mouseup 1
                """,
                "--frames", "240", "--window", "600x900", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            Assert.DoesNotContain("Demo button clicked", result.Output);
            var image = PngImage.Read(shot);
            Assert.True(BrightPixels(image, DemoGameHost.TurkishTextArea) < 100, "the console does not cover the game");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [SkippableFact]
    public void TheWheelAndAMouseDragReachTheGameInCanvasUnits()
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable && DesktopProcess.XdotoolAvailable, "xvfb-run or xdotool is not installed (.ci/run installs them)");
        var letterbox = Letterbox.Fit(600, 900);
        var from = letterbox.ToWindow(DemoGameHost.PictureCenter);
        var to = letterbox.ToWindow(DemoGameHost.PictureCenter + new Vector2(400f, 200f));
        var middle = (from + to) / 2f;

        var result = DesktopProcess.RunWithScript(Timeout,
            $"""
            xdotool mousemove --window "$wid" {Pixel(from.X)} {Pixel(from.Y)}; sleep 0.2
            xdotool click 4; sleep 0.1; xdotool click 4; sleep 0.1
            xdotool mousedown 1; sleep 0.05
            xdotool mousemove --window "$wid" {Pixel(middle.X)} {Pixel(middle.Y)}; sleep 0.05
            xdotool mousemove --window "$wid" {Pixel(to.X)} {Pixel(to.Y)}; sleep 0.05
            xdotool mouseup 1
            """,
            "--frames", "240", "--window", "600x900");

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("Demo picture zoom 1.56", result.Output);
        var moved = Regex.Match(result.Output, @"Demo picture moved to \((-?\d+), (-?\d+)\)");
        Assert.True(moved.Success, result.Output);
        // One window pixel is a little over two canvas pixels at this size.
        Assert.InRange(int.Parse(moved.Groups[1].Value, CultureInfo.InvariantCulture), 395, 405);
        Assert.InRange(int.Parse(moved.Groups[2].Value, CultureInfo.InvariantCulture), 195, 205);
    }

    [SkippableFact]
    public void AScreenshotThatCannotBeWrittenFailsTheRunWithRaylibsWarningInOurLog()
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable, "xvfb-run is not installed (.ci/run installs it)");
        var shot = Path.Combine(Path.GetTempPath(), $"dorizo-missing-{Guid.NewGuid():N}", "shot.png");

        var result = DesktopProcess.Run(Timeout, "--frames", "1", "--screenshot", shot);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"Warning: raylib: FILEIO: [{shot}] Failed to open file", result.Output);
        Assert.Contains($"Error: the screenshot could not be written to {shot}", result.Output);
        Assert.DoesNotContain("INFO:", result.Output);
    }

    [Fact]
    public void WithoutADisplayItExitsWithAClearMessageInsteadOfCrashing()
    {
        var result = DesktopProcess.RunWithoutDisplay("--frames", "1");

        Assert.Equal(3, result.ExitCode);
        Assert.Contains("needs a graphical display", result.Output);
    }

    [Fact]
    public void HelpListsTheOptionsWithoutOpeningAWindow()
    {
        var result = DesktopProcess.RunWithoutDisplay("--help");

        Assert.Equal(0, result.ExitCode);
        Assert.All(["--data-dir", "--offline", "--frames", "--screenshot", "--fixed-step", "--window"], option => Assert.Contains(option, result.Output));
    }

    [Fact]
    public void AMalformedOptionIsReportedWithTheUsage()
    {
        var result = DesktopProcess.RunWithoutDisplay("--window", "big");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--window needs a size", result.Output);
        Assert.Contains("usage:", result.Output);
    }

    private static string Pixel(float coordinate) => ((int)MathF.Round(coordinate)).ToString(CultureInfo.InvariantCulture);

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

    // The demo draws white text on a dark blue background.
    private static int BrightPixels(PngImage image, Rect area)
    {
        var count = 0;
        for (var y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (var x = (int)area.X; x < (int)area.Right; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (r > 180 && g > 180 && b > 180)
                    count++;
            }
        }
        return count;
    }
}

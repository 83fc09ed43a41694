/*
 * Runs the real program on its sample screen and judges it from outside, by its log and its
 * pixels. One test stops after a fixed number of frames and samples a screenshot; the other sends
 * a real mouse click through the X server while the program runs. Positions are worked out in
 * canvas units, which are also the screenshot's pixels, and are converted to window pixels for the
 * mouse.
 */
using System.Globalization;
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class SampleTweenScreenTests(VirtualDisplay display)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);
    private static readonly Vector2 Centre = new(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f);

    [SkippableFact]
    public void a_screenshot_part_way_through_the_opening_shows_the_panel_at_about_half_its_size()
    {
        Skip.IfNot(display.Available, "Xvfb is not installed (.ci/run installs it)");
        var shot = Path.Combine(Path.GetTempPath(), $"dorizo-sample-{Guid.NewGuid():N}.png");
        try
        {
            var result = DesktopProcess.Run(display, Timeout, "--sample-screen", "--frames", "15", "--fixed-step", "--unpaced", "--window", "540x960", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            Assert.Contains("Gold Updated to 100", result.Output);
            var image = PngImage.Read(shot);
            // A quarter of the full size is the distance from centre to edge of a half-size panel.
            // The samples at 0.8 and 1.6 times that distance accept a panel at roughly 40 to 80
            // percent of full size.
            var halfPanel = SampleTweenScreen.PanelSize / 4f;
            Assert.True(IsColour(image, Centre - halfPanel * 0.8f, SampleTweenScreen.PanelColor), "no panel inside half its size");
            Assert.True(IsColour(image, Centre + new Vector2(halfPanel.X * 1.6f, 0f), SampleTweenScene.BackdropColor), "the panel is bigger than half its size");
            Assert.True(IsColour(image, new Vector2(40f, 40f), SampleTweenScene.BackdropColor), "no backdrop");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    // The one test of the real X input path: the mouse as the X server reports it, through Raylib's feed.
    [SkippableFact]
    public void clicking_the_button_of_the_open_screen_adds_a_hundred_gold()
    {
        Skip.IfNot(display.Available && DesktopProcess.XdotoolAvailable, "Xvfb or xdotool is not installed (.ci/run installs them)");
        var button = Letterbox.Fit(540, 960).ToWindow(Centre - SampleTweenScreen.ButtonOffset);

        // The script's sleeps are real time, so this run leaves out --fixed-step and --unpaced.
        // $wid stays as it is for the shell to expand; the braces are filled in here.
        var result = DesktopProcess.RunWithScript(display, Timeout,
            $"""
            sleep 1
            xdotool mousemove --window "$wid" {Pixel(button.X)} {Pixel(button.Y)}; sleep 0.2
            xdotool mousedown 1; sleep 0.05; xdotool mouseup 1
            """,
            "--sample-screen", "--frames", "150", "--window", "540x960");

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("Gold Updated to 100", result.Output);
        Assert.Contains("Gold Updated to 200", result.Output);
        // Opening the screen logs 100 and the click 200; a 300 would mean that one click counted
        // twice.
        Assert.DoesNotContain("Gold Updated to 300", result.Output);
    }

    private static bool IsColour(PngImage image, Vector2 point, Color expected)
    {
        var (r, g, b, _) = image[(int)point.X, (int)point.Y];
        var (er, eg, eb, _) = expected.ToBytes();
        // Allows 8 steps of difference per channel, so an expected 100 accepts 92 to 108. Alpha is
        // ignored.
        return Math.Abs(r - er) <= 8 && Math.Abs(g - eg) <= 8 && Math.Abs(b - eb) <= 8;
    }

    private static string Pixel(float coordinate) => ((int)MathF.Round(coordinate)).ToString(CultureInfo.InvariantCulture);
}

using System.Globalization;
using System.Numerics;
using KelvoraGames.DorizoObjects.UI;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class StartupWindowTests
{
    private const string NoSaveYet = "No save file found. Creating new one.";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(45);

    /// <summary>The centre of the consent platform's "Accept all" button on the reference canvas.</summary>
    private static readonly Vector2 AcceptAllButton = new(320f, 1300f);

    [SkippableFact]
    public void On_a_fresh_data_folder_the_start_up_waits_for_the_consent_answer_then_opens_the_first_level_and_a_second_start_goes_straight_there()
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable && DesktopProcess.XdotoolAvailable, "xvfb-run or xdotool is not installed (.ci/run installs them)");
        var data = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"dorizo-startup-{Guid.NewGuid():N}")).FullName;
        var shot = Path.Combine(data, "shot.png");
        try
        {
            var acceptAll = Letterbox.Fit(540, 960).ToWindow(AcceptAllButton);
            var first = DesktopProcess.RunWithScript(Timeout,
                $"""
                sleep 2
                xdotool mousemove --window "$wid" {Pixel(acceptAll.X)} {Pixel(acceptAll.Y)}; sleep 0.2
                xdotool mousedown 1; sleep 0.05; xdotool mouseup 1
                """,
                "--data-dir", data, "--frames", "600", "--window", "540x960", "--screenshot", shot);

            Assert.True(first.ExitCode == 0, first.Output);
            AssertInOrder(first.Output, "Scene 'Loading' is active", "First Callback: AcceptAll", "Scene 'Main' is active");
            Assert.Contains("Start-up finished", first.Output);
            Assert.Contains("_playerData", File.ReadAllText(Path.Combine(data, "config", "prefs.json")));
            Assert.Contains("Sent event: level1_start", first.Output);
            var outboxes = Path.Combine(data, "data", "analytics");
            Assert.Contains("\"call\":\"LogEvent\",\"name\":\"InitializationCompleted\"", File.ReadAllText(Path.Combine(outboxes, "app-analytics.jsonl")));
            Assert.Contains("\"token\":\"level1_start\"", File.ReadAllText(Path.Combine(outboxes, "attribution.jsonl")));
            Assert.Contains("\"name\":\"InitializationCompleted\"", File.ReadAllText(Path.Combine(outboxes, "engine-analytics.jsonl")));
            var image = PngImage.Read(shot);
            Assert.False(IsColour(image, 540, 300, SplashScreen.BackdropColor), "the loading screen is still shown");
            Assert.False(IsColour(image, 540, 960 - (int)SplashScreen.BarOffset.Y, SplashScreen.BarColor), "the loading bar is still shown");

            var second = DesktopProcess.Run(Timeout, "--data-dir", data, "--frames", "300", "--fixed-step");

            Assert.True(second.ExitCode == 0, second.Output);
            AssertInOrder(second.Output, "Scene 'Loading' is active", "Scene 'Main' is active");
            Assert.Contains("Start-up finished", second.Output);
            Assert.DoesNotContain("First Callback", second.Output);
            Assert.Contains("Sent event: level1_start", second.Output);
            // The player data store was saved at the first quit, so only the stores never written start empty again.
            Assert.True(Count(second.Output, NoSaveYet) < Count(first.Output, NoSaveYet), second.Output);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    [SkippableFact]
    public void Early_on_the_loading_screen_shows_its_empty_bar()
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable, "xvfb-run is not installed (.ci/run installs it)");
        var data = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"dorizo-startup-{Guid.NewGuid():N}")).FullName;
        var shot = Path.Combine(data, "shot.png");
        try
        {
            var result = DesktopProcess.Run(Timeout, "--data-dir", data, "--frames", "8", "--fixed-step", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            Assert.DoesNotContain("Scene 'Main' is active", result.Output);
            var image = PngImage.Read(shot);
            Assert.True(IsColour(image, 540, 300, SplashScreen.BackdropColor), "no loading backdrop");
            Assert.True(IsColour(image, 540, 960 - (int)SplashScreen.BarOffset.Y, SplashScreen.FrameColor), "no empty loading bar");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private static void AssertInOrder(string output, params string[] lines)
    {
        var at = 0;
        foreach (var line in lines)
        {
            var found = output.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' is missing or out of order in:\n{output}");
            at = found + line.Length;
        }
    }

    private static string Pixel(float coordinate) => ((int)MathF.Round(coordinate)).ToString(CultureInfo.InvariantCulture);

    private static int Count(string output, string line) => output.Split('\n').Count(logged => logged.Contains(line, StringComparison.Ordinal));

    private static bool IsColour(PngImage image, int x, int y, Color expected)
    {
        var (r, g, b, _) = image[x, y];
        var (er, eg, eb, _) = expected.ToBytes();
        return Math.Abs(r - er) <= 8 && Math.Abs(g - eg) <= 8 && Math.Abs(b - eb) <= 8;
    }
}

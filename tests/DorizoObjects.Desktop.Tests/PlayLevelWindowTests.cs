using System.Globalization;
using System.Numerics;
using System.Text.Json;
using KelvoraGames.DorizoObjects.UI;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class PlayLevelWindowTests
{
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
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void ClickingEveryObjectOfAHiddenObjectLevelOpensTheWinScreenWithItsStars()
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable && DesktopProcess.XdotoolAvailable, "xvfb-run or xdotool is not installed (.ci/run installs them)");
        var folder = Path.Combine(Path.GetTempPath(), $"dorizo-play-{Guid.NewGuid():N}");
        var levels = WriteTwoLevels(folder);
        var shot = Path.Combine(folder, "shot.png");
        var clicks = ClickEveryObject();
        try
        {
            var result = DesktopProcess.RunWithScript(Timeout, "sleep 1.5\n" + clicks,
                "--levels", levels, "--data-dir", Path.Combine(folder, "data"), "--frames", "900", "--window", "540x960", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            Assert.Contains("Level started", result.Output);
            Assert.Contains("Level ended, success True", result.Output);
            var image = PngImage.Read(shot);
            var centre = new Vector2(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f);
            // Three found objects at the first try earn three stars; each shows in gold over its slot.
            foreach (var star in new[] { centre + new Vector2(-230f, -260f), centre + new Vector2(0f, -300f), centre + new Vector2(230f, -260f) })
            {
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
    public void ALevelLostByTimeOutGoesOnWithExtraTimeAfterTheRewardedVideo()
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable && DesktopProcess.XdotoolAvailable, "xvfb-run or xdotool is not installed (.ci/run installs them)");
        var folder = Path.Combine(Path.GetTempPath(), $"dorizo-timeout-{Guid.NewGuid():N}");
        var levels = Directory.CreateDirectory(Path.Combine(folder, "levels")).FullName;
        File.WriteAllText(Path.Combine(levels, "Level (0).json"), Level);
        File.WriteAllText(Path.Combine(levels, "GameConfig.json"), "{ \"levelDurationDorizoObject\": 2 }");
        var shot = Path.Combine(folder, "shot.png");
        var button = Letterbox.Fit(540, 960).ToWindow(ExtraTimeButton);
        var click = $"xdotool mousemove --window \"$wid\" {Pixel(button.X)} {Pixel(button.Y)}; sleep 0.1; xdotool mousedown 1; sleep 0.05; xdotool mouseup 1";
        try
        {
            // The clock runs out after 2 s; the screen's buttons wait for its opening, then the extra time is taken.
            var result = DesktopProcess.RunWithScript(Timeout, "sleep 6\n" + click,
                "--levels", levels, "--data-dir", Path.Combine(folder, "data"), "--frames", "720", "--window", "540x960", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            Assert.Contains("Level ended, success False", result.Output);
            Assert.Contains("Rewarded ad extraTime", result.Output);
            Assert.Contains("The level goes on with 61 more seconds.", result.Output);
            var image = PngImage.Read(shot);
            var (r, g, b, _) = image[(int)PopupFrame.X, (int)PopupFrame.Y];
            Assert.False(r > g + 40 && b > g + 40, $"the time-is-up screen is still open: ({r}, {g}, {b})");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData("TERM", 0)]
    [InlineData("KILL", 137)]
    public void AWinIsKeptWhenTheProgramIsStoppedOneSecondLater(string signal, int exitCode)
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable && DesktopProcess.XdotoolAvailable, "xvfb-run or xdotool is not installed (.ci/run installs them)");
        var folder = Path.Combine(Path.GetTempPath(), $"dorizo-signal-{Guid.NewGuid():N}");
        var levels = WriteTwoLevels(folder);
        var data = Path.Combine(folder, "data");
        var clicks = ClickEveryObject();
        try
        {
            var result = DesktopProcess.RunWithScript(Timeout, $"sleep 3\n{clicks}\nsleep 1\nkill -{signal} $app",
                "--levels", levels, "--data-dir", data, "--window", "540x960");

            Assert.True(result.ExitCode == exitCode, result.Output);
            Assert.Contains("Level ended, success True", result.Output);
            using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "config", "prefs.json")));
            Assert.Equal(1, prefs.RootElement.GetProperty("ints").GetProperty("LastPlayedLevelIndex").GetInt32());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string WriteTwoLevels(string folder)
    {
        var levels = Directory.CreateDirectory(Path.Combine(folder, "levels")).FullName;
        File.WriteAllText(Path.Combine(levels, "Level (0).json"), Level);
        File.WriteAllText(Path.Combine(levels, "Level (1).json"), Level.Replace("\"levelId\": 0", "\"levelId\": 1", StringComparison.Ordinal));
        return levels;
    }

    // One held click on each object of the level, in the 540x960 window.
    private static string ClickEveryObject()
    {
        var letterbox = Letterbox.Fit(540, 960);
        return string.Join("\n", Objects.Select(point => letterbox.ToWindow(OnCanvas(point))).Select(window =>
            $"xdotool mousemove --window \"$wid\" {Pixel(window.X)} {Pixel(window.Y)}; sleep 0.1; xdotool mousedown 1; sleep 0.05; xdotool mouseup 1; sleep 0.4"));
    }

    // Where the time-is-up screen draws its extra-time button and the purple of its frame, on the canvas.
    private static readonly Vector2 ExtraTimeButton = new(540f, 1127f);
    private static readonly Vector2 PopupFrame = new(145f, 923f);

    // The kitchen picture, taller than the viewport, starts centred in it.
    private const float PictureHeight = 1440f;

    private static Vector2 OnCanvas(Vector2 picturePoint) =>
        new(picturePoint.X, InGameScreenTemplate.TopBarHeight + InGameScreenTemplate.XpBarHeight + ((InGameScreenTemplate.ViewportHeight - PictureHeight) / 2f) + picturePoint.Y);

    private static string Pixel(float coordinate) => ((int)MathF.Round(coordinate)).ToString(CultureInfo.InvariantCulture);
}

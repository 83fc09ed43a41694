/*
 * Stops the real program a few frames after launch and checks by screenshot that the loading
 * screen is up while the main scene is not yet active. The run gets a new data folder, which also
 * holds the screenshot and is deleted afterwards.
 */
using KelvoraGames.DorizoObjects.UI;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class StartupWindowTests(VirtualDisplay display)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    [SkippableFact]
    public void early_on_the_loading_screen_shows_its_empty_bar()
    {
        Skip.IfNot(display.Available, "Xvfb is not installed (.ci/run installs it)");
        var data = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"dorizo-startup-{Guid.NewGuid():N}")).FullName;
        var shot = Path.Combine(data, "shot.png");
        try
        {
            var result = DesktopProcess.Run(display, Timeout, "--data-dir", data, "--frames", "8", "--fixed-step", "--unpaced", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            Assert.DoesNotContain("Scene 'Main' is active", result.Output);
            var image = PngImage.Read(shot);
            Assert.True(IsColour(image, 540, 300, SplashScreen.BackdropColor), "no loading backdrop");
            // Row 960 is the middle of the 1920-pixel canvas, and rows count downwards, so
            // subtracting the offset puts a positive Y above the middle. Finding the frame colour
            // there means the bar has not been filled at its centre.
            Assert.True(IsColour(image, 540, 960 - (int)SplashScreen.BarOffset.Y, SplashScreen.FrameColor), "no empty loading bar");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private static bool IsColour(PngImage image, int x, int y, Color expected)
    {
        var (r, g, b, _) = image[x, y];
        var (er, eg, eb, _) = expected.ToBytes();
        return Math.Abs(r - er) <= 8 && Math.Abs(g - eg) <= 8 && Math.Abs(b - eb) <= 8;
    }
}

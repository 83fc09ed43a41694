/*
 * Checks how DesktopOptions.Parse turns command-line arguments into an options object. A malformed
 * line does not throw: the problem comes back as text in Error, which is null when the arguments
 * are good. The tests cover the defaults, one line that sets many options together, the help
 * switches, and a table of bad lines with the part of the message each must produce.
 */
namespace DorizoObjects.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void without_arguments_everything_has_its_default()
    {
        var options = DesktopOptions.Parse([]);

        // Equal compares by value here, so an option that Parse sets without being asked fails the
        // test.
        Assert.Equal(new DesktopOptions(), options);
        // The size is also checked as numbers, since the comparison above would hold for whatever
        // default the type has.
        Assert.Equal((540, 960), (options.WindowWidth, options.WindowHeight));
        Assert.Null(options.Error);
    }

    [Fact]
    public void reads_every_option_together()
    {
        // Some options depend on others: --draw-all needs --unpaced, which needs --fixed-step, so
        // the three appear together. A delay of 0 is valid, whereas --frames must be at least 1.
        var options = DesktopOptions.Parse(
            ["--data-dir", "saves", "--offline", "--dummy-ads", "--remote-values", "remote.json", "--frames", "12", "--screenshot", "shot.png", "--fixed-step", "--unpaced", "--draw-all",
             "--window", "600x900", "--input-script", "taps.txt", "--exit-when", "Level ended", "--exit-delay", "0",
             "--notification-tap", "3", "--notification-permission", "denied", "--advertising-id", "tester-1"]);

        Assert.Null(options.Error);
        // Relative paths come back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("saves"), options.DataDirectory);
        Assert.True(options.Offline);
        Assert.True(options.DummyAds);
        Assert.Equal(Path.GetFullPath("remote.json"), options.RemoteValuesPath);
        Assert.Equal(12, options.Frames);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.True(options.FixedStep);
        Assert.True(options.Unpaced);
        Assert.True(options.DrawAll);
        Assert.Equal((600, 900), (options.WindowWidth, options.WindowHeight));
        Assert.Equal(3, options.NotificationTapId);
        Assert.Equal(Platform.Sdk.Notifications.NotificationPermissionStatus.Denied, options.NotificationPermission);
        Assert.Equal(Path.GetFullPath("taps.txt"), options.InputScriptPath);
        Assert.Equal(("Level ended", 0), (options.ExitWhen, options.ExitDelayFrames));
        Assert.Equal("tester-1", options.AdvertisingId);
        Assert.False(options.ShowHelp);
    }

    /// <summary>
    /// The last row shows that help is also recognised after another option.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--offline", "--help")]
    public void asks_for_help(params string[] args)
    {
        Assert.True(DesktopOptions.Parse(args).ShowHelp);
    }

    /// <summary>
    /// In each row the second string is a fragment of the expected message and the rest are the
    /// arguments; the first string is not used by the test. A row that ends with the option's own
    /// name tests a missing value. In "--screenshot --offline" the next option must not be taken as
    /// the file path, and "+600x900" shows that a sign is refused even though the number would
    /// parse.
    /// </summary>
    [Theory]
    [InlineData("--frames", "unknown option", "--bogus")]
    [InlineData("--frames", "--frames needs", "--frames", "zero")]
    [InlineData("--frames", "--frames needs", "--frames", "0")]
    [InlineData("--frames", "--frames needs", "--frames", "-3")]
    [InlineData("--frames", "--frames needs", "--frames")]
    [InlineData("--screenshot", "--screenshot needs a file path", "--screenshot")]
    [InlineData("--screenshot", "--screenshot needs a file path", "--screenshot", "--offline")]
    [InlineData("--screenshot", "ending in .png", "--screenshot", "shot.jpg")]
    [InlineData("--data-dir", "--data-dir needs", "--data-dir")]
    [InlineData("--remote-values", "--remote-values needs a file path", "--remote-values")]
    [InlineData("--remote-values", "--remote-values needs a file path", "--remote-values", "--offline")]
    [InlineData("--window", "--window needs", "--window", "600")]
    [InlineData("--window", "--window needs", "--window", "600x")]
    [InlineData("--window", "--window needs", "--window", "50x900")]
    [InlineData("--window", "--window needs", "--window", "600x900x2")]
    [InlineData("--window", "--window needs", "--window", "+600x900")]
    [InlineData("--notification-tap", "--notification-tap needs", "--notification-tap")]
    [InlineData("--notification-tap", "--notification-tap needs", "--notification-tap", "first")]
    [InlineData("--notification-permission", "granted, denied or ask", "--notification-permission", "yes")]
    [InlineData("--input-script", "--input-script needs a file path", "--input-script")]
    [InlineData("--exit-when", "--exit-when needs the text", "--exit-when")]
    [InlineData("--exit-delay", "--exit-delay needs", "--exit-delay", "-1")]
    [InlineData("--unpaced", "--unpaced needs --fixed-step", "--unpaced")]
    [InlineData("--draw-all", "--draw-all needs --unpaced", "--draw-all", "--fixed-step")]
    public void rejects_malformed_options_with_a_message_naming_the_problem(string _, string message, params string[] args)
    {
        var options = DesktopOptions.Parse(args);

        Assert.NotNull(options.Error);
        // Only a fragment is compared, so the rest of the wording can change without breaking the
        // rows.
        Assert.Contains(message, options.Error);
    }
}

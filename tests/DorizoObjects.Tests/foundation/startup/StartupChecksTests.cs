/*
 * Calls individual start-up checks of GameInitializeManager directly, without running the chain
 * around them. Each test sets the static or inherited inputs first, such as the version, the
 * consent or the advertising id, then creates the manager and calls one method. The outcome is
 * read from the stored player data, the Journal, the log lines or the fake SDK.
 */
using KelvoraGames.GameUtilities;
using Platform.Debugging;
using Platform.Device;
using Platform.Scene;
using Platform.Timing;

namespace DorizoObjects.Tests.Startup;

/// <summary>The version check, the tester-device check and the social SDK start, called on a manager that was not started.</summary>
public sealed class StartupChecksTests : StartupTest
{
    private const string TesterId = "38400000-8cf0-11bd-b23e-10b96e40000d";

    /// <summary>
    /// Versions are compared part by part as numbers: 1.10.0 is newer than 1.2.0 because 10 &gt; 2,
    /// although it sorts lower as text. A text that is no version, on either side, counts as no
    /// update and leaves the stored value alone.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.10.0", true, "1.10.0")]
    [InlineData("1.10.0", "1.2.0", false, "1.2.0")]
    [InlineData("1.2.0", "1.2.0", false, "1.2.0")]
    [InlineData("one.two", "1.2.0", false, "one.two")]
    [InlineData("1.2.0", "beta", false, "1.2.0")]
    public void a_newer_running_version_sets_game_updated_and_is_stored(string stored, string running, bool updated, string storedAfter)
    {
        // Must come before the assignment below, because a write to uninitialized player data is
        // only logged and not kept.
        PlayerDataManager.Instance.Initialize();
        PlayerData.AppVersion = stored;
        AppInfo.Version = running;

        CreateManager<GameInitializeManager>().CheckIfNewVersionInstalled();

        Assert.Equal(updated, GameInitializeManager.GameUpdated);
        Assert.Equal(storedAfter, PlayerData.AppVersion);
    }

    /// <summary>
    /// With the option off, not even a tester's id gives a log line, so the expected line is null.
    /// With it on, each outcome logs exactly one line, and only the listed id starts the console.
    /// </summary>
    [Theory]
    [InlineData(true, TesterId, "Ad Id is in the testers list. Opening mediation debug panel.", true)]
    [InlineData(true, "another-device", "Ad Id isn't in the testers list.", false)]
    [InlineData(true, "", "Ad ID is invalid.", false)]
    [InlineData(false, TesterId, null, false)]
    public void on_a_testers_device_the_debug_console_starts(bool optionOn, string adId, string? line, bool consoleStarted)
    {
        Settings.OpenDebugMenuOnTestDevices = optionOn;
        Settings.TestDeviceIds = [TesterId];
        AdvertisingId.Value = adId;
        var manager = CreateManager<GameInitializeManager>();
        // Disabled so that the frame stepped below delivers the advertising id without also
        // starting the manager's chain.
        manager.Enabled = false;

        manager.CheckAdIdAndOpenDebugMenu();
        // The advertising id answers from a worker before the frame; its handling waits for the frame's main-thread drain.
        FrameLoop.Step(Frame);

        // The short "Ad I" matches both spellings in the messages, "Ad Id" and "Ad ID", since the
        // comparison is case-sensitive.
        var checkLines = Lines.Where(logged => logged.Contains("Ad I", StringComparison.Ordinal)).ToList();
        if (line is null)
            Assert.Empty(checkLines);
        else
            Assert.Equal([Plain("GameInitializeManager", line)], checkLines);
        Assert.Equal(consoleStarted, DebugConsole.IsStarted);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void the_social_sdk_starts_and_tracks_advertising_as_the_player_consented(bool consented, bool tracking)
    {
        // The consent is set before the call, which passes it on as the SDK's advertiser tracking.
        UserConsented = consented;

        CreateManager<GameInitializeManager>().InitializeFacebook();

        Assert.Equal(["social init", "social activate"], Journal);
        Assert.Equal(tracking, SocialSdk.AdvertiserTracking);
    }

    [Fact]
    public void a_social_sdk_that_fails_to_start_is_logged_and_left_alone()
    {
        SocialSdk = new RecordingSocialSdk(Journal) { StartFails = true };

        CreateManager<GameInitializeManager>().InitializeFacebook();

        Assert.Equal(["social init"], Journal);
        // Null means that tracking was never set: after a failed init neither the activation nor
        // the consent step runs.
        Assert.Null(SocialSdk.AdvertiserTracking);
        Assert.Contains(Plain("GameInitializeManager", "Failed to Initialize the Facebook SDK"), Lines);
    }

    [Fact]
    public void a_missing_game_config_is_reported_once_and_its_defaults_are_used()
    {
        Platform.Resources.ResourceCatalog.Unregister("Config/GameConfig");
        var manager = new GameObject("Manager").AddComponent<GameInitializeManager>();

        Assert.Equal(new GameConfig().sceneId, manager.Config.sceneId);
        // The second and third reads must return the same object. Together with the single log
        // line this shows that the defaults are built once and then kept.
        Assert.Same(manager.Config, manager.Config);
        Assert.Single(Lines, line => line.Contains("GameConfig is not found; its default values are used.", StringComparison.Ordinal));
    }
}

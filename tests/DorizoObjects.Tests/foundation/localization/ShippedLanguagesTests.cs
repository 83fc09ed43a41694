/*
 * Runs the real start-up hooks against the shipped content with the device set to Turkish, then
 * switches to English and compares the formatted texts. The constructor must set the folder and
 * the device language before the hooks run, because the localizer starts from both.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorrishModule;
using KelvoraGames.GameUtilities;
using Platform.Device;
using Platform.Storage;

namespace DorizoObjects.Tests.Media;

/// <summary>The start-up hooks with the shipped configuration and language files.</summary>
public sealed class ShippedLanguagesTests : MediaTest
{
    public ShippedLanguagesTests()
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        DeviceInfo.LanguageOverride = "tr";
    }

    [Fact]
    public void the_hooks_start_in_the_device_language_and_a_switch_relabels()
    {
        ModuleRegistry.RunBeforeFirstScene();
        var manager = LocalizationManager.Instance!;
        manager.Initialize();

        Assert.True(manager.IsReady);
        Assert.Equal("SEVİYE 3", manager.LocalizedLevelText(3, LetterCase.Upper));
        // LetterCase.None leaves the units as the language text has them, while Upper above turns
        // the i of "Seviye" into the dotted Turkish capital.
        Assert.Equal("1sa 5dk", manager.LocalizedHourMinuteText(1, 5, LetterCase.None));

        manager.SetLanguage("en");

        Assert.Equal("LEVEL 3", manager.LocalizedLevelText(3, LetterCase.Upper));
        Assert.Equal("DAY 2", manager.LocalizedDayText(2));
        // The switch also stores the choice in the preferences, and both language files are found
        // in the persistent folder.
        Assert.Equal("en", Prefs.GetString(LocalizationUtility.PrefActiveLanguage));
        Assert.Equal(["en.txt", "tr.txt"], Directory.GetFiles(LocalizationUtility.PersistentLanguagesFolder).Select(file => Path.GetFileName(file)).Order());
        // Log lines are filtered by level and by name, so warnings from other modules do not fail
        // the test.
        Assert.DoesNotContain(Log.Lines, line => line.Level >= Platform.Diagnostics.PlatformLogLevel.Warning && line.Message.Contains("DORRISH", StringComparison.Ordinal));
    }
}

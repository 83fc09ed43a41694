/*
 * Checks the text lookup and language state of LocalizationManager against two small language
 * tables, English and Turkish, that the constructor ships through a fixture. The constructor also
 * registers the config, sets the device language to English, subscribes a counter to the language
 * change event and injects the default Dorrish. Tests that need translated text call Initialize
 * first, while those about language codes set Dorrish.ActiveLanguageCode directly and read the
 * flags without it. xUnit builds a new instance of the class per test, so the change counter
 * starts at zero each time.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorrishModule;
using Platform.Device;
using Platform.Storage;

namespace DorizoObjects.Tests.Media;

public sealed class LocalizationManagerTests : MediaTest
{
    private readonly LocalizationFixture _files;
    private int _changes;

    public LocalizationManagerTests()
    {
        _files = new LocalizationFixture(AppFolders.StreamingAssetsPath);
        // The English table has no Day_x, x_minute or x_seconds, so those labels can only come
        // from the manager's own texts while English is active. Broken_x carries a ready-made {1}
        // instead of {x}, which asks for a second argument that its test does not supply.
        _files.Ship("en", "Level_x = Level {x}\nTry_x = Try {x} of {x}\nBroken_x = Broken {1}\nOr = or\nLeft = left side\nRight = right side\nLevel7P2 = the red key\nx_day = {x}d\nx_hour = {x}h\n");
        _files.Ship("tr", "Level_x = Seviye {x}\nOr = veya\nLeft = sol\nRight = sağ taraf\nDay_x = Gün {x}\nx_minute = {x}dk\nx_seconds = {x}sn\n");
        _files.Config.Md5Hashes.Clear();
        RegisterConfig(_files.Config);
        DeviceInfo.LanguageOverride = "en";
        // Subscribed before a test calls Initialize, so the change raised at start-up is counted
        // too.
        LocalizationManager.OnLanguageChange += () => _changes++;
        Dorrish.InjectDefault();
    }

    private static LocalizationManager Manager => LocalizationManager.Instance!;

    [Fact]
    public void start_up_sets_the_culture_and_raises_the_game_event_once()
    {
        Manager.Initialize();

        Assert.True(Manager.IsReady);
        Assert.Equal(1, _changes);
        Assert.Equal("en", Manager.ActiveCulture!.Name);
        Assert.True(Manager.IsEnglish);
    }

    [Fact]
    public void switching_the_language_relabels_with_the_new_culture()
    {
        Manager.Initialize();

        Manager.SetLanguage("tr");

        // One change comes from Initialize and one from SetLanguage.
        Assert.Equal(2, _changes);
        Assert.Equal("tr", Manager.ActiveCulture!.Name);
        Assert.Equal("SEVIYE 5".Replace('I', 'İ'), Manager.LocalizedLevelText(5, LetterCase.Upper));
        Assert.Equal("GÜN 3", Manager.LocalizedDayText(3));
        Assert.Equal("tr", Prefs.GetString(LocalizationUtility.PrefActiveLanguage));
        Assert.False(Manager.IsEnglish);
    }

    [Fact]
    public void labels_number_the_translated_placeholders_and_fall_back_to_their_own_texts()
    {
        Manager.Initialize();

        // Level_x comes from the table, while "Lvl 12" and "DAY 4" have no English entry and use
        // built-in wording.
        Assert.Equal("LEVEL 5", Manager.LocalizedLevelText(5, LetterCase.Upper));
        Assert.Equal("Lvl 12", Manager.LocalizedLvlText(12));
        Assert.Equal("DAY 4", Manager.LocalizedDayText(4));
        Assert.Equal("2d 5h", Manager.LocalizedDayHourText(2, 5, LetterCase.None));
        // The table lacks both units in English, yet the fallback text still goes through the
        // letter case: "1m 30s" becomes "1M 30S".
        Assert.Equal("1M 30S", Manager.LocalizedMinuteSecondsText(1, 30, LetterCase.Upper));
        // The {x} marks are numbered from left to right, so "Try {x} of {x}" turns into "Try {0}
        // of {1}". A missing key returns the given fallback as it stands.
        Assert.Equal("Try {0} of {1}", Manager.GetFormatted("Try_x", "Try {0}"));
        Assert.Equal("Level {0}", Manager.GetFormatted("Missing", "Level {0}"));
        // The two numbers select the entry Level7P2, and Pascal case then capitalises each word of
        // "the red key".
        Assert.Equal("The Red Key", Manager.GetBigImageExplanation(7, 2, LetterCase.Pascal));
        // The two sides are translated and upper-cased, but the joining word keeps the case it has
        // in the table.
        Assert.Equal("LEFT SIDE or RIGHT SIDE", Manager.GetDilemmaLevelTitle("Left", "Right"));
    }

    [Fact]
    public void two_placeholders_take_two_arguments()
    {
        Manager.Initialize();

        Assert.Equal("Try 2 of 3", Manager.GetFormatted("Try_x", "Try {0}", "2", "3", LetterCase.None));
    }

    [Fact]
    public void a_translation_that_cannot_be_formatted_is_logged_and_the_fallback_is_used()
    {
        Manager.Initialize();

        var text = Manager.GetFormatted("Broken_x", "Broken {0}", "7", LetterCase.Upper);

        // "Broken {1}" with one argument fails to format, so the fallback is filled instead. It
        // keeps its own case although Upper was asked for.
        Assert.Equal("Broken 7", text);
        Assert.Contains(Log.Lines, line => line.Message.StartsWith("[LOCALIZATIONMANAGER] ", StringComparison.Ordinal) && line.Level == Platform.Diagnostics.PlatformLogLevel.Error);
    }

    [Fact]
    public void the_language_list_names_each_offered_language_natively()
    {
        Assert.Equal(new Dictionary<string, string> { ["en"] = "English", ["tr"] = "Türkçe" }, Manager.GetLanguageList());
    }

    [Theory]
    [InlineData("zh", false)]
    [InlineData("zh-TW", true)]
    [InlineData("", false)]
    public void chinese_needs_a_region_part(string code, bool expected)
    {
        Dorrish.ActiveLanguageCode = code;

        Assert.Equal(expected, Manager.IsChinese);
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("tr", false)]
    public void without_an_active_code_english_follows_the_device(string device, bool expected)
    {
        // With a blank active code the answer comes from the device language, so the same code
        // yields true for "en" and false for "tr".
        Dorrish.ActiveLanguageCode = "";
        DeviceInfo.LanguageOverride = device;

        Assert.Equal(expected, Manager.IsEnglish);
    }

    [Theory]
    [InlineData("ar", true)]
    [InlineData("he", true)]
    [InlineData("tr", false)]
    [InlineData("th", false)]
    public void right_to_left_languages_are_named_by_code(string code, bool expected)
    {
        Dorrish.ActiveLanguageCode = code;

        Assert.Equal(expected, Manager.IsRtlLanguage);
        Assert.Equal(code == "th", Manager.IsThai);
    }
}

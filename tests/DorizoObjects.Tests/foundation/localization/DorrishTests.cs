/*
 * Tests the localization module from first start to language changes, using real files on disk.
 * The fixture supplies shipped language files and a configuration; the module copies a language's
 * file to the persistent folder, remembers its stamp and reads the texts from that copy. The
 * constructor prepares files, configuration, device language and event recorder. Each test then
 * arranges preferences or files, calls InjectDefault, and only afterwards uses Module and Service,
 * which depend on that call.
 */
using KelvoraGames.DorrishModule;
using KelvoraGames.Framework;
using Platform.Device;
using Platform.Storage;

namespace DorizoObjects.Tests.Media;

public sealed class DorrishTests : MediaTest
{
    private readonly LocalizationFixture _files;
    private readonly List<string> _events = [];

    public DorrishTests()
    {
        _files = new LocalizationFixture(AppFolders.StreamingAssetsPath);
        RegisterConfig(_files.Config);
        DeviceInfo.LanguageOverride = "en";
        // Subscribed before the module starts, so the language chosen at start-up is the first
        // entry in _events.
        Dorrish.OnLanguageChange += _events.Add;
    }

    private static Dorrish Module => Dorrish.Instance!;

    private static ILocalizeService Service => Module.MainService!;

    /// <summary>
    /// The codes differ in standing. "tr" is offered, "fr" is not configured, and "de" is
    /// configured but not offered: it stays the active code while texts and saved preference fall
    /// back to "en". That split is why the active code is compared separately below.
    /// </summary>
    [Theory]
    [InlineData("tr", "tr", "veya")]
    [InlineData("de", "en", "or")]
    [InlineData("fr", "en", "or")]
    public void a_first_start_takes_the_device_language_when_it_is_configured_else_the_default(string device, string expected, string text)
    {
        DeviceInfo.LanguageOverride = device;

        Dorrish.InjectDefault();

        Assert.True(Module.IsReady);
        Assert.Equal(InitializationResult.Initialized, Module.State.Value);
        Assert.Equal(device == "de" ? "de" : expected, Dorrish.ActiveLanguageCode);
        Assert.Equal(text, Service.Get("Or", "fallback"));
        Assert.Equal(expected, Prefs.GetString(LocalizationUtility.PrefActiveLanguage));
    }

    [Fact]
    public void the_saved_choice_wins_over_the_device_language()
    {
        // The device language is "en" here, so "tr" can only come from the saved preference.
        Prefs.SetString(LocalizationUtility.PrefActiveLanguage, "tr");

        Dorrish.InjectDefault();

        Assert.Equal("tr", Dorrish.ActiveLanguageCode);
        Assert.Equal(["tr"], _events);
    }

    [Fact]
    public void switching_languages_loads_the_texts_raises_the_event_and_saves_the_choice()
    {
        Dorrish.InjectDefault();

        Assert.True(Module.ChangeLanguageByCode("tr"));
        // Asking for the language already active succeeds but raises no second event.
        Assert.True(Module.ChangeLanguageByCode("tr"));

        Assert.Equal(["en", "tr"], _events);
        // The lookup returns the stored text with its {x} marker still in it; filling it in is
        // left to the caller.
        Assert.Equal("Seviye {x}", Service.Get("Level_x", "Level {0}"));
        Assert.Equal("tr", Prefs.GetString(LocalizationUtility.PrefActiveLanguage));
        Assert.Equal("tr", Service.ActiveLanguage);
    }

    [Fact]
    public void a_missing_key_answers_the_fallback()
    {
        Dorrish.InjectDefault();

        Assert.Equal("fallback", Service.Get("Missing", "fallback"));
        Assert.False(Service.TryGet("Missing", out var value));
        Assert.Equal("", value);
        Assert.True(Service.TryGet("Or", out value));
        Assert.Equal("or", value);
    }

    /// <summary>
    /// A code is looked up among the configured locales first, so a path-like value is refused just
    /// as a plain unknown one is. The unchanged file list confirms that nothing was copied.
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("../../evil")]
    public void an_unknown_code_is_refused_before_any_file_is_touched(string code)
    {
        Dorrish.InjectDefault();

        Assert.False(Module.ChangeLanguageByCode(code));

        Assert.Contains(Plain("Dorrish", "Cannot find a " + code + " in existing locales."), Lines);
        Assert.Equal("en", Dorrish.ActiveLanguageCode);
        Assert.Equal(["en.txt"], PersistentFiles());
    }

    /// <summary>
    /// Calls the service directly, without going through ChangeLanguageByCode, and so shows that
    /// the import checks the code on its own and records no stamp.
    /// </summary>
    [Fact]
    public void an_import_of_an_unknown_code_builds_no_path()
    {
        Dorrish.InjectDefault();

        ((DefaultLocalizeService)Service).ImportLanguage("../../evil", "stamp");

        Assert.Contains(Plain("Dorrish", "Cannot find a ../../evil in existing locales."), Lines);
        Assert.False(LocalizationUtility.TryGetHash("../../evil", out _));
    }

    [Fact]
    public void a_saved_code_no_longer_configured_leaves_no_language_active()
    {
        // An unknown saved code is not replaced by the device language or the default: no language
        // is active, lookups give their fallback and no file is copied.
        Prefs.SetString(LocalizationUtility.PrefActiveLanguage, "../../etc/passwd");

        Dorrish.InjectDefault();

        Assert.Contains(Plain("Dorrish", "Cannot find a ../../etc/passwd in existing locales."), Lines);
        Assert.Equal("", Dorrish.ActiveLanguageCode);
        Assert.Equal("fallback", Service.Get("Or", "fallback"));
        Assert.Empty(PersistentFiles());
    }

    [Fact]
    public void a_configured_language_that_is_not_offered_loads_the_default_texts()
    {
        Dorrish.InjectDefault();

        // The change counts as successful and the event names "de", although the texts loaded are
        // those of the default language.
        Assert.True(Module.ChangeLanguageByCode("de"));

        Assert.Equal("de", Dorrish.ActiveLanguageCode);
        Assert.Equal(["en", "de"], _events);
        Assert.Equal("or", Service.Get("Or", ""));
        Assert.Contains(Plain("Dorrish", "Selected Language de is not among active locales, resetting to default en."), Lines);
    }

    [Fact]
    public void an_unchanged_stamp_with_the_copy_present_does_not_copy_again()
    {
        Dorrish.InjectDefault();
        // The copy is edited while its stamp stays the same. After switching away and back, the
        // edited text still appears, which proves that the shipped file was not copied over it.
        File.WriteAllText(PersistentPath("en"), "Or = kept copy\n");
        Module.ChangeLanguageByCode("tr");

        Module.ChangeLanguageByCode("en");

        Assert.Equal("kept copy", Service.Get("Or", ""));
    }

    [Fact]
    public void a_changed_stamp_copies_the_shipped_file_before_loading()
    {
        Dorrish.InjectDefault();
        Module.ChangeLanguageByCode("tr");
        // The new file must be in place before its checksum is taken. The configured stamp then
        // differs from the remembered one, and that difference triggers the copy.
        _files.Ship("en", "Or = updated\n");
        _files.Config.Md5Hashes["en"] = DataUtility.Md5(_files.ShippedPath("en"));

        Module.ChangeLanguageByCode("en");

        Assert.Equal("updated", Service.Get("Or", ""));
        Assert.True(LocalizationUtility.TryGetHash("en", out var stamp));
        Assert.Equal(_files.Config.Md5Hashes["en"], stamp);
    }

    [Fact]
    public void a_missing_copy_is_copied_again()
    {
        Dorrish.InjectDefault();
        Module.ChangeLanguageByCode("tr");
        // The remembered stamp still matches, so the file's absence alone has to cause the new
        // copy.
        File.Delete(PersistentPath("en"));

        Module.ChangeLanguageByCode("en");

        Assert.Equal("or", Service.Get("Or", ""));
    }

    /// <summary>
    /// A matching stamp does not vouch for the copy's content. Empty or unreadable text is replaced
    /// from the shipped file, whereas a readable edited copy is kept, as the unchanged-stamp test
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\u0000\u0001 not a text file")]
    public void an_emptied_or_damaged_copy_is_copied_again_although_its_stamp_is_unchanged(string damaged)
    {
        Dorrish.InjectDefault();
        Module.ChangeLanguageByCode("tr");
        File.WriteAllText(PersistentPath("en"), damaged);

        Module.ChangeLanguageByCode("en");

        Assert.Equal("or", Service.Get("Or", ""));
        Assert.Contains(Plain("Dorrish", "The copied texts of en are empty or unreadable; they are copied again from the shipped file."), Lines);
    }

    [Fact]
    public void a_configured_code_that_is_not_a_language_code_is_left_out_with_an_error()
    {
        // The locale is both configured and offered, so only the form of its code can exclude it.
        // It is removed from the loaded configuration, which makes a later change to it fail like
        // any unknown code.
        _files.Config.locales.Add(new Locale("../../outside"));
        _files.Config.ActiveLocaleSettings["../../outside"] = true;

        Dorrish.InjectDefault();

        Assert.False(Module.ChangeLanguageByCode("../../outside"));
        Assert.DoesNotContain(Dorrish.Config!.locales, locale => locale.Code() == "../../outside");
        Assert.Contains(Plain("Dorrish", "The locale code \"../../outside\" of the language configuration is not a language code; the locale is left out."), Lines);
        Assert.False(File.Exists(Path.Combine(AppFolders.PersistentDataPath, "..", "outside.txt")));
    }

    [Fact]
    public void a_failed_copy_records_no_stamp_and_leaves_the_module_free_for_the_next_change()
    {
        // Start-up uses "en" and is not affected; the missing file matters only once "tr" is
        // requested.
        File.Delete(_files.ShippedPath("tr"));
        Dorrish.InjectDefault();

        Module.ChangeLanguageByCode("tr");

        // A stamp recorded despite the failure would claim a copy that does not exist.
        Assert.False(LocalizationUtility.TryGetHash("tr", out _));
        Assert.Equal("fallback", Service.Get("Or", "fallback"));
        Assert.False(((BaseLocalizeHelper)Service).IsBusy);
        _files.Ship("tr", LocalizationFixture.Turkish);
        // Going through "en" makes the next request for "tr" a real change, which now finds the
        // restored file.
        Module.ChangeLanguageByCode("en");
        Module.ChangeLanguageByCode("tr");
        Assert.Equal("veya", Service.Get("Or", ""));
    }

    [Fact]
    public void the_first_run_empties_the_persistent_folder_once()
    {
        var folder = LocalizationUtility.PersistentLanguagesFolder;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "stale.txt"), "x");

        Dorrish.InjectDefault();

        Assert.Equal(["en.txt"], PersistentFiles());
        // True means that the first initialization is done; the next test sets it beforehand so
        // that its start counts as a later one.
        Assert.True(LocalizationUtility.IsFirstLangInitialization);
    }

    [Fact]
    public void a_later_run_keeps_the_persistent_folder()
    {
        LocalizationUtility.IsFirstLangInitialization = true;
        // Makes sure that the folder exists, since WriteAllText does not create directories.
        LocalizationUtility.CheckRootDirectory();
        File.WriteAllText(Path.Combine(LocalizationUtility.PersistentLanguagesFolder, "kept.txt"), "x");

        Dorrish.InjectDefault();

        Assert.Equal(["en.txt", "kept.txt"], PersistentFiles());
    }

    [Fact]
    public void a_second_service_is_refused_and_the_first_stays()
    {
        Dorrish.InjectDefault();
        var first = Module.MainService;

        Dorrish.SetService("Other", new DefaultLocalizeService());

        Assert.Same(first, Module.MainService);
        Assert.Contains(Plain("Dorrish", "Cannot register Other, localization service has already been initialized."), Lines);
    }

    [Fact]
    public void without_its_configuration_the_module_fails_and_lookups_answer_fallbacks()
    {
        // Drops the configuration registered by the constructor. The module reports failure but
        // still has a service, so callers can look up texts without a null check.
        Platform.Resources.ResourceCatalog.Reset();

        Dorrish.InjectDefault();

        Assert.Equal(InitializationResult.FailedToInitialize, Module.State.Value);
        Assert.Contains(Plain("Dorrish", "LanguageConfig does not exist."), Lines);
        Assert.Equal("fallback", Service.Get("Or", "fallback"));
    }

    [Fact]
    public void the_special_font_follows_the_active_language()
    {
        // Special fonts are keyed by language name, not by code; a language without an entry, such
        // as English here, gets DefaultFont.
        _files.Config.SpecialFonts["Turkish"] = "TurkishFace";
        _files.Config.DefaultFont = "DefaultFace";
        Dorrish.InjectDefault();

        Assert.Equal("DefaultFace", Dorrish.SpecialFont);
        Module.ChangeLanguageByCode("tr");
        Assert.Equal("TurkishFace", Dorrish.SpecialFont);
    }

    private string PersistentPath(string code) => LocalizationUtility.PersistentLanguageFilePath(code);

    private static string[] PersistentFiles()
    {
        var folder = LocalizationUtility.PersistentLanguagesFolder;
        // A missing folder counts as no files. The names are sorted because GetFiles guarantees no
        // order, and the tests compare whole lists.
        return Directory.Exists(folder) ? Directory.GetFiles(folder).Select(file => Path.GetFileName(file)).Order().ToArray() : [];
    }
}

/*
 * Tests the localization texts from the imported sheet to the lookup. RawDataStore reads
 * tab-separated sheets into a table of key, language code and text, and BasicLocalizeHelper
 * answers from that table in the active language. Most stores here are filled in code; only the
 * import test goes through a file.
 */
using KelvoraGames.DorrishModule;

namespace DorizoObjects.Tests.Media;

public sealed class DataStoreTests : MediaTest
{
    private readonly LocalizationFixture _files;

    public DataStoreTests()
    {
        // The files are put in place and their config registered before the test body runs, so the
        // module finds both when it is injected.
        _files = new LocalizationFixture(Platform.Storage.AppFolders.StreamingAssetsPath);
        RegisterConfig(_files.Config);
    }

    [Fact]
    public void a_sheet_fills_the_store_and_reports_bad_titles_and_repeated_keys()
    {
        // A row that starts with "Key" names the languages for the rows under it. Klingon is
        // rejected, and the second English column is reported and dropped, so "again" never
        // replaces "Confirm". The repeated Confirm row is dropped as a whole, and the short Thanks
        // row gives English alone.
        var sheet = WriteSheet(
            "Key\tKlingon",
            "Key\tEnglish\tTurkish\tEnglish",
            "Confirm\tConfirm\tOnayla\tagain",
            "Confirm\tsecond\tikinci",
            "Thanks\tThanks");
        // The trailing commas add empty paths, which are skipped without a log line.
        var store = new RawDataStore { importPaths = sheet + ",," };

        store.Import();

        Assert.Equal(["Confirm", "Thanks"], store.Data.Keys);
        Assert.Equal(new Dictionary<string, string> { ["en"] = "Confirm", ["tr"] = "Onayla" }, store.Data["Confirm"]);
        Assert.Equal(new Dictionary<string, string> { ["en"] = "Thanks" }, store.Data["Thanks"]);
        Assert.Equal(
        [
            Plain("Dorrish", "Klingon title is not a valid language."),
            Plain("Dorrish", "English title not unique."),
            Plain("Dorrish", "Confirm key not unique."),
        ], Lines);
    }

    [Fact]
    public void deleting_empties_the_store_and_no_paths_leave_it_as_it_is()
    {
        var store = new RawDataStore { Data = { ["Key"] = new() { ["en"] = "text" } } };

        // No import path is set, so this import has nothing to read and must not clear what is
        // there.
        store.Import();
        Assert.Single(store.Data);

        store.Delete();
        Assert.Empty(store.Data);
    }

    [Fact]
    public void a_helper_on_a_store_answers_the_default_language_when_the_active_one_lacks_a_text()
    {
        // Thanks has no Turkish text, so with "tr" active its lookup goes on to English. The
        // passed fallback is used only when the key itself is missing.
        var store = new RawDataStore { Data = { ["Confirm"] = new() { ["en"] = "Confirm", ["tr"] = "Onayla" }, ["Thanks"] = new() { ["en"] = "Thanks" } } };
        var helper = new BasicLocalizeHelper(store);

        helper.Change("tr");

        Assert.Equal("Onayla", helper.Get("Confirm", ""));
        Assert.Equal("Thanks", helper.Get("Thanks", ""));
        Assert.Equal("fallback", helper.Get("Missing", "fallback"));
        Assert.False(helper.TryGet("Missing", out var value));
        Assert.Equal("", value);
    }

    [Fact]
    public void every_helper_follows_a_language_change_of_the_module()
    {
        // The helper is created before the module and is never told about the change directly, so
        // the new language must reach it through the module.
        var helper = new BasicLocalizeHelper(new RawDataStore { Data = { ["Or"] = new() { ["en"] = "or", ["tr"] = "veya" } } });
        Dorrish.InjectDefault();

        Dorrish.Instance!.ChangeLanguageByCode("tr");

        Assert.Equal("tr", helper.ActiveLanguage);
        Assert.Equal("veya", helper.Get("Or", ""));
    }

    /// <summary>
    /// The file name is fixed, so a second call within one test overwrites the first sheet.
    /// </summary>
    private string WriteSheet(params string[] lines)
    {
        var path = Path.Combine(TempFolder, "sheet.tsv");
        File.WriteAllLines(path, lines);
        return path;
    }
}

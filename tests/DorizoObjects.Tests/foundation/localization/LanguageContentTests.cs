/*
 * Checks the language files that ship with the program against LanguageConfig.json, so that an
 * edit to one without the other fails here. Config parses the JSON from disk, and the tests use
 * its locale codes to find each text file through ShippedFile.
 */
using KelvoraGames.DorrishModule;
using Platform.Serialization;

namespace DorizoObjects.Tests.Media;

/// <summary>The shipped language files and their configuration.</summary>
public sealed class LanguageContentTests
{
    private static readonly string Content = ContentFolder.Root;

    private static LanguageConfig Config
    {
        // Each access reads and parses the file again, so tests that need it repeatedly keep it in
        // a local. A parse error becomes the assertion's message.
        get
        {
            Assert.True(JsonText.TryDeserialize<LanguageConfig>(File.ReadAllText(Path.Combine(Content, "Resources", "Config", "LanguageConfig.json")), out var config, out var error), error);
            return config;
        }
    }

    /// <summary>
    /// After any edit to a language file, its Md5Hashes entry has to be renewed as well.
    /// </summary>
    [Fact]
    public void every_configured_stamp_is_the_checksum_of_its_shipped_file()
    {
        var config = Config;

        Assert.Equal(["en", "tr"], config.Locales.Select(locale => locale.Code()));
        foreach (var locale in config.Locales)
            Assert.Equal(DataUtility.Md5(ShippedFile(locale.Code())), config.Md5Hashes[locale.Code()]);
    }

    [Fact]
    public void every_language_is_offered_and_named_by_its_culture()
    {
        var config = Config;

        Assert.Equal(["English", "Turkish"], config.ActiveLocales.Select(locale => locale.Name()));
        Assert.Equal("Türkçe", config.GetLocale("tr").NativeName());
        Assert.Equal("en", config.DefaultLanguageCode);
    }

    [Fact]
    public void every_line_is_a_key_and_a_text_and_every_language_has_the_same_keys()
    {
        var keysByLanguage = Config.Locales.Select(locale =>
        {
            var lines = File.ReadAllLines(ShippedFile(locale.Code()));
            Assert.All(lines, line => Assert.Matches(@"^[A-Za-z0-9_]+ = \S", line));
            // Any parser warning fails the test, which also catches a key given twice, something
            // the pattern above cannot see.
            return LanguageFile.Parse(lines, warning => Assert.Fail(warning)).Keys.Order().ToArray();
        }).ToList();

        // The first language's sorted keys are the reference, so a key missing or added in another
        // language fails.
        Assert.All(keysByLanguage, keys => Assert.Equal(keysByLanguage[0], keys));
    }

    private static string ShippedFile(string code) => Path.Combine(Content, "Languages", code + ".txt");
}

/*
 * Writes three small language files to disk and builds a configuration that matches them. The
 * constructor creates the folder, ships the files and only then hashes them, because the hashes
 * are taken from the files on disk. Tests can ship other content afterwards.
 */
using KelvoraGames.DorrishModule;

namespace DorizoObjects.Tests.Media;

/// <summary>Shipped language files for "en" and "tr" (plus a configured "de" that is not offered) under a content folder.</summary>
public sealed class LocalizationFixture
{
    public const string English = "Or = or\nLevel_x = Level {x}\n";
    public const string Turkish = "Or = veya\nLevel_x = Seviye {x}\n";
    public const string German = "Or = oder\n";

    public LocalizationFixture(string contentFolder)
    {
        ShippedFolder = Path.Combine(contentFolder, "Languages");
        Directory.CreateDirectory(ShippedFolder);
        Ship("en", English);
        Ship("tr", Turkish);
        Ship("de", German);
        Config = new LanguageConfig
        {
            locales = [new Locale("en"), new Locale("tr"), new Locale("de")],
            ActiveLocaleSettings = new() { ["English"] = true, ["Turkish"] = true, ["German"] = false },
            Md5Hashes = new()
            {
                ["en"] = DataUtility.Md5(ShippedPath("en")),
                ["tr"] = DataUtility.Md5(ShippedPath("tr")),
                ["de"] = DataUtility.Md5(ShippedPath("de")),
            },
        };
    }

    public string ShippedFolder { get; }

    public LanguageConfig Config { get; }

    /// <summary>
    /// Overwrites an existing file but leaves Config.Md5Hashes alone, so different content shipped
    /// after construction no longer matches its recorded hash.
    /// </summary>
    public void Ship(string code, string content) => File.WriteAllText(ShippedPath(code), content);

    public string ShippedPath(string code) => Path.Combine(ShippedFolder, code + ".txt");
}

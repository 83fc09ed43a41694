using KelvoraGames.Diagnostics;
using Platform.Crypto;

namespace KelvoraGames.DorrishModule;

public static class DataUtility
{
    /// <summary>The lower-case hexadecimal MD5 of the file's bytes, or the empty text when there is no such file.</summary>
    public static string Md5(string path) => File.Exists(path) ? FileHash.Md5Hex(path) : "";

    /// <summary>
    /// Reads a sheet into <paramref name="table"/> (key to code to text). The first line whose titles name a
    /// language is the header; its first column holds the keys, every further column a language by English name.
    /// </summary>
    public static void Parse(string path, char separator, bool onlyActive, Dictionary<string, Dictionary<string, string>> table, Logger logger)
    {
        var config = Dorrish.Config;
        var languages = (onlyActive ? config?.ActiveLocales : config?.Locales)?.ToList() ?? [];
        string?[]? columnCodes = null;
        IEnumerable<string> lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            logger.Error(exception.Message);
            return;
        }
        foreach (var line in lines)
        {
            var cells = line.Split(separator);
            if (columnCodes is null)
            {
                columnCodes = ReadHeader(cells, languages, logger);
                continue;
            }
            var key = cells[0];
            if (table.ContainsKey(key))
            {
                logger.Error(key + " key not unique.");
                continue;
            }
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var column = 1; column < cells.Length && column < columnCodes.Length; column++)
            {
                if (columnCodes[column] is { } code)
                    texts[code] = cells[column];
            }
            table.Add(key, texts);
        }
    }

    /// <summary>The code of each column, or null when no column names a language (the next line is then a header again).</summary>
    private static string?[]? ReadHeader(string[] titles, List<Locale> languages, Logger logger)
    {
        var codes = new string?[titles.Length];
        var found = false;
        for (var column = 1; column < titles.Length; column++)
        {
            var title = titles[column];
            var locale = languages.Find(language => language.Name() == title);
            if (locale is null)
            {
                logger.Error(title + " title is not a valid language.");
            }
            else if (codes.Contains(locale.Code()))
            {
                logger.Error(title + " title not unique.");
            }
            else
            {
                codes[column] = locale.Code();
                found = true;
            }
        }
        return found ? codes : null;
    }
}

namespace KelvoraGames.DorrishModule;

/// <summary>
/// Reads a language file: one "key = text" per line. The first "=" splits the line; the blank before and after it
/// belong to neither side, so the text may hold further "=". Blank lines are passed over; any other line that is not
/// of that form is reported and skipped.
/// </summary>
public static class LanguageFile
{
    public static Dictionary<string, string> Parse(IEnumerable<string> lines, Action<string> warn)
    {
        var translations = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            if (string.IsNullOrWhiteSpace(line))
                continue;
            var equals = line.IndexOf('=');
            if (equals > 0 && equals + 2 >= line.Length)
            {
                warn("Empty translation: " + line);
                continue;
            }
            if (equals <= 1 || line[equals - 1] != ' ' || line[equals + 1] != ' ')
            {
                warn("Not a \"key = text\" line: " + line);
                continue;
            }
            var key = line[..(equals - 1)];
            if (!translations.TryAdd(key, line[(equals + 2)..]))
                warn(key + " key not unique.");
        }
        return translations;
    }

    /// <summary>The lines of a UTF-8 file (a byte-order mark allowed), ended by line feeds, carriage returns or both.</summary>
    public static IEnumerable<string> ReadLines(string path) => File.ReadLines(path);
}

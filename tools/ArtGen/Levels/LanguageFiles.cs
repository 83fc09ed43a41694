using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// Puts the object names and the levels' own texts into the game's language files: every line of such a list
/// replaces the line of the same key, or is added at the end; the other lines stay as they are. The language settings keep a checksum of
/// each file, which is brought up to date with it.
/// </summary>
internal static class LanguageFiles
{
    /// <summary>Sets the checksum of <paramref name="code"/>'s file in the language settings, leaving the rest of the text as it is.</summary>
    public static void UpdateChecksum(string configFile, string code, string languageFile)
    {
        var checksum = Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(languageFile)));
        var config = File.ReadAllText(configFile);
        var entry = new Regex("(\"Md5Hashes\"\\s*:\\s*\\{[^}]*\"" + Regex.Escape(code) + "\"\\s*:\\s*\")[0-9a-fA-F]*(\")");
        if (!entry.IsMatch(config))
        {
            throw new InvalidDataException($"{configFile} holds no checksum for '{code}'.");
        }

        File.WriteAllText(configFile, entry.Replace(config, "${1}" + checksum + "${2}", 1));
    }

    public static void Merge(string namesFile, string languageFile) => Merge(File.ReadAllLines(namesFile), languageFile);

    /// <summary>Puts <paramref name="entries"/> ("key = text" lines) into the language file, each over the line of its key or at the end.</summary>
    public static void Merge(IEnumerable<string> entries, string languageFile)
    {
        var names = Parse(entries);
        var lines = File.Exists(languageFile) ? File.ReadAllLines(languageFile).ToList() : [];
        var done = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < lines.Count; i++)
        {
            var key = KeyOf(lines[i]);
            if (key is not null && names.TryGetValue(key, out var line))
            {
                lines[i] = line;
                done.Add(key);
            }
        }

        lines.AddRange(names.Where(n => !done.Contains(n.Key)).Select(n => n.Value));
        File.WriteAllText(languageFile, string.Concat(lines.Select(l => l + "\n")));
    }

    private static Dictionary<string, string> Parse(IEnumerable<string> lines)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            if (KeyOf(line) is { } key)
            {
                names[key] = line;
            }
        }

        return names;
    }

    private static string? KeyOf(string line)
    {
        var equals = line.IndexOf(" = ", StringComparison.Ordinal);
        return equals > 0 ? line[..equals] : null;
    }
}

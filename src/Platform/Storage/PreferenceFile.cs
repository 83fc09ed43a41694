/*
 * Loads and saves a map of int, float and string preferences as JSON, falling back to a backup
 * when the main file fails. Load tries the file, then the backup, and settles for an empty map.
 * Save goes through AtomicFile, which normally turns the current file into the backup. The two are
 * linked by one flag: what Load learns about a damaged file decides whether the next Save may
 * replace the backup, so Load should come before Save on the same instance.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// Reads and writes one preference file, keeping the previous good copy as "&lt;file&gt;.bak".
/// </summary>
public sealed class PreferenceFile
{
    /// <summary>
    /// The naming policy turns the map names into ints, floats and strings in the file, so changing
    /// it would leave the maps of existing files unread. Named literals let NaN and infinities be
    /// stored; without them the serializer throws an exception that Save does not catch.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = true,
    };

    // Set when the main file could not be read: the backup is then the only good copy and must not be replaced by it.
    private bool _backupIsOnlyGoodCopy;

    public PreferenceFile(string path)
    {
        // Made absolute once, so a later change of the working directory does not move the file or
        // its backup.
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    public string BackupPath => Path + ".bak";

    public string CorruptPath => Path + ".corrupt";

    /// <summary>
    /// The stored values: the file's, else its backup's, else none. A file that cannot be read and has no readable
    /// backup is moved aside to <see cref="CorruptPath"/> first, so no later save writes over what a person might recover.
    /// </summary>
    public Dictionary<string, object> Load()
    {
        if (TryRead(Path, out var values, out var error))
            return values;
        // Separates a file that exists but cannot be read from one that is simply absent; only the
        // first can endanger the backup.
        var fileIsDamaged = File.Exists(Path);
        if (TryRead(BackupPath, out values, out var backupError))
        {
            _backupIsOnlyGoodCopy = fileIsDamaged;
            PlatformLog.Warning(fileIsDamaged
                ? $"Preference file {Path} could not be read ({error}); preferences restored from backup {BackupPath}."
                : $"Preference file {Path} is missing; preferences restored from backup {BackupPath}.");
            return values;
        }
        var backupNote = File.Exists(BackupPath) ? $"its backup could not be read either ({backupError})" : "it has no backup";
        // KeepAside moves the file while this message is being built, so removing the log call
        // would also remove the move.
        if (fileIsDamaged)
            PlatformLog.Error($"Preference file {Path} could not be read ({error}) and {backupNote}; {KeepAside()} The game starts with default preferences.");
        else if (File.Exists(BackupPath))
            PlatformLog.Error($"Preference file {Path} is missing and its backup could not be read ({backupError}); the game starts with default preferences.");
        // With neither file present, as on a first start, this is reached without any log entry.
        return [];
    }

    /// <summary>Writes the values atomically; returns false (after logging) when the write failed.</summary>
    public bool Save(IReadOnlyDictionary<string, object> values)
    {
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(ToContent(values), JsonOptions);
            // A null backup path makes AtomicFile skip the copy, so a damaged file never replaces
            // the good backup.
            AtomicFile.Write(Path, bytes, _backupIsOnlyGoodCopy ? null : BackupPath);
            // Reached only after a successful write: the main file is good again, and the next
            // save may back it up. A failed write leaves the flag as it was.
            _backupIsOnlyGoodCopy = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Preferences could not be saved to {Path}: {exception.Message}");
            return false;
        }
    }

    private string KeepAside()
    {
        try
        {
            File.Move(Path, CorruptPath, overwrite: true);
            return $"it is kept as {CorruptPath}.";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The unreadable file is still in place, so the next save must not copy it over the
            // backup path.
            _backupIsOnlyGoodCopy = true;
            return $"it could not be kept aside ({exception.Message}).";
        }
    }

    private static bool TryRead(string path, out Dictionary<string, object> values, out string error)
    {
        values = [];
        error = "";
        if (!File.Exists(path))
        {
            error = "missing";
            return false;
        }
        try
        {
            var content = JsonSerializer.Deserialize<PreferenceFileContent>(File.ReadAllBytes(path), JsonOptions);
            // A file holding just the JSON literal null parses without an exception but yields no
            // object.
            if (content is null)
            {
                error = "the file holds no preferences object";
                return false;
            }
            values = FromContent(content);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = exception.Message;
            return false;
        }
    }

    /// <summary>
    /// Merges the three maps, so a key found in several takes the last one: string over float over
    /// int. A map given as null counts as empty, and a null string is skipped.
    /// </summary>
    private static Dictionary<string, object> FromContent(PreferenceFileContent content)
    {
        var values = new Dictionary<string, object>();
        foreach (var (key, value) in content.Ints ?? [])
            values[key] = value;
        foreach (var (key, value) in content.Floats ?? [])
            values[key] = value;
        foreach (var (key, value) in content.Strings ?? [])
        {
            if (value is not null)
                values[key] = value;
        }
        return values;
    }

    private static PreferenceFileContent ToContent(IReadOnlyDictionary<string, object> values)
    {
        var content = new PreferenceFileContent();
        // Sorted by ordinal key, so equal values give the same text whatever the map's order. The
        // runtime type picks the target map; a value that is no int, float or string is left out.
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case int number:
                    content.Ints[key] = number;
                    break;
                case float number:
                    content.Floats[key] = number;
                    break;
                case string text:
                    content.Strings[key] = text;
                    break;
            }
        }
        return content;
    }
}

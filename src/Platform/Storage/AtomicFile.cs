namespace Platform.Storage;

/// <summary>
/// Whole-file writes that leave either the old or the new content at the path, never a torn file, and a backup
/// that is always complete.
/// </summary>
public static class AtomicFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file and flushes it to disk, moves a complete copy of the current
    /// file to <paramref name="backupPath"/> (when given and the file exists), then renames the temporary file over the path.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        using var steps = Steps(path, bytes.ToArray(), backupPath);
        while (steps.MoveNext())
        {
        }
    }

    /// <summary>
    /// The write one step at a time: each step ends with a move that a kill cannot tear. Stopping after any step
    /// leaves a readable file or a readable backup, which is what a process killed mid-save finds on its next start.
    /// </summary>
    internal static IEnumerator<string> Steps(string path, byte[] bytes, string? backupPath)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);

        var temp = TempPathFor(path);
        WriteDurably(temp, bytes);
        yield return "new content written aside";
        if (backupPath is not null && File.Exists(path))
        {
            // A copy straight onto the backup would leave it half-written if the process died during the copy.
            var backupTemp = TempPathFor(backupPath);
            WriteDurably(backupTemp, File.ReadAllBytes(path));
            yield return "backup copy written aside";
            File.Move(backupTemp, backupPath, overwrite: true);
            yield return "backup replaced";
        }
        File.Move(temp, path, overwrite: true);
        yield return "file replaced";
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}

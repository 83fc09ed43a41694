namespace Platform.Storage;

/// <summary>
/// Whole-file writes that leave either the old or the new content at the path, never a torn file.
/// </summary>
public static class AtomicFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file, flushes it to disk, copies the current file to
    /// <paramref name="backupPath"/> (when given and the file exists), then renames the temporary file over the path.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);

        var temp = TempPathFor(path);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (backupPath is not null && File.Exists(path))
            File.Copy(path, backupPath, overwrite: true);
        File.Move(temp, path, overwrite: true);
    }
}

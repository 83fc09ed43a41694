using System.Text.RegularExpressions;
using KelvoraGames.Diagnostics;
using Platform.Storage;

namespace KelvoraGames.IbbetModule;

/// <summary>
/// The folder of downloaded promotion files, each named by a new GUID and, for videos, an extension. Files are
/// deleted only inside this folder, whatever path the stored cache names.
/// </summary>
public static partial class PromoFileCache
{
    public const string FolderName = "CrossPromo";

    public static string Folder => Path.Combine(AppFolders.PersistentDataPath, FolderName);

    /// <summary>A dot and one to ten letters or digits, nothing after them; anything else would let remote settings shape the file name.</summary>
    public static bool IsValidExtension(string? extension) => extension is not null && ExtensionPattern().IsMatch(extension);

    public static string NewPath(string extension) =>
        Path.Combine(Folder, Guid.NewGuid().ToString("D") + (IsValidExtension(extension) ? extension : ""));

    /// <summary>Writes the file, overwriting one that is there; false (logged) when the disk refuses.</summary>
    public static bool Write(string path, byte[] bytes, Logger logger)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var existed = File.Exists(path);
            File.WriteAllBytes(path, bytes);
            logger.Debug((existed ? "Saved file: " : "Created file : ") + path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.Error("Couldn't write " + path + ": " + exception.Message);
            return false;
        }
    }

    public static void Delete(string path, Logger logger)
    {
        if (!IsInside(path))
        {
            logger.Warning("Not deleting " + path + ": it is outside the cross-promotion cache folder.");
            return;
        }
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.Error("Couldn't delete " + path + ": " + exception.Message);
        }
    }

    /// <summary>Whether the path names a file directly inside the cache folder.</summary>
    public static bool IsInside(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return false;
        try
        {
            var folder = Path.GetFullPath(Folder);
            return string.Equals(Path.GetDirectoryName(Path.GetFullPath(path)), folder, StringComparison.Ordinal);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^\.[A-Za-z0-9]{1,10}\z", RegexOptions.CultureInvariant)]
    private static partial Regex ExtensionPattern();
}

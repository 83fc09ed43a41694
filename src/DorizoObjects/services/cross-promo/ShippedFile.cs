using Platform.Storage;

namespace KelvoraGames.IbbetModule;

/// <summary>Files shipped with the app, named by paths from remote settings: a path is used only when it stays inside its folder.</summary>
public static class ShippedFile
{
    public static string ResourcesRoot => Path.Combine(AppFolders.StreamingAssetsPath, "Resources");

    /// <summary>The full path of <paramref name="relativePath"/> under <paramref name="root"/>; null when it is rooted or leads out of it.</summary>
    public static string? Resolve(string root, string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath))
            return null;
        try
        {
            var folder = Path.GetFullPath(root);
            var full = Path.GetFullPath(Path.Combine(folder, relativePath));
            return full.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }
}

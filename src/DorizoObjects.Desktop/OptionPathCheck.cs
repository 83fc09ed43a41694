using Platform.Storage;

namespace DorizoObjects.Desktop;

/// <summary>
/// The folders and files the command line names, checked before the window opens, so a wrong path ends the run with
/// one clear line instead of a failure deep inside the start-up.
/// </summary>
internal static class OptionPathCheck
{
    /// <summary>The first problem found, or null. Creates the data folders it checks.</summary>
    public static string? FindProblem(DesktopOptions options)
    {
        if (options.LevelDirectory is { } levels && !Directory.Exists(levels))
            return $"--levels: the folder {levels} does not exist";
        if (options.ScreenshotPath is { } shot && Path.GetDirectoryName(shot) is { } shotFolder && !Directory.Exists(shotFolder))
            return $"--screenshot: the folder {shotFolder} does not exist";
        var dataName = options.DataDirectory is null ? "the data folder" : "--data-dir";
        if (options.DataDirectory is { } data && File.Exists(data))
            return $"--data-dir: {data} is a file, not a folder";
        var previousRoot = AppFolders.DataRoot;
        AppFolders.DataRoot = options.DataDirectory;
        try
        {
            CheckWritable(AppFolders.PersistentDataPath);
            CheckWritable(AppFolders.ConfigPath);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"{dataName}: saves and settings cannot be written to {options.DataDirectory ?? "the user's data folder"} ({exception.Message})";
        }
        finally
        {
            AppFolders.DataRoot = previousRoot;
        }
    }

    private static void CheckWritable(string folder)
    {
        var probe = Path.Combine(folder, ".write-check");
        File.WriteAllBytes(probe, []);
        File.Delete(probe);
    }
}

namespace Platform.Video;

/// <summary>Finds the ffmpeg and ffprobe programs the decoder runs, on the PATH as the system's packages install them.</summary>
public static class FfmpegBinaries
{
    public const string MissingMessage =
        "ffmpeg is not installed (ffmpeg and ffprobe were not found on the PATH): videos cannot be played";

    /// <summary>True when both programs are on the PATH.</summary>
    public static bool AreInstalled(string? searchPath = null)
    {
        var folders = (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return IsOnPath("ffmpeg", folders) && IsOnPath("ffprobe", folders);
    }

    private static bool IsOnPath(string program, string[] folders) =>
        folders.Any(folder => ExecutableNames(program).Any(name => File.Exists(Path.Combine(folder, name))));

    private static IEnumerable<string> ExecutableNames(string program) =>
        OperatingSystem.IsWindows() ? [program + ".exe"] : [program];
}

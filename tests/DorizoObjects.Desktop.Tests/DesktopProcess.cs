using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;

namespace DorizoObjects.Desktop.Tests;

/// <summary>Starts the real desktop program under a virtual X server and collects what it printed.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output);

    public const string WindowTitle = "Dorizo Objects";

    public static bool XvfbAvailable => FindOnPath("xvfb-run") is not null;
    public static bool XdotoolAvailable => FindOnPath("xdotool") is not null;

    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "DorizoObjects.Desktop.dll");

    public static Result Run(TimeSpan timeout, params string[] programArgs) =>
        Finish(UnderXvfb(["dotnet", ProgramPath, .. programArgs]), timeout);

    /// <summary>
    /// Runs the program and, once its window shows, a shell script on the same display; the
    /// script finds the window id in <c>$wid</c> (for xdotool) and the program ends on its own.
    /// </summary>
    public static Result RunWithScript(TimeSpan timeout, string script, params string[] programArgs)
    {
        var wrapper = "\"$@\" & app=$!\n" +
                      $"wid=$(xdotool search --sync --onlyvisible --name '^{WindowTitle}$' | head -1)\n" +
                      script + "\n" +
                      "wait $app";
        return Finish(UnderXvfb(["bash", "-c", wrapper, "bash", "dotnet", ProgramPath, .. programArgs]), timeout);
    }

    public static Result RunWithoutDisplay(params string[] programArgs)
    {
        var start = NewStartInfo("dotnet", [ProgramPath, .. programArgs]);
        start.Environment.Remove("DISPLAY");
        return Finish(start, TimeSpan.FromSeconds(30));
    }

    private static ProcessStartInfo UnderXvfb(string[] command) =>
        NewStartInfo("xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", .. command]);

    private static ProcessStartInfo NewStartInfo(string file, string[] args)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // The program must never touch the real user's saves and settings.
        var home = Path.Combine(Path.GetTempPath(), "dorizo-desktop-" + Guid.NewGuid().ToString("N"));
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        return start;
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The window tests start the program under test.")]
    private static Result Finish(ProcessStartInfo start, TimeSpan timeout)
    {
        try
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"the desktop program ran longer than {timeout}");
            }
            return new Result(process.ExitCode, stdout.Result + stderr.Result);
        }
        finally
        {
            var home = Path.GetDirectoryName(start.Environment["XDG_DATA_HOME"]);
            if (home is not null && Directory.Exists(home))
                Directory.Delete(home, recursive: true);
        }
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}

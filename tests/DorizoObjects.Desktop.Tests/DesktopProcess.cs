using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace DorizoObjects.Desktop.Tests;

/// <summary>Starts the real desktop program on the shared virtual display and collects what it printed.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output);

    public const string WindowTitle = "Dorizo Objects";

    public static bool XdotoolAvailable => FindOnPath("xdotool") is not null;

    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "DorizoObjects.Desktop.dll");

    public static Result Run(VirtualDisplay display, TimeSpan timeout, params string[] programArgs) =>
        Finish(OnDisplay(display, "dotnet", [ProgramPath, .. programArgs]), timeout);

    /// <summary>
    /// Runs the program and, once its window shows, a shell script on the same display; the script finds the window
    /// id in <c>$wid</c> (for xdotool), the program's process in <c>$app</c> and the file its output goes to so far in
    /// <c>$log</c>, and the program ends on its own.
    /// </summary>
    public static Result RunWithScript(VirtualDisplay display, TimeSpan timeout, string script, params string[] programArgs)
    {
        var wrapper = "log=$(mktemp)\n" +
                      "\"$@\" > >(tee \"$log\") 2>&1 & app=$!\n" +
                      $"wid=$(xdotool search --sync --onlyvisible --name '^{WindowTitle}$' | head -1)\n" +
                      script + "\n" +
                      "wait $app; status=$?; rm -f \"$log\"; exit $status";
        return Finish(OnDisplay(display, "bash", ["-c", wrapper, "bash", "dotnet", ProgramPath, .. programArgs]), timeout);
    }

    public static Result RunWithoutDisplay(params string[] programArgs)
    {
        var start = NewStartInfo("dotnet", [ProgramPath, .. programArgs]);
        start.Environment.Remove("DISPLAY");
        return Finish(start, TimeSpan.FromSeconds(30));
    }

    /// <summary>Writes an input script into <paramref name="folder"/> and returns its path.</summary>
    public static string WriteScript(string folder, params string[] steps)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, "input.txt");
        File.WriteAllLines(path, steps);
        return path;
    }

    /// <summary>The script step of a tap at a point of the 1080x1920 view.</summary>
    public static string Tap(int frame, Vector2 view) => string.Create(CultureInfo.InvariantCulture, $"{frame} tap {view.X:0.#} {view.Y:0.#}");

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    private static ProcessStartInfo OnDisplay(VirtualDisplay display, string file, string[] args)
    {
        var start = NewStartInfo(file, args);
        start.Environment["DISPLAY"] = display.NameForRun();
        return start;
    }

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
}

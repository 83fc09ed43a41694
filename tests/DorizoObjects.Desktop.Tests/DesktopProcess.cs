using System.Diagnostics;

namespace DorizoObjects.Desktop.Tests;

/// <summary>Starts the real desktop program under a virtual X server and collects what it printed.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output);

    public static bool XvfbAvailable => FindOnPath("xvfb-run") is not null;

    public static Result Run(TimeSpan timeout, params string[] programArgs)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "DorizoObjects.Desktop.dll");
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", program })
            start.ArgumentList.Add(arg);
        foreach (var arg in programArgs)
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop program ran longer than {timeout}");
        }
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }

    public static Result RunWithoutDisplay(params string[] programArgs)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "DorizoObjects.Desktop.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program);
        foreach (var arg in programArgs)
            start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return new Result(process.ExitCode, output);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}

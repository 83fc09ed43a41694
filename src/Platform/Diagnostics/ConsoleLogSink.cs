using System.Diagnostics.CodeAnalysis;

namespace Platform.Diagnostics;

/// <summary>
/// Writes warnings and errors to stderr, everything else to stdout, one line per message: a message of several lines
/// (a logger's tag line under its text) is joined with spaces, so that a reader or a filter sees each message whole.
/// </summary>
public sealed class ConsoleLogSink : IPlatformLogSink
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "This sink is where log lines reach the console.")]
    public void Write(PlatformLogLevel level, string message)
    {
        var writer = level >= PlatformLogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"[{level}] {OneLine(message)}");
    }

    public static string OneLine(string message) =>
        string.Join(' ', (message ?? "").ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}

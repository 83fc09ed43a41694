using Platform.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace DorizoObjects.Desktop;

/// <summary>
/// The desktop program's own log lines (window, fonts, textures, Raylib's warnings), written to
/// standard output so the window tests can read them.
/// </summary>
internal static class DesktopLog
{
    private static readonly Lock Gate = new();

    /// <summary>Sees every line too, when the run ends on a log line.</summary>
    public static WatchingLogSink? Watch { get; set; }

    public static void Info(string message) => Write(message);

    public static void Warning(string message) => Write("Warning: " + message);

    public static void Error(string message) => Write("Error: " + message);

    // Raylib may log from its audio thread too.
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The desktop log is written to standard output for the window tests.")]
    private static void Write(string line)
    {
        lock (Gate)
            Console.Out.WriteLine(line);
        Watch?.Notice(line);
    }
}

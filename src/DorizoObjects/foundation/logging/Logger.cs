using System.Globalization;
using Platform.Device;
using Platform.Diagnostics;
using Platform.Scene;

namespace KelvoraGames.Diagnostics;

/// <summary>
/// A named logger: filters by its own flags and the global mask, then writes
/// "[PREFIX] message\n[application id]" to the platform console.
/// </summary>
public sealed class Logger
{
    /// <summary>When set, called on every log call; its answer replaces <see cref="Flags"/>.</summary>
    public Func<LogFlags>? FlagsGetter;
    public LogFlags Flags;
    public string? Prefix;

    public void Debug(string message) => Write(LogFlags.Debug, message);

    public void Info(string message) => Write(LogFlags.Info, message);

    public void Warning(string message) => Write(LogFlags.Warning, message);

    public void Error(string message) => Write(LogFlags.Error, message);

    /// <summary>The context names the object the line is about; the platform console has no object view, so only the line is written.</summary>
    public void Error(EngineObject? context, string message) => Write(LogFlags.Error, message);

    public void Debug(string format, params object?[] args) => WriteFormatted(LogFlags.Debug, format, args);

    public void Info(string format, params object?[] args) => WriteFormatted(LogFlags.Info, format, args);

    public void Error(string format, params object?[] args) => WriteFormatted(LogFlags.Error, format, args);

    /// <summary>The decorated text of a plain line; the level does not change it.</summary>
    public string GetLogString(LogFlags level, string message) => Decorate(message, formatted: false);

    /// <summary>The decorated text of a formatted line; the level does not change it.</summary>
    public string GetLogStringFormatted(LogFlags level, string format, params object?[] args) =>
        Decorate(string.Format(CultureInfo.InvariantCulture, format, args), formatted: true);

    private void WriteFormatted(LogFlags level, string format, object?[] args)
    {
        if (IsEnabled(level))
            Emit(level, Decorate(string.Format(CultureInfo.InvariantCulture, format, args), formatted: true));
    }

    private void Write(LogFlags level, string message)
    {
        if (IsEnabled(level))
            Emit(level, Decorate(message, formatted: false));
    }

    private bool IsEnabled(LogFlags level)
    {
        if (FlagsGetter is not null)
            Flags = FlagsGetter();
        return (Flags & Logging.GlobalFlags & level) != 0;
    }

    private string Decorate(string message, bool formatted)
    {
        var prefix = string.IsNullOrWhiteSpace(Prefix) ? "" : $"[{Prefix.ToUpperInvariant()}] ";
        var suffix = formatted ? $"\n[{AppInfo.Identifier}] " : $"\n[{AppInfo.Identifier}]";
        return prefix + message + suffix;
    }

    private static void Emit(LogFlags level, string line)
    {
        switch (level)
        {
            case LogFlags.Warning:
                PlatformLog.Warning(line);
                break;
            case LogFlags.Error:
                PlatformLog.Error(line);
                break;
            default:
                PlatformLog.Info(line);
                break;
        }
    }
}

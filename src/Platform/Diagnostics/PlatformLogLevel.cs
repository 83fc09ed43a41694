/*
 * Ordered by rising severity; ConsoleLogSink compares levels with Warning.
 */
namespace Platform.Diagnostics;

public enum PlatformLogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

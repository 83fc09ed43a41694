/*
 * Collects log lines under a lock on the list, because writers may be on different threads.
 * PlatformLog.Capture installs a new instance as the sink.
 */
namespace Platform.Diagnostics;

/// <summary>Keeps every line in memory so tests can compare exact texts.</summary>
public sealed class CapturingLogSink : IPlatformLogSink
{
    private readonly List<CapturedLogLine> _lines = [];

    public IReadOnlyList<CapturedLogLine> Lines
    {
        get
        {
            // Returns a copy, so a caller can enumerate it while other threads keep writing.
            lock (_lines)
                return _lines.ToArray();
        }
    }

    public void Write(PlatformLogLevel level, string message)
    {
        lock (_lines)
            _lines.Add(new CapturedLogLine(level, message));
    }

    public bool Contains(PlatformLogLevel level, string fragment) =>
        Lines.Any(line => line.Level == level && line.Message.Contains(fragment, StringComparison.Ordinal));
}

public readonly record struct CapturedLogLine(PlatformLogLevel Level, string Message);

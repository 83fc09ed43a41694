namespace Platform.Diagnostics;

/// <summary>Passes every line on and notes when one holds a given text, for runs that end once something was logged.</summary>
public sealed class WatchingLogSink(IPlatformLogSink inner, string text) : IPlatformLogSink
{
    private volatile bool _seen;

    /// <summary>Whether a line with the text was written; lines may come from other threads.</summary>
    public bool Seen => _seen;

    public void Write(PlatformLogLevel level, string message)
    {
        inner.Write(level, message);
        Notice(message);
    }

    /// <summary>Looks at a line that reached the output some other way.</summary>
    public void Notice(string line)
    {
        if (line.Contains(text, StringComparison.Ordinal))
            _seen = true;
    }
}

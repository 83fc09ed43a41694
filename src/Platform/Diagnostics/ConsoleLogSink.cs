namespace Platform.Diagnostics;

/// <summary>Writes warnings and errors to stderr, everything else to stdout.</summary>
public sealed class ConsoleLogSink : IPlatformLogSink
{
    public void Write(PlatformLogLevel level, string message)
    {
        var writer = level >= PlatformLogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"[{level}] {message}");
    }
}

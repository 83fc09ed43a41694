namespace Platform.Diagnostics;

/// <summary>
/// The platform layer's own log. It is static because the layer is reached from static facades;
/// <see cref="Reset"/> puts back the console sink between tests.
/// </summary>
public static class PlatformLog
{
    private static IPlatformLogSink _sink = new ConsoleLogSink();

    public static IPlatformLogSink Sink
    {
        get => Volatile.Read(ref _sink);
        set => Volatile.Write(ref _sink, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public static void Debug(string message) => Sink.Write(PlatformLogLevel.Debug, message);

    public static void Info(string message) => Sink.Write(PlatformLogLevel.Info, message);

    public static void Warning(string message) => Sink.Write(PlatformLogLevel.Warning, message);

    public static void Error(string message) => Sink.Write(PlatformLogLevel.Error, message);

    /// <summary>Routes the log into a fresh capturing sink and returns it.</summary>
    public static CapturingLogSink Capture()
    {
        var sink = new CapturingLogSink();
        Sink = sink;
        return sink;
    }

    public static void Reset() => Sink = new ConsoleLogSink();
}

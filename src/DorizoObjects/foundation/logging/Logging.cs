using Platform.Testing;

namespace KelvoraGames.Diagnostics;

/// <summary>The registry of shared loggers, one per prefix, and the mask applied to every logger.</summary>
public static class Logging
{
    private static readonly object Lock = new();

    static Logging()
    {
        PlatformTestReset.Register("KelvoraGames.Diagnostics", Reset);
    }

    public static Dictionary<string, Logger> Loggers { get; } = [];

    public static LogFlags GlobalFlags { get; set; } = LogFlags.All;

    /// <summary>The logger registered for the prefix; a new one (all levels) is registered with the getter when none is.</summary>
    public static Logger GetLogger(string prefix, Func<LogFlags>? flagsGetter = null)
    {
        // Extension logging may come from SDK threads; the lock keeps the registry whole.
        lock (Lock)
        {
            if (Loggers.TryGetValue(prefix, out var existing))
                return existing;
            var logger = new Logger { Prefix = prefix, FlagsGetter = flagsGetter, Flags = LogFlags.All };
            Loggers.Add(prefix, logger);
            return logger;
        }
    }

    internal static void Reset()
    {
        lock (Lock)
            Loggers.Clear();
        GlobalFlags = LogFlags.All;
    }
}

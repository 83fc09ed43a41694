using Platform.Testing;

namespace Platform.Timing;

/// <summary>
/// Holds game time still while any named reason holds it (the app in the background, a full-screen ad over the
/// game): a frame stepped by real time then moves scaled time by nothing, so level clocks, scaled waits and tweens
/// stand, while real time and unscaled tweens go on. Holding a reason twice is one hold.
/// </summary>
public static class GameTimePause
{
    private static readonly HashSet<string> Holds = new(StringComparer.Ordinal);

    static GameTimePause() => PlatformTestReset.Register("GameTimePause", Holds.Clear);

    public static bool IsPaused => Holds.Count > 0;

    public static IReadOnlyCollection<string> Reasons => Holds;

    public static void Hold(string reason)
    {
        ArgumentException.ThrowIfNullOrEmpty(reason);
        Holds.Add(reason);
    }

    public static void Release(string reason)
    {
        ArgumentException.ThrowIfNullOrEmpty(reason);
        Holds.Remove(reason);
    }
}

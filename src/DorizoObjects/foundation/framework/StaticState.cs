using Platform.Testing;

namespace KelvoraGames.Framework;

/// <summary>
/// The framework's per-type statics (instances, start flags, cached configuration), put back to their first state
/// between tests. Each generic base registers its reset the first time one of its closed types is used.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];

    static StaticState()
    {
        PlatformTestReset.Register("KelvoraGames.Framework", Reset);
    }

    public static void Register(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    public static void Reset()
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];
        foreach (var reset in resets)
            reset();
    }
}

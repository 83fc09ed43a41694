using Platform.Diagnostics;
using Platform.Routines;
using Platform.Scene;
using Platform.Scenes;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Testing;

/// <summary>
/// Puts every static part of the platform back to its start-up state, for tests. Objects left from
/// before read as destroyed, without running their hooks. Frame stages stay registered. Fresh
/// <see cref="ManualWorkers"/> replace the workers, so that no answer arrives from a real thread. The platform
/// services follow the core; other areas add their own reset with <see cref="Register"/>, which run last,
/// in registration order.
/// </summary>
public static class PlatformTestReset
{
    private static readonly object Gate = new();
    private static readonly List<KeyValuePair<string, Action>> Resets = [];

    /// <summary>Adds or replaces the reset action of an area.</summary>
    public static void Register(string area, Action reset)
    {
        ArgumentNullException.ThrowIfNull(area);
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            var index = Resets.FindIndex(entry => entry.Key == area);
            var entry = new KeyValuePair<string, Action>(area, reset);
            if (index < 0)
            {
                Resets.Add(entry);
            }
            else
            {
                Resets[index] = entry;
            }
        }
    }

    public static void ResetAll()
    {
        SceneManager.Reset();
        LifeCycle.Reset();
        RoutineRunner.Reset();
        RoutineScheduler.Reset();
        MainThreadQueue.Reset();
        TemplateRegistry.Reset();
        AppLifecycle.Reset();
        FrameLoop.Reset();
        FrameRateSettings.Reset();
        Time.Reset();
        WallClock.Reset();
        Workers.Pool = new ManualWorkers();
        PlatformServicesReset.ResetAll();
        KeyValuePair<string, Action>[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
        }
        foreach (var entry in resets)
        {
            entry.Value();
        }
    }
}

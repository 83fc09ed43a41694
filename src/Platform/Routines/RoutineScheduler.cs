using Platform.Timing;

namespace Platform.Routines;

/// <summary>
/// Routines that belong to no object, addressed by handle. A routine yields a number of scaled seconds
/// to wait; <see cref="WaitForOneFrame"/> (or any value of 0 or less) waits until the next frame. The
/// first step runs inside <see cref="Run"/>. Delayed calls use scaled time too, so they freeze with it.
/// </summary>
public static class RoutineScheduler
{
    public const float WaitForOneFrame = float.NegativeInfinity;

    private static readonly List<Entry> Running = [];
    private static long _lastId;

    public static int Count => Running.Count(entry => !entry.Finished);

    public static RoutineHandle Run(IEnumerator<float> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var entry = new Entry(new RoutineHandle(++_lastId), routine);
        Running.Add(entry);
        entry.Step();
        return entry.Handle;
    }

    /// <summary>Calls <paramref name="action"/> in the scheduler pass of the first frame at least <paramref name="seconds"/> scaled seconds from now.</summary>
    public static RoutineHandle CallDelayed(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Run(DelayedCall(seconds, action));
    }

    /// <summary>Stops a routine; false when it had already ended or was never started.</summary>
    public static bool Kill(RoutineHandle handle)
    {
        var entry = Running.Find(candidate => candidate.Handle == handle && !candidate.Finished);
        if (entry is null)
        {
            return false;
        }
        entry.Finish();
        return true;
    }

    public static bool IsRunning(RoutineHandle handle) => Running.Exists(entry => entry.Handle == handle && !entry.Finished);

    public static int KillAll()
    {
        var killed = 0;
        foreach (var entry in Running.Where(entry => !entry.Finished))
        {
            entry.Finish();
            killed++;
        }
        return killed;
    }

    internal static void Update()
    {
        var frame = Time.FrameCount;
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = Running[i];
            if (!entry.Finished && entry.YieldFrame < frame && Time.ScaledTime + Time.WaitTolerance >= entry.ResumeAt)
            {
                entry.Step();
            }
        }
        Running.RemoveAll(entry => entry.Finished);
    }

    internal static void Reset()
    {
        Running.Clear();
        _lastId = 0;
    }

    private static IEnumerator<float> DelayedCall(float seconds, Action action)
    {
        yield return seconds;
        action();
    }

    private sealed class Entry(RoutineHandle handle, IEnumerator<float> routine)
    {
        public RoutineHandle Handle { get; } = handle;

        public bool Finished { get; private set; }

        public int YieldFrame { get; private set; }

        public double ResumeAt { get; private set; }

        public void Step()
        {
            bool moved;
            try
            {
                moved = routine.MoveNext();
            }
            catch (Exception exception)
            {
                Finish();
                if (!HookErrors.Swallow(exception))
                {
                    throw;
                }
                return;
            }
            if (!moved)
            {
                Finish();
                return;
            }
            var wait = routine.Current;
            YieldFrame = Time.FrameCount;
            ResumeAt = wait > 0f ? Time.ScaledTime + wait : Time.ScaledTime;
        }

        public void Finish() => Finished = true;
    }
}

using Platform.Timing;

namespace Platform.Threading;

/// <summary>
/// The process's workers (see <see cref="IWorkerPool"/>). The program runs on <see cref="ThreadPoolWorkers"/>;
/// the test reset installs fresh <see cref="ManualWorkers"/>, which the frame loop pumps before each frame and a
/// test may pump at any moment with <see cref="RunDue"/>. Delays are measured on the <see cref="WallClock"/> unless a
/// caller names its own clock.
/// </summary>
public static class Workers
{
    private static IWorkerPool _pool = ThreadPoolWorkers.Instance;

    public static IWorkerPool Pool
    {
        get => Volatile.Read(ref _pool);
        set => Volatile.Write(ref _pool, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Runs <paramref name="work"/> on a worker after <paramref name="delay"/>; a throw faults the returned task.</summary>
    public static Task Run(Action work, TimeSpan delay = default, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Run(
            () =>
            {
                work();
                return Task.FromResult(true);
            },
            delay,
            time);
    }

    /// <summary>Runs <paramref name="work"/> on a worker after <paramref name="delay"/> and passes its result on.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work, TimeSpan delay = default, TimeProvider? time = null, CancellationToken cancellationToken = default) =>
        Pool.Run(work, delay, time ?? WallClock.Provider, cancellationToken);

    /// <summary>Runs the due work of manual workers on the calling thread; real workers need no pumping.</summary>
    public static int RunDue() => Pool.RunDue();
}

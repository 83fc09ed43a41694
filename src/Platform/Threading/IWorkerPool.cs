namespace Platform.Threading;

/// <summary>
/// Runs work that a phone would do off the main thread: simulated SDK answers, the advertising id, web answers.
/// <see cref="ThreadPoolWorkers"/> runs it on pool threads; <see cref="ManualWorkers"/> holds it until it is pumped,
/// so that tests and the headless host decide exactly when answers arrive.
/// </summary>
public interface IWorkerPool
{
    /// <summary>
    /// Starts <paramref name="work"/> on a worker once <paramref name="delay"/> has passed on <paramref name="time"/>.
    /// The returned task ends as the work's task does; it is cancelled if <paramref name="cancellationToken"/> fires first.
    /// </summary>
    Task<T> Run<T>(Func<Task<T>> work, TimeSpan delay, TimeProvider time, CancellationToken cancellationToken);

    /// <summary>Runs, on the calling thread, the held work that is due; returns how many ran (always 0 for real threads).</summary>
    int RunDue();
}

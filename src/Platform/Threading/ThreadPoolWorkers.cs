/*
 * Awaits any delay without holding a thread, then queues the work to the thread pool and passes
 * its outcome on.
 */
using System.Diagnostics.CodeAnalysis;

namespace Platform.Threading;

/// <summary>The program's workers: pool threads, with delays measured on the given clock.</summary>
public sealed class ThreadPoolWorkers : IWorkerPool
{
    public static ThreadPoolWorkers Instance { get; } = new();

    private ThreadPoolWorkers()
    {
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The program's workers are the one owner of pool threads.")]
    public async Task<T> Run<T>(Func<Task<T>> work, TimeSpan delay, TimeProvider time, CancellationToken cancellationToken)
    {
        // The method is async, so a failed check faults the returned task instead of throwing at
        // the call.
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(time);
        ArgumentOutOfRangeException.ThrowIfLessThan(delay, TimeSpan.Zero);
        if (delay > TimeSpan.Zero)
            await Task.Delay(delay, time, cancellationToken).ConfigureAwait(false);
        // The token stops only work that has not started; once running, the work ends by itself
        // and its outcome stands.
        return await Task.Run(work, cancellationToken).ConfigureAwait(false);
    }

    public int RunDue() => 0;
}

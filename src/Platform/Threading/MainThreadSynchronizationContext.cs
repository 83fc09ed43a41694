namespace Platform.Threading;

/// <summary>Sends awaited continuations to the <see cref="MainThreadQueue"/>; the frame loop installs it while a frame runs.</summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    public static MainThreadSynchronizationContext Instance { get; } = new();

    private MainThreadSynchronizationContext()
    {
    }

    public override void Post(SendOrPostCallback d, object? state) => MainThreadQueue.Post(d, state);

    /// <summary>Runs at once on the main thread; from another thread, waits until a frame has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (MainThread.IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        MainThreadQueue.Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception exception)
                {
                    failure = exception;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;
}

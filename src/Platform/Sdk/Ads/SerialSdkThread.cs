using Platform.Diagnostics;

namespace Platform.Sdk.Ads;

/// <summary>Runs posted work off the calling thread, one piece at a time, in the order it was posted.</summary>
internal sealed class SerialSdkThread
{
    private readonly object _gate = new();
    private Task _tail = Task.CompletedTask;

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
            _tail = _tail.ContinueWith(_ => Run(work), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            PlatformLog.Error($"Ad network: its worker threw {exception.GetType().Name}: {exception.Message}");
        }
    }
}

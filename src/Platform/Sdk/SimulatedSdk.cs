using Platform.Device;
using Platform.Diagnostics;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Sdk;

/// <summary>
/// The shared shape of every simulated outside SDK: it logs the calls it receives, fails a seeded share of
/// them, and answers through the <see cref="Workers"/> after the configured latency, then on the configured
/// thread. Under the test reset's manual workers, answers arrive only when the workers are pumped (each frame,
/// or <see cref="Workers.RunDue"/>), and the latency passes only when the clock is advanced.
/// </summary>
public abstract class SimulatedSdk
{
    private readonly object _gate = new();
    private readonly List<SdkCall> _calls = [];
    private readonly Random _random;
    private readonly TimeProvider? _time;
    private readonly Action<Action> _postToMainThread;

    /// <param name="time">Measures the latency; defaults to the <see cref="WallClock"/> of the moment of each call.</param>
    /// <param name="postToMainThread">Delivers main-thread callbacks; defaults to <see cref="MainThreadPoster.Post"/>.</param>
    protected SimulatedSdk(SimulatedSdkSettings? settings = null, TimeProvider? time = null, Action<Action>? postToMainThread = null)
    {
        Settings = settings ?? SimulatedSdkSettings.Default;
        if (Settings.FailureRate is < 0 or > 1 || double.IsNaN(Settings.FailureRate))
            throw new ArgumentOutOfRangeException(nameof(settings), "The failure rate must be between 0 and 1.");
        if (Settings.Latency < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(settings), "The latency cannot be negative.");
        _random = new Random(Settings.Seed);
        _time = time;
        _postToMainThread = postToMainThread ?? MainThreadPoster.Post;
    }

    public SimulatedSdkSettings Settings { get; }

    /// <summary>The clock the latency is measured on.</summary>
    protected TimeProvider LatencyClock => _time ?? WallClock.Provider;

    public IReadOnlyList<SdkCall> Calls
    {
        get
        {
            lock (_gate)
                return _calls.ToArray();
        }
    }

    public void ClearCalls()
    {
        lock (_gate)
            _calls.Clear();
    }

    protected void RecordCall(string method, params object?[] arguments)
    {
        lock (_gate)
            _calls.Add(new SdkCall(method, arguments));
    }

    /// <summary>Draws from the seeded source whether this call fails.</summary>
    protected bool NextCallFails()
    {
        lock (_gate)
            return _random.NextDouble() < Settings.FailureRate;
    }

    /// <summary>
    /// Raises <paramref name="callback"/> on a worker after the latency, there or posted to the main thread as
    /// configured. The task ends once the callback has run (worker) or has been posted (main thread).
    /// </summary>
    protected Task Deliver(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Settings.CallbackThread == SdkCallbackThread.Worker)
            return Workers.Run(() => Run(callback), Settings.Latency, LatencyClock);
        return Workers.Run(() => _postToMainThread(() => Run(callback)), Settings.Latency, LatencyClock);
    }

    private void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            PlatformLog.Error($"{GetType().Name}: a callback threw {exception.GetType().Name}: {exception.Message}");
        }
    }
}

using Platform.Device;
using Platform.Diagnostics;

namespace Platform.Sdk;

/// <summary>
/// The shared shape of every simulated outside SDK: it logs the calls it receives, fails a seeded share of
/// them, and answers after the configured latency on the configured thread.
/// </summary>
public abstract class SimulatedSdk
{
    private readonly object _gate = new();
    private readonly List<SdkCall> _calls = [];
    private readonly Random _random;
    private readonly TimeProvider _time;
    private readonly Action<Action> _postToMainThread;

    /// <param name="postToMainThread">Delivers main-thread callbacks; defaults to <see cref="MainThreadPoster.Post"/>.</param>
    protected SimulatedSdk(SimulatedSdkSettings? settings = null, TimeProvider? time = null, Action<Action>? postToMainThread = null)
    {
        Settings = settings ?? SimulatedSdkSettings.Default;
        if (Settings.FailureRate is < 0 or > 1 || double.IsNaN(Settings.FailureRate))
            throw new ArgumentOutOfRangeException(nameof(settings), "The failure rate must be between 0 and 1.");
        if (Settings.Latency < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(settings), "The latency cannot be negative.");
        _random = new Random(Settings.Seed);
        _time = time ?? TimeProvider.System;
        _postToMainThread = postToMainThread ?? MainThreadPoster.Post;
    }

    public SimulatedSdkSettings Settings { get; }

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

    /// <summary>Raises <paramref name="callback"/> after the latency, on the configured thread.</summary>
    protected async Task Deliver(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Settings.Latency > TimeSpan.Zero)
            await Task.Delay(Settings.Latency, _time).ConfigureAwait(false);
        if (Settings.CallbackThread == SdkCallbackThread.Worker)
            await Task.Run(() => Run(callback)).ConfigureAwait(false);
        else
            _postToMainThread(() => Run(callback));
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

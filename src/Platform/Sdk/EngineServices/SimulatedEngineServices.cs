namespace Platform.Sdk.EngineServices;

/// <summary>
/// The engine's game services on the desktop: a start with an environment name that ends, after the configured
/// latency, in the configured state (or in an error for a failing call), an external user id, and the engine's
/// analytics with custom and standard events. Every call that would leave the device is a line of its outbox.
/// </summary>
public sealed class SimulatedEngineServices : SimulatedSdk
{
    public const string OutboxPath = "analytics/engine-analytics.jsonl";

    private volatile EngineServicesState _state;
    private string? _externalUserId;

    public SimulatedEngineServices(EngineServicesSettings? settings = null, SdkOutbox? outbox = null, TimeProvider? time = null,
        Action<Action>? postToMainThread = null)
        : base((settings ?? new EngineServicesSettings()).Sdk, time, postToMainThread)
    {
        ServicesSettings = settings ?? new EngineServicesSettings();
        Outbox = outbox ?? new SdkOutbox(OutboxPath, time: time);
    }

    public EngineServicesSettings ServicesSettings { get; }

    public SdkOutbox Outbox { get; }

    public EngineServicesState State => _state;

    public string? ExternalUserId
    {
        get => Volatile.Read(ref _externalUserId);
        set
        {
            Volatile.Write(ref _externalUserId, value);
            RecordCall("SetExternalUserId", value);
            Outbox.Write("setExternalUserId", new Dictionary<string, object?> { ["userId"] = value });
        }
    }

    public Task StartAsync(string environmentName)
    {
        ArgumentException.ThrowIfNullOrEmpty(environmentName);
        RecordCall(nameof(StartAsync), environmentName);
        Outbox.Write("start", new Dictionary<string, object?> { ["environment"] = environmentName });
        _state = EngineServicesState.Initializing;
        var done = new TaskCompletionSource();
        var fails = NextCallFails();
        _ = Deliver(() =>
        {
            if (fails)
            {
                _state = EngineServicesState.Uninitialized;
                done.SetException(new InvalidOperationException("The engine services could not be reached."));
                return;
            }
            _state = ServicesSettings.StateAfterStart;
            done.SetResult();
        });
        return done.Task;
    }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        RecordCall(nameof(CustomEvent), name, parameters);
        Outbox.Write("customEvent", new Dictionary<string, object?> { ["name"] = name, ["parameters"] = parameters });
    }

    /// <summary>One of <see cref="EngineAnalyticsEvents"/> with its arguments, then the caller's event data.</summary>
    public void StandardEvent(string name, IReadOnlyDictionary<string, object?> arguments, IReadOnlyDictionary<string, object>? eventData)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(arguments);
        RecordCall(nameof(StandardEvent), name, arguments, eventData);
        Outbox.Write("standardEvent", new Dictionary<string, object?>
        {
            ["name"] = name,
            ["arguments"] = arguments,
            ["eventData"] = eventData,
        });
    }
}

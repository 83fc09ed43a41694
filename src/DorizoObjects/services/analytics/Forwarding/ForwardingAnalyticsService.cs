using KelvoraGames.Framework;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// An analytics service without an outside SDK: it starts at once and hands every call, as it arrives, to a sink.
/// It stands in for the outside services where there are none (tests, the desktop).
/// </summary>
public abstract class ForwardingAnalyticsService : IAnalyticsService
{
    private readonly Action<AnalyticsCall> _sink;
    private readonly string _serviceName;
    private readonly InitializationCallbacks _initState = new();
    private bool _initCompleted;

    protected ForwardingAnalyticsService(Action<AnalyticsCall> sink, string serviceName)
    {
        _sink = sink;
        _serviceName = serviceName;
    }

    public bool Ready => _initCompleted;

    public void Initialize()
    {
        if (_initCompleted)
            return;
        _initCompleted = true;
        _initState.Complete(InitializationResult.Initialized);
    }

    public void WhenReady(Action<InitializationResult> callback) => _initState.WhenReady(_initCompleted, callback);

    public void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        Forward(nameof(SendCustom), eventName, parameters);

    protected void Forward(string operation, string? eventName, IReadOnlyDictionary<string, object>? parameters,
        params object?[] arguments) =>
        _sink(new AnalyticsCall(_serviceName, operation, eventName, arguments, parameters));
}

namespace KelvoraGames.QuillanModule;

/// <summary>
/// An attribution and an app-analytics service that record every call, in arrival order, in one list, so that a
/// test sees what reached which service and in which order.
/// </summary>
public sealed class RecordingAnalytics
{
    private readonly List<AnalyticsCall> _calls = [];

    public RecordingAnalytics()
    {
        Attribution = new ForwardingAttributionService(_calls.Add);
        AppAnalytics = new ForwardingAppAnalyticsService(_calls.Add);
    }

    public ForwardingAttributionService Attribution { get; }

    public ForwardingAppAnalyticsService AppAnalytics { get; }

    public IReadOnlyList<AnalyticsCall> Calls => _calls;

    /// <summary>Registers the attribution service, then the app-analytics service, with <see cref="Quillan"/>.</summary>
    public RecordingAnalytics Register()
    {
        Quillan.RegisterService(Attribution);
        Quillan.RegisterService(AppAnalytics);
        return this;
    }

    public void Clear() => _calls.Clear();
}

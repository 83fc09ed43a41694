namespace Platform.Sdk.AppAnalytics;

/// <summary>
/// The app SDK on the desktop, with its analytics and its crash reporter. Its dependency check answers after the
/// configured latency; until it has answered <see cref="DependencyStatus.Available"/> the analytics calls throw, as
/// the real SDK does before its app exists. Every call that would leave the device is a line of its outbox.
/// </summary>
public sealed class SimulatedAppAnalyticsSdk : SimulatedSdk
{
    public const string OutboxPath = "analytics/app-analytics.jsonl";
    public const string DefaultAppName = "[DEFAULT]";

    private volatile bool _available;

    public SimulatedAppAnalyticsSdk(AppAnalyticsSdkSettings? settings = null, SdkOutbox? outbox = null, TimeProvider? time = null,
        Action<Action>? postToMainThread = null)
        : base((settings ?? new AppAnalyticsSdkSettings()).Sdk, time, postToMainThread)
    {
        AppSettings = settings ?? new AppAnalyticsSdkSettings();
        Outbox = outbox ?? new SdkOutbox(OutboxPath, time: time);
    }

    public AppAnalyticsSdkSettings AppSettings { get; }

    public SdkOutbox Outbox { get; }

    /// <summary>The default app's name once the dependency check has answered available, else null.</summary>
    public string? DefaultApp => _available ? DefaultAppName : null;

    /// <summary>Answers the configured status after the latency; a failing call ends in an error instead.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        RecordCall(nameof(CheckAndFixDependenciesAsync));
        var answer = new TaskCompletionSource<DependencyStatus>();
        var fails = NextCallFails();
        _ = Deliver(() =>
        {
            if (fails)
            {
                answer.SetException(new InvalidOperationException("The app SDK's dependency check failed."));
                return;
            }
            _available = AppSettings.DependencyStatus == DependencyStatus.Available;
            answer.SetResult(AppSettings.DependencyStatus);
        });
        return answer.Task;
    }

    public void SetUserProperty(string name, string? value) =>
        Send(nameof(SetUserProperty), new() { ["name"] = name, ["value"] = value });

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        Send(nameof(SetAnalyticsCollectionEnabled), new() { ["enabled"] = enabled });

    public void SetUserId(string? userId) => Send(nameof(SetUserId), new() { ["userId"] = userId });

    /// <summary>An event without a parameter list.</summary>
    public void LogEvent(string name) => LogEvent(name, null);

    public void LogEvent(string name, AppAnalyticsParameter[]? parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var fields = new Dictionary<string, object?> { ["name"] = name };
        if (parameters is not null)
        {
            var values = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var parameter in parameters)
                values[parameter.Name] = parameter.Value;
            fields["parameters"] = values;
        }
        Send(nameof(LogEvent), fields);
    }

    /// <summary>The crash reporter's user id, attached to every later report; the crash reporter works without the app.</summary>
    public void SetCrashReporterUserId(string? userId) =>
        Send(nameof(SetCrashReporterUserId), new() { ["userId"] = userId }, needsApp: false);

    private void Send(string call, Dictionary<string, object?> fields, bool needsApp = true)
    {
        if (needsApp && !_available)
            throw new InvalidOperationException("The default app does not exist yet: the dependency check has not answered available.");
        RecordCall(call, [.. fields.Values]);
        Outbox.Write(call, fields);
    }
}

namespace Platform.Sdk.AppAnalytics;

/// <summary>How the simulated app SDK answers: its dependency check's status, and the shared latency and failure settings.</summary>
public sealed record AppAnalyticsSdkSettings
{
    public DependencyStatus DependencyStatus { get; init; } = DependencyStatus.Available;

    public SimulatedSdkSettings Sdk { get; init; } = SimulatedSdkSettings.Default;
}

namespace Platform.Sdk.EngineServices;

/// <summary>How the simulated engine services answer: the state their start ends in, and the shared latency and failure settings.</summary>
public sealed record EngineServicesSettings
{
    public EngineServicesState StateAfterStart { get; init; } = EngineServicesState.Initialized;

    public SimulatedSdkSettings Sdk { get; init; } = SimulatedSdkSettings.Default;
}

namespace Platform.Sdk;

/// <summary>How a simulated SDK behaves: answer delay, share of calls that fail, and the seed that makes failures repeatable.</summary>
public sealed record SimulatedSdkSettings
{
    public TimeSpan Latency { get; init; } = TimeSpan.Zero;

    /// <summary>Probability from 0 to 1 that a call the simulation lets fail does fail.</summary>
    public double FailureRate { get; init; }

    public int Seed { get; init; }

    public SdkCallbackThread CallbackThread { get; init; } = SdkCallbackThread.MainThread;

    public static SimulatedSdkSettings Default { get; } = new();
}

namespace Platform.Sdk.Attribution;

/// <summary>
/// How the simulated attribution SDK answers: the attribution it reports after its start, an optional deferred deep
/// link for a first start, and the shared latency, failure and callback-thread settings (its own thread by default).
/// </summary>
public sealed record AttributionSdkSettings
{
    public string Network { get; init; } = "Organic";

    public string? Campaign { get; init; }

    /// <summary>Handed to the deferred-deep-link callback at the first start of an install.</summary>
    public string? DeferredDeeplink { get; init; }

    public SimulatedSdkSettings Sdk { get; init; } = new() { CallbackThread = SdkCallbackThread.Worker };
}

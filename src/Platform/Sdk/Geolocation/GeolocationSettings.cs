namespace Platform.Sdk.Geolocation;

/// <summary>How the simulated geolocation check of the ad service answers.</summary>
public sealed record GeolocationSettings
{
    /// <summary>A reserved name that never resolves, so nothing leaves the machine when the simulation is not installed.</summary>
    public const string DefaultHost = "https://geolocation.adservice.invalid";

    /// <summary>The scheme and host the simulation answers for; requests to other hosts pass on unchanged.</summary>
    public string Host { get; init; } = DefaultHost;

    /// <summary>The answer's "is_request_in_eea_or_unknown".</summary>
    public bool InEea { get; init; }

    /// <summary>Latency of the answer and the share of requests that fail (the callback thread is not used).</summary>
    public SimulatedSdkSettings Sdk { get; init; } = SimulatedSdkSettings.Default;
}

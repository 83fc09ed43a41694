namespace Platform.Sdk.Publisher;

/// <summary>How the simulated publisher web server answers.</summary>
public sealed record PublisherServerSettings
{
    /// <summary>A reserved name that never resolves, so nothing leaves the machine when the simulation is not installed.</summary>
    public const string DefaultHost = "https://publisher.kelvora.invalid";

    /// <summary>The scheme and host the simulation answers for; requests to other hosts pass on unchanged.</summary>
    public string Host { get; init; } = DefaultHost;

    /// <summary>The folder whose files are served: the address path "/a/b.png" is the file "a/b.png" under it.</summary>
    public required string RootFolder { get; init; }

    /// <summary>Latency of every answer and the share of requests that fail with an HTTP 503 (the callback thread is not used).</summary>
    public SimulatedSdkSettings Sdk { get; init; } = SimulatedSdkSettings.Default;
}

namespace Platform.Sdk.RemoteConfig;

/// <summary>Where a remote-configuration value came from.</summary>
public enum RemoteConfigValueSource
{
    /// <summary>Neither fetched nor given as a default: the empty text, read as false or zero.</summary>
    Static,

    /// <summary>From the defaults handed to the SDK.</summary>
    Default,

    /// <summary>Fetched and activated.</summary>
    Remote,
}

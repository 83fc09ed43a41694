namespace Platform.Sdk.RemoteConfig;

/// <summary>A remote-configuration call that failed, such as a fetch without a network.</summary>
public sealed class RemoteConfigException(string message) : Exception(message);

namespace Platform.Sdk.RemoteConfig;

/// <summary>
/// The app SDK's remote configuration: settings, defaults, a fetch of the remote values, their activation, and reads
/// of the active value by key (the fetched value once activated, else the default, else the empty static value).
/// </summary>
public interface IRemoteConfig
{
    Task SetConfigSettingsAsync(RemoteConfigSettings settings);

    /// <summary>Hands over the defaults: key → value (flags, numbers and texts; other values as their text).</summary>
    Task SetDefaultsAsync(IDictionary<string, object?> defaults);

    /// <summary>Fetches the remote values; they are read only after <see cref="ActivateAsync"/>. Faults when the fetch fails.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the active ones; answers whether there were any to activate.</summary>
    Task<bool> ActivateAsync();

    RemoteConfigValue GetValue(string key);
}

namespace Platform.Sdk.RemoteConfig;

/// <summary>The remote configuration's fetch settings, in milliseconds.</summary>
public sealed record RemoteConfigSettings(ulong FetchTimeoutInMilliseconds, ulong MinimumFetchIntervalInMilliseconds);

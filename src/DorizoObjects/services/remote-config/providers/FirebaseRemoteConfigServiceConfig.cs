namespace KelvoraGames.ZephyrinModule;

/// <summary>Fetch settings of <see cref="FirebaseRemoteConfigService"/>, in milliseconds.</summary>
public sealed class FirebaseRemoteConfigServiceConfig
{
    public ulong fetchTimeout = 5000;

    public ulong fetchCacheDuration = 5000;
}

/*
 * Checks that an order delivered by a settings provider, or kept in its cache, reaches the game's
 * play order. The constructor prepares assets, consent, connection and a scripted provider; a test
 * then sets the provider's answer, runs StartRemoteSettings and finally Settings.Initialize. That
 * sequence matters, because Initialize reads Config.levelOrderByVersion after the remote settings
 * have written to it. An order that cannot be played gives way to the shipped one.
 */
using DorizoObjects.Tests.Profile;
using DorizoObjects.Tests.RemoteConfig;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.UlmorModule;
using KelvoraGames.ZephyrinModule;
using Platform.Sdk.Geolocation;

namespace DorizoObjects.Tests.LevelData;

/// <summary>The play order as remote settings deliver it: written into the shared settings asset before the game reads it.</summary>
public class RemotePlayOrderTests : GameDataTest
{
    private const string Provider = "Scripted";

    private readonly ScriptedRemoteSettingsService _provider = new();

    public RemotePlayOrderTests()
    {
        RegisterShippedAssets();
        // Routes this one setting to the scripted provider; the name must be the one the provider
        // is registered under below.
        Zephyrin.Config!.settingProviderMap["levelOrderByVersion"] = Provider;
        SimulatedGeolocationService.Install();
        InternetConnectionManager.Inject();
        // Consent is given before anything starts, so StartRemoteSettings can become ready without
        // an answer from a player.
        DataUsageConsentManager.UserConsent = UserResponse.Yes;
        Zephyrin.RegisterService(Provider, _provider);
        Zephyrin.RegisterConfig(Config);
    }

    [Fact]
    public void a_remote_order_is_played_once_remote_settings_are_ready()
    {
        // Both members are present, so getting 9,3,7 also proves that the running version wins
        // over the default.
        _provider.Values["levelOrderByVersion"] = Order(("default", "4,5"), (Version, "9,3,7"));

        StartRemoteSettings();
        Settings.Initialize();

        Assert.Equal([9, 3, 7], Enumerable.Range(0, Settings.RemoteTotalLevelCount()).Select(Settings.GetLevelId));
    }

    [Fact]
    public void a_malformed_remote_order_falls_back_to_the_shipped_one()
    {
        _provider.Values["levelOrderByVersion"] = "{\"default\":\"4,,5\"}";

        StartRemoteSettings();
        Settings.Initialize();

        // The bad text stays in the asset: delivery does not check it, and the fallback happens
        // when the game reads the order.
        Assert.Equal("{\"default\":\"4,,5\"}", Config.levelOrderByVersion);
        Assert.Equal(12, Settings.RemoteTotalLevelCount());
        Assert.Contains(
            Plain("RemoteConfigManager", "levelOrderByVersion cannot be played (Invalid ID at index 1 order 4,,5); using the order shipped with the game."),
            Lines);
    }

    [Fact]
    public void a_malformed_order_kept_in_the_cache_of_an_earlier_start_falls_back_too()
    {
        var cache = Ulmor.PlayerPrefs(Zephyrin.CacheStoreId, null, false);
        // The cache is stamped with the running version, so it counts as belonging to this
        // version.
        cache.storedValues[Zephyrin.VersionKey] = Version;
        cache.storedValues["levelOrderByVersion"] = "[1,2]";
        cache.Save();
        // The provider fails to initialise, so the order seen below can come from the cache alone.
        _provider.AnswerAtOnce = InitializationResult.FailedToInitialize;

        StartRemoteSettings();
        Settings.Initialize();

        Assert.Equal("[1,2]", Config.levelOrderByVersion);
        Assert.Equal(12, Settings.RemoteTotalLevelCount());
        // Matches just the start of the message, leaving the parser's reason open, but insists on
        // a single such line.
        Assert.Single(Lines, line => line.StartsWith("[REMOTECONFIGMANAGER] levelOrderByVersion cannot be played (", StringComparison.Ordinal));
    }

    /// <summary>
    /// Consent comes up before the settings module, and one step lets the start finish. Ready is
    /// asserted here so that a failed start shows up as such and not as a wrong play order.
    /// </summary>
    private static void StartRemoteSettings()
    {
        DataUsageConsentManager.Instance.Initialize();
        Zephyrin.Instance.Initialize();
        Step();
        Assert.True(Zephyrin.Instance.Ready);
    }
}

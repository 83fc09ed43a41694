using DorizoObjects.Tests.Foundation;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Diagnostics;
using KelvoraGames.Managers;
using KelvoraGames.UlmorModule;
using KelvoraGames.ZephyrinModule;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Sdk.Geolocation;
using Platform.Threading;
using Platform.Timing;

namespace DorizoObjects.Tests.RemoteConfig;

/// <summary>
/// A remote-settings start with one real provider: the consent module answers from a stored yes, every setting of
/// <see cref="RemoteTestConfig"/> is mapped to the provider, and time passes on the frame loop and the wall clock alike.
/// </summary>
public abstract class ProviderTest : FoundationTest
{
    protected ProviderTest(string provider)
    {
        ResourceCatalog.RegisterConfig<ZephyrinConfig>();
        ResourceCatalog.RegisterConfig<DataUsageConsentConfig>();
        ResourceCatalog.RegisterConfig<FirebaseRemoteConfigServiceConfig>();
        Zephyrin.Config!.LogFlags = LogFlags.All;
        foreach (var setting in RemoteSettingField.Of(typeof(RemoteTestConfig)))
            Zephyrin.Config.settingProviderMap[setting.Key] = provider;
        SimulatedGeolocationService.Install();
        InternetConnectionManager.Inject();
        DataUsageConsentManager.UserConsent = UserResponse.Yes;
        Zephyrin.RegisterConfig(Asset);
    }

    protected RemoteTestConfig Asset { get; } = new();

    protected static Dictionary<string, object> Cache => Zephyrin.CacheStore.storedValues;

    protected IEnumerable<string> Errors => Log.Lines.Where(line => line.Level == PlatformLogLevel.Error).Select(line => line.Message);

    protected static void StartRemoteSettings()
    {
        DataUsageConsentManager.Instance.Initialize();
        Zephyrin.Instance.Initialize();
    }

    /// <summary>Runs <paramref name="action"/> in the next frame, where awaits resume on the main thread as in the game.</summary>
    protected static void OnMainThread(Action action) => MainThreadQueue.Post(action);

    /// <summary>Frames of half a second until <paramref name="seconds"/> have passed, the wall clock advancing with them.</summary>
    protected void Pass(double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds; elapsed += 0.5)
        {
            Clock.Advance(TimeSpan.FromSeconds(0.5));
            FrameLoop.Step(0.5f);
        }
    }

    protected static void StoreCache(params (string Key, object Value)[] entries)
    {
        var store = Ulmor.PlayerPrefs(Zephyrin.CacheStoreId, null, false);
        store.storedValues[Zephyrin.VersionKey] = Platform.Device.AppInfo.Version;
        foreach (var (key, value) in entries)
            store.storedValues[key] = value;
        store.Save();
    }
}

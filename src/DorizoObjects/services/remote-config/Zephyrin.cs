using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using KelvoraGames.UlmorModule;
using Platform.Device;

namespace KelvoraGames.ZephyrinModule;

/// <summary>
/// The remote settings module. It binds the remote-setting fields of registered configuration assets to a versioned,
/// encrypted cache, asks its providers for current values once the consent module has answered, writes them into
/// the fields and the cache, and saves the cache. In a late start (after the network returned) fetched values reach
/// only the cache and show in the fields at the next application start.
/// </summary>
public sealed class Zephyrin : Module<Zephyrin, ZephyrinConfig, ZephyrinDebugger>
{
    public const string CacheStoreId = "Zephyrin";
    public const string VersionKey = "___version___";

    private static OrderedDictionary<string, IRemoteSettingsService> _services = new(StringComparer.Ordinal);
    private static Action<InitializationResult>? _initEvent;
    private static Action? _syncEvent;
    private static Action? _lateSyncEvent;
    private static Ulmor? _cache;

    private RemoteSettingBinding? _binding;
    private int _answeredServices;

    static Zephyrin()
    {
        StaticState.Register(() =>
        {
            _services = new OrderedDictionary<string, IRemoteSettingsService>(StringComparer.Ordinal);
            _initEvent = null;
            _syncEvent = null;
            _lateSyncEvent = null;
            _cache = null;
        });
    }

    /// <summary>The registered providers, in registration order.</summary>
    public static IReadOnlyDictionary<string, IRemoteSettingsService> Services => _services;

    /// <summary>The assets to bind (<see cref="ZephyrinConfig.ConfigLists"/>); empty while the configuration is missing.</summary>
    public static IReadOnlyList<object> ConfigList => Config?.ConfigLists ?? [];

    /// <summary>The cache store, created on first use; it is written only by <see cref="SaveCache"/>.</summary>
    public static Ulmor CacheStore => _cache ??= Ulmor.PlayerPrefs(CacheStoreId, null, false);

    /// <summary>Cache id → the value providers offer as default for it.</summary>
    public Dictionary<string, object?> DefaultRemoteVariables { get; } = new(StringComparer.Ordinal);

    /// <summary>The secret settings bound so far; their values are masked wherever they are shown.</summary>
    public RemoteSecrets Secrets { get; } = new();

    private RemoteSettingBinding Binding => _binding ??= new RemoteSettingBinding(Logger, Secrets);

    public static void RegisterConfig(object? config)
    {
        var logger = Instance.Logger;
        if (config is null)
        {
            logger.Error("You can't register a null object!");
            return;
        }
        var list = Config?.ConfigLists;
        if (list is null)
        {
            logger.Error("Config is not found! " + config.GetType().Name + " is not registered.");
            return;
        }
        if (list.Exists(existing => ReferenceEquals(existing, config)))
        {
            logger.Warning(config.GetType().Name + " is already registered.");
            return;
        }
        list.Add(config);
    }

    public static void RegisterService(string name, IRemoteSettingsService service)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(service);
        var logger = Instance.Logger;
        if (!_services.TryAdd(name, service))
        {
            logger.Warning(name + " is already added to Zephyrin");
            return;
        }
        logger.Debug(name + " is registered to Zephyrin");
    }

    public static void SaveCache() => CacheStore.Save();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _initEvent = setResult;
        if (_services.Count == 0)
        {
            Logger.Error("There is no service registered!");
            SetReady(InitializationResult.FailedToInitialize);
            return;
        }
        var consent = DataUsageConsentManager.Instance;
        if (!consent.Ready)
            Logger.Warning("DataUsageConsentManager is required for Zephyrin. Will continue after DataUsageConsentManager initialization");
        consent.WhenReady(_ => BindAndStartServices());
    }

    /// <summary>
    /// An offline start binds nothing, so until the network is back the fields would hold their assets' values: a
    /// remote play order would send a saved position to another level. The values cached in the last run of this
    /// version are applied instead; the late start binds as usual.
    /// </summary>
    protected override void OnOfflineStart()
    {
        var cache = CacheStore.storedValues;
        if (cache.GetValueOrDefault(VersionKey) as string != AppInfo.Version)
            return;
        var applied = 0;
        foreach (var asset in ConfigList.ToArray())
        {
            foreach (var setting in RemoteSettingField.Of(asset.GetType()))
            {
                if (!cache.ContainsKey(ZephyrinUtility.GetCacheId(setting.Key, asset, setting.Field)))
                    continue;
                Binding.LoadOrCreateCache(asset, setting.Field, setting.Attribute, cache);
                applied++;
            }
        }
        Logger.Info($"Offline start: {applied} cached remote value(s) apply until the network is back.");
    }

    private static void SetReady(InitializationResult result) => _initEvent?.Invoke(result);

    private void BindAndStartServices()
    {
        CheckVersion();
        var cache = CacheStore.storedValues;
        foreach (var asset in ConfigList.ToArray())
        {
            Logger.Info("Starting configuration: " + asset.GetType().Name);
            foreach (var setting in Binding.InitializeConfig(asset, DefaultRemoteVariables, cache))
            {
                AtomicDelegate.Add(ref _lateSyncEvent, () => Sync(asset, setting, late: true));
                AtomicDelegate.Add(ref _syncEvent, () => Sync(asset, setting, late: false));
            }
        }

        _answeredServices = 0;
        var services = _services.ToArray();
        foreach (var (name, service) in services)
        {
            service.Initialize();
            service.WhenReady(result => OnServiceAnswered(name, result, services.Length));
        }
    }

    /// <summary>A cache written under another application version is dropped whole.</summary>
    private static void CheckVersion()
    {
        var store = CacheStore;
        var version = AppInfo.Version;
        if (store.storedValues.GetValueOrDefault(VersionKey) as string == version)
            return;
        store.storedValues.Clear();
        store.storedValues[VersionKey] = version;
    }

    private void OnServiceAnswered(string name, InitializationResult result, int serviceCount)
    {
        _answeredServices++;
        Logger.Info($"{(LateInitialized ? "Late" : "")}Initialized service {_answeredServices}/{serviceCount}: {name}; Status: {result}");
        if (_answeredServices != serviceCount)
            return;
        if (LateInitialized)
            LateSyncValues();
        else
            SyncValues();
        SetReady(InitializationResult.Initialized);
    }

    private static void SyncValues()
    {
        _syncEvent?.Invoke();
        SaveCache();
    }

    private static void LateSyncValues()
    {
        _lateSyncEvent?.Invoke();
        SaveCache();
    }

    private void Sync(object asset, RemoteSettingField setting, bool late)
    {
        var key = setting.Key ?? "";
        var map = Config?.settingProviderMap;
        if (map is null || !map.TryGetValue(key, out var providerName) || string.IsNullOrWhiteSpace(providerName))
        {
            Logger.Error($"Remote setting field \"{key}\" doesn't have a provider");
            return;
        }
        if (!_services.TryGetValue(providerName, out var provider))
        {
            Logger.Error($"Remote setting field \"{key}\" has an invalid provider! (provider: {providerName})");
            return;
        }
        Logger.Debug(late
            ? "Remote setting field \"{0}\" is provided by {1} [LATE INITIALIZE - CACHE UPDATE ONLY]"
            : "Remote setting field \"{0}\" is provided by {1}", key, providerName);

        var cache = CacheStore.storedValues;
        Binding.UpdateCache(provider, asset, setting.Field, setting.Attribute, cache);
        if (late)
            return;
        var cacheId = ZephyrinUtility.GetCacheId(setting.Key, asset, setting.Field);
        Binding.SyncValue(asset, setting.Field, cache.GetValueOrDefault(cacheId), setting.Attribute.ParserType);
    }
}

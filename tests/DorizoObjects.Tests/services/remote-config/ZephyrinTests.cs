/*
 * Drives the remote-settings module from registration to its saved cache, with a scripted provider
 * in place of a real back end. A typical test stores an earlier cache if it needs one, registers
 * provider and asset, then starts the consent module followed by the remote module and steps a
 * frame. Results are read from the asset, the module's defaults, the preference store and the log.
 * The cases vary the network, the cache's version, the provider's answers and the provider map.
 * The module's registrations and configuration are static, so the constructor prepares them before
 * each test.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.UlmorModule;
using KelvoraGames.ZephyrinModule;
using Platform.Debugging;
using Platform.Device;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Sdk.Geolocation;
using Platform.Web;

namespace DorizoObjects.Tests.RemoteConfig;

public sealed class ZephyrinTests : FoundationTest
{
    private const string Prefix = "Zephyrin";
    private const string Provider = "Scripted";
    private const string Version = "2.0.0";

    private readonly RemoteTestConfig _asset = new();
    /// <summary>
    /// These values differ from the asset's own, such as 12 against 3 for count, so a field shows
    /// where its value came from. Keys not listed here, such as flag, get no answer.
    /// </summary>
    private readonly ScriptedRemoteSettingsService _provider = new()
    {
        Values = { ["count"] = 12, ["levels"] = "[4,5]", ["appToken"] = "tok-remote", ["logFlags"] = 2L },
    };

    public ZephyrinTests()
    {
        AppInfo.Version = Version;
        ResourceCatalog.RegisterConfig<ZephyrinConfig>();
        ResourceCatalog.RegisterConfig<DataUsageConsentConfig>();
        Config.LogFlags = LogFlags.All;
        // Each key is routed to the scripted provider by default, and tests that need a gap or
        // another provider change single entries afterwards.
        foreach (var setting in RemoteSettingField.Of(typeof(RemoteTestConfig)))
            Config.settingProviderMap[setting.Key] = Provider;
        SimulatedGeolocationService.Install();
        InternetConnectionManager.Inject();
        // Consent is already given, so the consent module can finish without a prompt being
        // answered.
        DataUsageConsentManager.UserConsent = UserResponse.Yes;
    }

    private static ZephyrinConfig Config => Zephyrin.Config!;

    private static Zephyrin Module => Zephyrin.Instance;

    private IEnumerable<string> ModuleLines => Lines.Where(line => line.StartsWith("[ZEPHYRIN]", StringComparison.Ordinal));

    private IEnumerable<string> Errors => Log.Lines.Where(line => line.Level == PlatformLogLevel.Error).Select(line => line.Message);

    [Fact]
    public void a_first_start_seeds_the_cache_applies_the_provider_values_and_saves_the_versioned_cache()
    {
        Register();

        Start();

        Assert.True(Module.Ready);
        Assert.Equal(12, _asset.count);
        Assert.Equal([4, 5], _asset.levels);
        Assert.Equal(LogFlags.Info, _asset.logFlags);
        Assert.Equal("tok-remote", _asset.appToken);
        // The default is recorded at binding, before the provider's 12 is applied, and so remains
        // the asset's 3.
        Assert.Equal(3, Module.DefaultRemoteVariables["count"]);
        Assert.Equal("[1,2,3]", Module.DefaultRemoteVariables["levels"]);
        var saved = Ulmor.PlayerPrefs(Zephyrin.CacheStoreId, null, false).storedValues;
        Assert.Equal(Version, saved[Zephyrin.VersionKey]);
        Assert.Equal(12, saved["count"]);
        // The provider answered with the long 2, and the cache holds the int that the next start
        // will accept for an enumeration.
        Assert.Equal(2, saved["logFlags"]);
        Assert.Equal("[4,5]", saved["levels"]);
        Assert.Equal(true, saved["flag"]);
        Assert.Contains(Plain(Prefix, "Starting configuration: RemoteTestConfig"), ModuleLines);
        Assert.Contains(Plain(Prefix, "Initialized service 1/1: Scripted; Status: Initialized"), ModuleLines);
        Assert.Contains(Formatted(Prefix, "Remote setting field \"count\" is provided by Scripted"), ModuleLines);
    }

    /// <summary>
    /// The cached count is 99 and the provider has none. With the older version the cache is
    /// dropped, so the asset's 3 is bound, seeded and recorded as default. With the same version 99
    /// is applied and becomes the default.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", 3)]
    [InlineData(Version, 99)]
    public void a_cache_from_another_application_version_is_dropped_before_binding(string cachedVersion, int expected)
    {
        StoreCache(cachedVersion, ("count", 99), ("stale", "old"));
        // The provider's own count of 12 would otherwise overwrite both expected results.
        _provider.Values.Remove("count");
        Register();

        Start();

        Assert.Equal(expected, _asset.count);
        Assert.Equal(expected, Module.DefaultRemoteVariables["count"]);
        var saved = Ulmor.PlayerPrefs(Zephyrin.CacheStoreId, null, false).storedValues;
        Assert.Equal(Version, saved[Zephyrin.VersionKey]);
        Assert.Equal(cachedVersion == Version, saved.ContainsKey("stale"));
    }

    [Fact]
    public void an_offline_start_applies_the_cached_values_and_the_late_start_after_reconnection_writes_only_the_cache()
    {
        StoreCache(Version, ("count", 5));
        Register();
        Reachability.Current = NetworkReachability.NotReachable;
        // Time passes after the network is cut so that the connection manager has noticed the loss
        // before the module starts.
        StepFor(2.5f);

        Start();

        Assert.Equal(InitializationResult.FailedToInitialize, Module.State.Value);
        Assert.Equal(5, _asset.count);
        Assert.Equal([1, 2, 3], _asset.levels);
        Assert.Equal(0, _provider.Starts);
        // The store also contains the version entry, which is not counted as a remote value.
        Assert.Contains(Plain(Prefix, "Offline start: 1 cached remote value(s) apply until the network is back."), ModuleLines);

        Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        StepFor(3);

        Assert.True(Module.Ready);
        Assert.True(Module.LateInitialized);
        // The late start leaves the running asset alone, so count stays 5 here while the saved
        // cache already holds 12 for the next start.
        Assert.Equal(5, _asset.count);
        Assert.Equal([1, 2, 3], _asset.levels);
        var saved = Ulmor.PlayerPrefs(Zephyrin.CacheStoreId, null, false).storedValues;
        Assert.Equal(12, saved["count"]);
        Assert.Equal("[4,5]", saved["levels"]);
        Assert.Contains(Plain(Prefix, "LateInitialized service 1/1: Scripted; Status: Initialized"), ModuleLines);
        Assert.Contains(Formatted(Prefix, "Remote setting field \"count\" is provided by Scripted [LATE INITIALIZE - CACHE UPDATE ONLY]"), ModuleLines);
    }

    [Fact]
    public void a_failed_provider_counts_as_answered_and_its_fields_get_its_fallback()
    {
        StoreCache(Version, ("count", 5), ("ratio", 7.5));
        // With AnswerAtOnce set to null the provider stays pending until Answer is called, which
        // lets the test observe the module waiting.
        var slow = new ScriptedRemoteSettingsService { AnswerAtOnce = null, Values = { ["ratio"] = 9.5 } };
        Zephyrin.RegisterService("Slow", slow);
        Config.settingProviderMap["ratio"] = "Slow";
        Register();

        Start();
        // One of two providers has answered by now, and that must not be enough to make the module
        // ready.
        Assert.False(Module.Ready);
        slow.Answer(InitializationResult.FailedToInitialize);

        Assert.True(Module.Ready);
        // The failed provider's 9.5 is not used. The field gets the default, which is the cached
        // 7.5 because binding had already applied it.
        Assert.Equal(7.5, _asset.ratio);
        Assert.Equal(12, _asset.count);
        Assert.Contains(Plain(Prefix, "Initialized service 1/2: Scripted; Status: Initialized"), ModuleLines);
        Assert.Contains(Plain(Prefix, "Initialized service 2/2: Slow; Status: FailedToInitialize"), ModuleLines);
    }

    [Fact]
    public void settings_without_a_valid_provider_keep_their_cached_value_and_log_an_error()
    {
        StoreCache(Version, ("ratio", 7.5), ("share", 0.75f));
        Config.settingProviderMap.Remove("ratio");
        Config.settingProviderMap["share"] = "Nobody";
        // The scripted provider could answer both keys, which shows that a provider is consulted
        // for the keys mapped to it and not as a fallback for others.
        _provider.Values["ratio"] = 9.5;
        _provider.Values["share"] = 0.1f;
        Register();

        Start();

        Assert.Equal(7.5, _asset.ratio);
        Assert.Equal(0.75f, _asset.share);
        Assert.Contains(Plain(Prefix, "Remote setting field \"ratio\" doesn't have a provider"), Errors);
        Assert.Contains(Plain(Prefix, "Remote setting field \"share\" has an invalid provider! (provider: Nobody)"), Errors);
        Assert.Equal(7.5, Ulmor.PlayerPrefs(Zephyrin.CacheStoreId, null, false).storedValues["ratio"]);
    }

    [Fact]
    public void without_a_provider_the_start_fails_and_binds_nothing()
    {
        StoreCache(Version, ("count", 5));
        Zephyrin.RegisterConfig(_asset);

        Start();

        Assert.Equal(InitializationResult.FailedToInitialize, Module.State.Value);
        // The start stops before binding, so even the cached 5 does not reach the field.
        Assert.Equal(3, _asset.count);
        Assert.Contains(Plain(Prefix, "There is no service registered!"), Errors);
    }

    [Fact]
    public void registrations_refuse_empty_and_repeated_entries()
    {
        Register();

        Zephyrin.RegisterConfig(null);
        Zephyrin.RegisterConfig(_asset);
        Zephyrin.RegisterService(Provider, new ScriptedRemoteSettingsService());

        // The repeated registration passes a different provider object, so Same proves that the
        // first one was kept and not replaced.
        Assert.Same(_asset, Assert.Single(Zephyrin.ConfigList));
        Assert.Same(_provider, Assert.Single(Zephyrin.Services).Value);
        // The whole list is compared, so order and number of lines count as well. Registering a
        // valid asset logs nothing, which is why Register accounts for the first line alone.
        Assert.Equal(
        [
            Plain(Prefix, "Scripted is registered to Zephyrin"),
            Plain(Prefix, "You can't register a null object!"),
            Plain(Prefix, "RemoteTestConfig is already registered."),
            Plain(Prefix, "Scripted is already added to Zephyrin"),
        ], ModuleLines);
    }

    [Fact]
    public void the_start_waits_for_the_consent_module_and_goes_on_after_it()
    {
        Register();

        // The module is started ahead of consent on purpose, the reverse of Start, so it has to
        // remember the request and resume by itself.
        Module.Initialize();
        Assert.False(Module.Ready);
        Assert.Equal(0, _provider.Starts);
        DataUsageConsentManager.Instance.Initialize();
        Step();

        Assert.True(Module.Ready);
        Assert.Contains(Plain(Prefix, "DataUsageConsentManager is required for Zephyrin. Will continue after DataUsageConsentManager initialization"), ModuleLines);
    }

    [Fact]
    public void the_debug_buttons_log_defaults_and_cache_with_secrets_masked()
    {
        Register();
        Start();
        // Lines from the start-up are skipped by this count, so a match below must come from the
        // two debug calls.
        var before = Log.Lines.Count;

        ZephyrinDebugger.LogDefaultVariables();
        ZephyrinDebugger.LogCachedVariables();

        var logged = Lines.Skip(before).ToArray();
        Assert.Contains(Formatted(Prefix, "count = 3"), logged);
        Assert.Contains(Formatted(Prefix, "count = 12"), logged);
        Assert.Contains(Plain(Prefix, "levels = [4,5]"), logged);
        Assert.Contains(Plain(Prefix, "___version___ = " + Version), logged);
        // One masked line comes from the defaults and one from the cache.
        Assert.Equal(2, logged.Count(line => line == Plain(Prefix, "appToken = ******")));
        // This looks through the entire log, so a token leaked during the start would be found
        // too.
        Assert.DoesNotContain(Lines, line => line.Contains("tok-", StringComparison.Ordinal));
    }

    [Fact]
    public void the_page_shows_each_provider_and_its_buttons_log_the_values()
    {
        Register();
        DebugConsole.Start();
        Zephyrin.Inject();
        StepFor(5.5f);

        var row = (DebugValueView)DebugConsole.Find(Prefix, Provider)!;
        Assert.Equal(int.MinValue + 5, row.SortPriority);
        Assert.Equal("False", row.Text);
        Start();
        // The row object found before the start is read again, so the page must update it in
        // place.
        Assert.Equal("True", row.Text);
        ((DebugButton)DebugConsole.Find(Prefix, "ExpandOptions")!).Press();
        ((DebugButton)DebugConsole.Find(Prefix, "Log Cached Variables")!).Press();

        Assert.Contains(Formatted(Prefix, "count = 12"), Lines);
    }

    /// <summary>
    /// The asset is the same instance for the whole test, so calling this twice would be refused as
    /// a repeated registration.
    /// </summary>
    private void Register()
    {
        Zephyrin.RegisterService(Provider, _provider);
        Zephyrin.RegisterConfig(_asset);
    }

    /// <summary>
    /// Consent is initialized first because the module waits for it, and the closing step gives
    /// work left for the next frame its turn.
    /// </summary>
    private static void Start()
    {
        DataUsageConsentManager.Instance.Initialize();
        Module.Initialize();
        Step();
    }

    /// <summary>
    /// Writes the cache as an earlier start would have left it, through the same store id the
    /// module uses. The version entry decides whether the module keeps the values, so pass Version
    /// to have them applied, and call this before Start.
    /// </summary>
    private static void StoreCache(string version, params (string Key, object Value)[] entries)
    {
        var store = Ulmor.PlayerPrefs(Zephyrin.CacheStoreId, null, false);
        store.storedValues[Zephyrin.VersionKey] = version;
        foreach (var (key, value) in entries)
            store.storedValues[key] = value;
        store.Save();
    }
}

using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.SDKBridges;
using Platform.Sdk.RemoteConfig;

namespace KelvoraGames.ZephyrinModule;

/// <summary>
/// The remote-setting provider over the app SDK's remote configuration. Once the app SDK has started it hands the SDK
/// the module's defaults, fetches and activates, and then answers from the SDK. Any failure, or the shared start-up
/// time-out coming first, makes it answer from the defaults table for the rest of the run; a fetch that lands after
/// the time-out is not activated.
/// </summary>
public sealed class FirebaseRemoteConfigService
    : Service<FirebaseRemoteConfigService, Zephyrin, ZephyrinConfig, ZephyrinDebugger>, IRemoteSettingsService
{
    /// <summary>Not 0, which would make every fetch skip the SDK's own cache.</summary>
    public const ulong MinimumFetchIntervalInMilliseconds = 42;

    private static FirebaseRemoteConfigServiceConfig? _config;

    private Action<InitializationResult>? _initResult;
    private volatile bool _abortActivation;
    private volatile bool _firebaseDefaultConfigReady;

    static FirebaseRemoteConfigService()
    {
        StaticState.Register(() => _config = null);
    }

    /// <summary>The remote-configuration SDK; the program installs the simulated one. Without one every step fails.</summary>
    public IRemoteConfig? RemoteConfig { get; set; }

    private static FirebaseRemoteConfigServiceConfig? Config => _config ??= KQUtility.LoadConfig<FirebaseRemoteConfigServiceConfig>();

    private IRemoteConfig Sdk => RemoteConfig ?? throw new InvalidOperationException("No remote-configuration SDK is installed.");

    /// <summary>The start hook, run before the first scene loads.</summary>
    public static void Inject() => Instance.RegisterToModule();

    public override void RegisterToModule() => Zephyrin.RegisterService(ZephyrinConfig.FirebaseProvider, this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _initResult = setResult;
        TimeoutManager.Instance?.StartListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
        KQFirebaseBridge.Instance.WhenReady(result => _ = ConfigureFirebase(result));
    }

    public object? GetValue(Type type, string key)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(key);
        if (!_firebaseDefaultConfigReady || _abortActivation)
            return DefaultValue(key);
        var value = Sdk.GetValue(key);
        if (type == typeof(bool))
            return value.BooleanValue;
        if (type == typeof(long) || type.IsEnum)
            return value.LongValue;
        if (type == typeof(int))
            return RemoteValueConversion.ToInt32(value.LongValue, key);
        if (type == typeof(double))
            return value.DoubleValue;
        if (type == typeof(float))
            return RemoteValueConversion.ToSingle(value.DoubleValue, key);
        return value.StringValue;
    }

    private object? DefaultValue(string key)
    {
        if (Module.DefaultRemoteVariables.TryGetValue(key, out var value))
            return value;
        Logger.Error(key + " isn't in defaultValues dictionary. Returning\"default\"...");
        return null;
    }

    private async Task ConfigureFirebase(InitializationResult bridgeResult)
    {
        try
        {
            if (bridgeResult == InitializationResult.FailedToInitialize)
            {
                AbortInitialization("Firebase is failed to initialize");
                return;
            }
            await SetConfigSettings();
            await SetDefaults();
            await Fetch();
            await ActivateFirebase();
            Logger.Info("Initialization complete...");
            TimeoutManager.Instance?.StopListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
            _initResult?.Invoke(InitializationResult.Initialized);
        }
        catch (Exception exception)
        {
            exception.Log();
            AbortInitialization("Error occured while ConfigureFirebase");
        }
    }

    private Task SetConfigSettings() => Step("SetConfigSettings", () =>
    {
        Logger.Debug("Set config settings");
        var config = Config ?? throw new InvalidOperationException("FirebaseRemoteConfigServiceConfig is not found.");
        return Sdk.SetConfigSettingsAsync(new RemoteConfigSettings(config.fetchTimeout, MinimumFetchIntervalInMilliseconds));
    });

    // A hand-over the SDK fails is an abort too: reads would otherwise meet the SDK's zero values for every key.
    private Task SetDefaults() => Step("SetDefaults", async () =>
    {
        Logger.Debug("Set defaults");
        try
        {
            await Sdk.SetDefaultsAsync(new Dictionary<string, object?>(Module.DefaultRemoteVariables, StringComparer.Ordinal));
        }
        finally
        {
            _firebaseDefaultConfigReady = true;
        }
    });

    private Task Fetch() => Step("Fetch", () =>
    {
        Logger.Debug("Fetch configurations");
        var cacheExpiration = TimeSpan.FromMilliseconds(Config?.fetchCacheDuration ?? 0);
        return Sdk.FetchAsync(cacheExpiration);
    });

    private Task ActivateFirebase() => Step("ActivateFirebase", () =>
    {
        if (_abortActivation)
            return Task.CompletedTask;
        Logger.Debug("Activate configurations");
        return Sdk.ActivateAsync();
    });

    /// <summary>Runs one step; its error is logged and aborts the start, and the routine goes on with the next step.</summary>
    private async Task Step(string name, Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception exception)
        {
            exception.Log();
            AbortInitialization("Error occured while " + name);
        }
    }

    private void AbortInitialization(string message)
    {
        TimeoutManager.Instance?.StopListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
        _abortActivation = true;
        Logger.Error(message);
        _initResult?.Invoke(InitializationResult.FailedToInitialize);
    }

    private void OnTimeout() => AbortInitialization("Timeout");
}

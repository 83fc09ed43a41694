/*
 * Brings up the engine's game services in three steps: the start hook triggers the override, the
 * override queues the work on the main-thread dispatcher, and an async method awaits the SDK and
 * reports one result. After a successful start it waits for the attribution service and hands its
 * id to the game services. The SDK instance is static, and the registered reset drops it.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.QuillanModule;
using Platform.Sdk.EngineServices;

namespace KelvoraGames.SDKBridges;

/// <summary>Starts the engine's game services once per process, in the "production" environment.</summary>
public sealed class KQUnityBridge : SDKBridge<KQUnityBridge>
{
    public const string EnvironmentName = "production";

    private static SimulatedEngineServices? _sdk;

    static KQUnityBridge()
    {
        StaticState.Register(() => _sdk = null);
    }

    /// <summary>The engine's game services; the program may install them, else a simulation with default settings is made on first use.</summary>
    public static SimulatedEngineServices Sdk
    {
        get => LazyInitializer.EnsureInitialized(ref _sdk, () => new SimulatedEngineServices());
        set => Volatile.Write(ref _sdk, value);
    }

    /// <summary>The start hook, run once the first scene has loaded.</summary>
    public static void Init() => Instance.Initialize();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        var dispatcher = UnityMainThreadDispatcher.Instance;
        // Without a dispatcher the start could not be queued, so the failure is reported here and
        // the caller still gets its answer.
        if (dispatcher is null)
        {
            Logger.Error("Couldn't initialized.");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }
        dispatcher.Enqueue(() => _ = Start(setResult));
    }

    private async Task Start(Action<InitializationResult> setResult)
    {
        EngineServicesState state;
        try
        {
            await Sdk.StartAsync(EnvironmentName);
            state = Sdk.State;
        }
        catch (Exception exception)
        {
            exception.Log();
            Logger.Error("Couldn't initialized.");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }
        // A start that completes without throwing can still leave another state, so the state
        // decides the result, not the missing exception.
        if (state != EngineServicesState.Initialized)
        {
            Logger.Error("Game services did not initialize. State: " + state);
            setResult(InitializationResult.FailedToInitialize);
            return;
        }
        Logger.Info("Game services initialization completed.");
        setResult(InitializationResult.Initialized);
        // Comes after the result has been reported, so a late attribution id does not hold up the
        // bridge; an empty id is not written.
        var attribution = AdjustAnalyticsService.Instance;
        attribution.WhenInitialized(() =>
        {
            var adjustId = attribution.AdjustID;
            if (!string.IsNullOrEmpty(adjustId))
                Sdk.ExternalUserId = adjustId;
        });
    }
}

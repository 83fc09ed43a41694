using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.QuillanModule;
using Platform.Sdk.AppAnalytics;

namespace KelvoraGames.SDKBridges;

/// <summary>Starts the app SDK (analytics and crash reports) once per process; its services wait for this bridge.</summary>
public sealed class KQFirebaseBridge : SDKBridge<KQFirebaseBridge>
{
    private static SimulatedAppAnalyticsSdk? _sdk;

    static KQFirebaseBridge()
    {
        StaticState.Register(() => _sdk = null);
    }

    /// <summary>The app SDK; the program may install one, else a simulation with default settings is made on first use.</summary>
    public static SimulatedAppAnalyticsSdk Sdk
    {
        get => LazyInitializer.EnsureInitialized(ref _sdk, () => new SimulatedAppAnalyticsSdk());
        set => Volatile.Write(ref _sdk, value);
    }

    /// <summary>The SDK's default app, once the start succeeded.</summary>
    public string? FirebaseApp { get; private set; }

    /// <summary>The start hook, run once the first scene has loaded.</summary>
    public static void Init() => Instance.Initialize();

    protected override void Initialize(Action<InitializationResult> setResult) => _ = Start(setResult);

    private async Task Start(Action<InitializationResult> setResult)
    {
        var result = InitializationResult.FailedToInitialize;
        try
        {
            var status = await Sdk.CheckAndFixDependenciesAsync();
            if (status == DependencyStatus.Available)
            {
                FirebaseApp = Sdk.DefaultApp;
                Logger.Info("Firebase app initialization completed.");
                result = InitializationResult.Initialized;
            }
            else
            {
                Logger.Error("Firebase app init result: " + status);
            }
        }
        catch (Exception exception)
        {
            exception.Log();
            Logger.Error("Couldn't initialized.");
        }
        setResult(result);
        var attribution = AdjustAnalyticsService.Instance;
        attribution.WhenInitialized(() =>
        {
            var adjustId = attribution.AdjustID;
            if (!string.IsNullOrEmpty(adjustId))
                Sdk.SetCrashReporterUserId(adjustId);
        });
    }
}

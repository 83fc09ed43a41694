using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using KelvoraGames.ZephyrinModule;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// The analytics module: keeps the registered analytics services in registration order, starts them once consent
/// and remote settings have answered, and hands out the first service that implements an interface.
/// </summary>
public sealed class Quillan : Module<Quillan, QuillanConfig, QuillanDebugger>
{
    private static Action<InitializationResult>? _setResultCallback;
    private static List<IAnalyticsService> _services = [];
    private static int _initializedServiceCount;

    static Quillan()
    {
        StaticState.Register(() =>
        {
            _setResultCallback = null;
            _services = [];
            _initializedServiceCount = 0;
        });
    }

    public Quillan()
    {
        WhenReady(DropPendingCallsWhenNeverStarting);
    }

    /// <summary>The registered services in registration order.</summary>
    public static IReadOnlyList<IAnalyticsService> Services => _services;

    /// <summary>The start-up hook: debug page, the configuration handed to remote settings, then the automatic start.</summary>
    public static new void Inject() => Inject(Zephyrin.RegisterConfig);

    public static void RegisterService(IAnalyticsService service)
    {
        var name = service.GetType().Name;
        if (_services.Contains(service))
        {
            Instance.Logger.Warning(name + " is already added to Quillan");
            return;
        }
        _services.Add(service);
        Instance.Logger.Debug(name + " is registered to Quillan");
    }

    /// <summary>The first registered service that implements <typeparamref name="T"/>, ready or not; null when none does.</summary>
    public static T? Service<T>() where T : class, IAnalyticsService
    {
        foreach (var service in _services)
        {
            if (service is T match)
                return match;
        }
        return null;
    }

    [Obsolete("Use Quillan.Service instead")]
    public static T? GetService<T>() where T : class, IAnalyticsService => Service<T>();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _setResultCallback = setResult;
        var consent = DataUsageConsentManager.Instance;
        if (!consent.Ready)
            Logger.Warning("DataUsageConsentManager is required for Quillan. Will continue after DataUsageConsentManager initialization");
        consent.WhenReady(_ => WaitForRemoteSettings());
    }

    private void WaitForRemoteSettings()
    {
        var remoteSettings = Zephyrin.Instance;
        if (!remoteSettings.Ready)
            Logger.Warning("Zephyrin is required for Quillan. Will continue after Zephyrin initialization");
        remoteSettings.WhenReady(_ => StartServices());
    }

    private void StartServices()
    {
        if (_services.Count == 0)
        {
            Logger.Error("There is no service registered!");
            _setResultCallback?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        // A service registered from here on is not started, and the module does not wait for it.
        var started = _services.ToArray();
        foreach (var service in started)
        {
            var name = service.GetType().Name;
            Logger.Info("Initializing " + name);
            service.Initialize();
            service.WhenReady(result => OnServiceAnswered(name, started.Length, result));
        }
    }

    /// <summary>A missing or disabled module never starts its services, so the calls waiting for them would wait forever.</summary>
    private void DropPendingCallsWhenNeverStarting(InitializationResult result)
    {
        if (result == InitializationResult.Initialized || Config is { Enabled: true })
            return;
        foreach (var service in _services.OfType<IPendingCallsOwner>())
        {
            var dropped = service.DropPendingCalls();
            if (dropped > 0)
                Logger.Warning($"{service.GetType().Name} will not be started: {dropped} waiting calls are dropped.");
        }
    }

    private void OnServiceAnswered(string name, int serviceCount, InitializationResult result)
    {
        _initializedServiceCount++;
        Logger.Info("Service {0} / {1}: \"{2}\" initialization result: {3}", _initializedServiceCount, serviceCount, name, result);
        if (_initializedServiceCount == serviceCount)
            _setResultCallback?.Invoke(InitializationResult.Initialized);
    }
}

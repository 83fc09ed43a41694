using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using Platform.Sdk.SecondMediation;

namespace KelvoraGames.SDKBridges;

/// <summary>
/// Starts the second ad mediation SDK once the consent module has answered, with the player's consent flags in its
/// configuration record. An EEA answer that arrives after the start reaches the SDK as well.
/// </summary>
public sealed class KQAdmostBridge : SDKBridge<KQAdmostBridge>
{
    private static AdmostConfig? _admostConfig;
    private static SimulatedSecondMediationSdk? _sdk;
    private Action<InitializationResult>? _initEvent;
    private UnityMainThreadDispatcher? _dispatcher;

    static KQAdmostBridge()
    {
        StaticState.Register(() =>
        {
            _admostConfig = null;
            _sdk = null;
            IsChildApp = false;
        });
    }

    /// <summary>The SDK; the program may install one, else a simulation with default settings is made on first use.</summary>
    public static SimulatedSecondMediationSdk Sdk
    {
        get => LazyInitializer.EnsureInitialized(ref _sdk, () => new SimulatedSecondMediationSdk());
        set => Volatile.Write(ref _sdk, value);
    }

    public static bool IsChildApp { get; set; }

    /// <summary>The start hook, run once the first scene has loaded.</summary>
    public static void Inject()
    {
        _admostConfig = KQUtility.LoadConfig<AdmostConfig>();
        if (_admostConfig is null)
        {
            Instance.Logger.Error("Admost Config is corrupt!");
            return;
        }
        if (_admostConfig.AutoInitialize)
            Instance.Initialize();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _initEvent = setResult;
        // Read here, on the main thread, for the answer that arrives on the SDK's thread.
        _dispatcher = UnityMainThreadDispatcher.Instance;
        var consent = DataUsageConsentManager.Instance;
        if (!consent.Ready)
            Logger.Warning("DataUsageConsentManager is required for KQAdmostBridge. Will continue after DataUsageConsentManager initialization");
        consent.WhenReady(_ => StartSdk());
    }

    private void StartSdk()
    {
        var config = _admostConfig ?? KQUtility.LoadConfig<AdmostConfig>();
        if (config is null)
        {
            Logger.Error("Admost Config is corrupt!");
            _initEvent?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        if (string.IsNullOrEmpty(config.AndroidAppId))
        {
            Logger.Error("Application ID is invalid!");
            _initEvent?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        DataUsageConsentManager.AreaKnown -= PassConsentFlags;
        DataUsageConsentManager.AreaKnown += PassConsentFlags;
        Sdk.Start(new SecondMediationConfig
        {
            AndroidAppId = config.AndroidAppId,
            UserChild = Flag(IsChildApp),
            HuaweiApp = config.IsHuaweiApp,
            ApiHttps = config.IsApiHttps,
            UserConsent = Flag(DataUsageConsentManager.UserConsent == UserResponse.Yes),
            SubjectToGdpr = Flag(DataUsageConsentManager.IsGDPRRequired),
            SubjectToCcpa = Flag(DataUsageConsentManager.IsCCPARequired),
        }, OnInitialized);
    }

    /// <summary>The SDK answers on its own thread; the answer is handled on the main thread.</summary>
    private void OnInitialized(bool success, string? message)
    {
        _dispatcher?.Enqueue(() =>
        {
            if (success)
                Logger.Info("OnInitialized");
            else
                Logger.Error("OnInitialized: " + message);
            _initEvent?.Invoke(success ? InitializationResult.Initialized : InitializationResult.FailedToInitialize);
        });
    }

    private static void PassConsentFlags() =>
        Sdk.SetConsentFlags(
            Flag(DataUsageConsentManager.UserConsent == UserResponse.Yes),
            Flag(DataUsageConsentManager.IsGDPRRequired),
            Flag(DataUsageConsentManager.IsCCPARequired));

    private static string Flag(bool value) => value ? "1" : "0";
}

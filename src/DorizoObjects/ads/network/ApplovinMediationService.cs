using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.LumaroModule.Services.Applovin.Interstitials;
using KelvoraGames.LumaroModule.Services.Applovin.RewardedVideos;
using KelvoraGames.Managers;
using KelvoraGames.QuillanModule;
using KelvoraGames.ZephyrinModule;
using Platform.Sdk.Ads;

namespace KelvoraGames.LumaroModule.Services.Applovin;

/// <summary>
/// The mediation service of <see cref="Lumaro"/> over the ad network. It hands the network its key once the
/// configuration has one, starts it once the consent module has answered, applies the consent and device settings
/// when the network reports its start (on the main thread), and then makes the ad objects the module's facades use.
/// A network that does not answer its start within <see cref="StartTimeoutSeconds"/> fails the service, so the
/// start-up chain goes on without ads.
/// </summary>
public sealed class ApplovinMediationService
    : Service<ApplovinMediationService, Lumaro, LumaroConfig, LumaroDebugger>,
        IMediationService<ApplovinMediationServiceConfig>, IAppOpenAdHandler, IMrecAdHandler
{
    public const string StartTimeoutContext = "ApplovinMediationServiceStart";

    /// <summary>The length of the start-up window the other providers share.</summary>
    public const float StartTimeoutSeconds = TimeoutManager.DefaultTimeout;

    private Action<InitializationResult>? _initEvent;
    private ApplovinMediationServiceConfig? _serviceConfig;

    /// <summary>The ad network this service drives; the program points it at its own before the start.</summary>
    public SimulatedAdNetwork Sdk { get; set; } = new();

    public string SDKVersion => Sdk.Version;

    /// <summary>
    /// The asset at "Config/ApplovinMediationServiceConfig", kept once loaded. While it is missing each use tries again
    /// and gets an empty one, whose absent key fails the start like an invalid one.
    /// </summary>
    public ApplovinMediationServiceConfig ServiceConfig =>
        (_serviceConfig ??= KQUtility.LoadConfig<ApplovinMediationServiceConfig>()) ?? new ApplovinMediationServiceConfig();

    /// <summary>Made once the network has started.</summary>
    public BusinessBannerAd? Banner { get; private set; }

    /// <summary>Made once the network has started.</summary>
    public BusinessInterstitialAd? Interstitial { get; private set; }

    /// <summary>Made once the network has started.</summary>
    public BusinessRewardedVideoAd? RewardedVideo { get; private set; }

    /// <summary>Made with the service; it hears the network once the network has started.</summary>
    public AppOpenAd AppOpen { get; } = new();

    /// <summary>Made with the service; it hears the network once the network has started.</summary>
    public MrecAd Mrec { get; } = new();

    IAdFullScreen IAppOpenAdHandler.AppOpen => AppOpen;

    IAdPartialScreen IMrecAdHandler.Mrec => Mrec;

    IAdPartialScreen? IBannerAdHandler.Banner => Banner;

    IAdFullScreen? IInterstitialAdHandler.Interstitial => Interstitial;

    IAdFullScreen? IRewardedVideoAdHandler.RewardedVideo => RewardedVideo;

    /// <summary>The start-up hook: the configuration handed to remote settings, then this service to the ad module.</summary>
    public static void Inject()
    {
        Zephyrin.RegisterConfig(Instance.ServiceConfig);
        Instance.RegisterToModule();
    }

    public override void RegisterToModule() => Lumaro.RegisterService(Instance);

    public void OpenDebugMenu() => Sdk.ShowMediationDebugger();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        AtomicDelegate.Add(ref _initEvent, setResult);
        var config = ServiceConfig;
        if (string.IsNullOrEmpty(config.ApplicationID))
        {
            Logger.Error("Application ID is invalid!");
            Report(InitializationResult.FailedToInitialize);
            return;
        }
        Sdk.SdkInitialized += OnSdkInitialized;
        Sdk.SetVerboseLogging(config.VerboseLogging);
        Sdk.SetSdkKey(config.ApplicationID);
        var attribution = AdjustAnalyticsService.Instance;
        attribution.WhenInitialized(() =>
        {
            var adjustId = attribution.AdjustID;
            if (!ServiceConfig.SetAdjustIdAsUserId || string.IsNullOrEmpty(adjustId))
                return;
            this.GetLogger().Debug("Applovin user id set to: " + adjustId);
            Sdk.SetUserId(adjustId);
        });
        var consent = DataUsageConsentManager.Instance;
        if (!consent.Ready)
            Logger.Warning("DataUsageConsentManager is required for ApplovinMediationService. Will continue after DataUsageConsentManager initialization");
        consent.WhenReady(_ => StartSdk());
    }

    private void StartSdk()
    {
        var timeouts = TimeoutManager.Instance;
        timeouts?.CreateContext(StartTimeoutContext, StartTimeoutSeconds);
        timeouts?.StartListeningForTimeout(StartTimeoutContext, OnStartTimeout);
        Sdk.InitializeSdk();
    }

    private void OnStartTimeout()
    {
        Logger.Error("The ad SDK did not answer its start within {0} seconds.", StartTimeoutSeconds);
        Report(InitializationResult.FailedToInitialize);
    }

    /// <summary>The network posts its start to the main thread, where the ad objects and the result belong.</summary>
    private void OnSdkInitialized(SdkConfiguration configuration)
    {
        TimeoutManager.Instance?.StopListeningForTimeout(StartTimeoutContext, OnStartTimeout);
        Logger.Debug("Initialized: {0}", configuration.IsSuccessfullyInitialized);
        Logger.Debug("Consent Status: {0}", configuration.ConsentDialogState);
        Logger.Debug("Country Code: " + configuration.CountryCode);
        var config = ServiceConfig;
        Sdk.SetIsAgeRestrictedUser(config.IsChildApp);
        Sdk.SetMuted(config.MuteAudio);
        var tester = Lumaro.IsTesterDevice;
        Sdk.SetCreativeDebuggerEnabled(tester);
        if (tester && Lumaro.Settings.OpenMediationDebuggerOnTestDevices)
            OpenDebugMenu();
        Sdk.SetHasUserConsent(DataUsageConsentManager.UserConsent == UserResponse.Yes);

        Banner ??= new BusinessBannerAd();
        Interstitial ??= new BusinessInterstitialAd();
        RewardedVideo ??= new BusinessRewardedVideoAd();
        Banner.Initialize();
        Interstitial.Initialize();
        RewardedVideo.Initialize();
        AppOpen.Initialize();
        Mrec.Initialize();
        Report(configuration.IsSuccessfullyInitialized ? InitializationResult.Initialized : InitializationResult.FailedToInitialize);
    }

    private void Report(InitializationResult result) => _initEvent?.Invoke(result);
}

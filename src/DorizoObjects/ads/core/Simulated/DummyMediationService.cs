using KelvoraGames.Framework;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// A mediation service that serves no real ads: loads wait and then succeed or fail as its configuration says, shows
/// complete at once. It holds an MREC but does not offer it, so the module finds no MREC kind on it.
/// </summary>
public sealed class DummyMediationService
    : Service<DummyMediationService, Lumaro, LumaroConfig, LumaroDebugger>,
        IMediationService<DummyMediationServiceConfig>, IAppOpenAdHandler
{
    private DummyMediationServiceConfig? _serviceConfig;

    public string SDKVersion => "1.0.0";

    /// <summary>The asset at "Config/DummyMediationServiceConfig", loaded on first use and kept; the defaults without one.</summary>
    public DummyMediationServiceConfig ServiceConfig =>
        _serviceConfig ??= KQUtility.LoadConfig<DummyMediationServiceConfig>() ?? new DummyMediationServiceConfig();

    public IAdPartialScreen Banner { get; } = new DummyBannerAd();

    public IAdFullScreen Interstitial { get; } = new DummyInterstitialAd();

    public IAdFullScreen RewardedVideo { get; } = new DummyRewardedVideoAd();

    public IAdFullScreen AppOpen { get; } = new DummyAppOpenAd();

    public IAdPartialScreen Mrec { get; } = new DummyMrecAd();

    IAdPartialScreen? IBannerAdHandler.Banner => Banner;

    IAdFullScreen? IInterstitialAdHandler.Interstitial => Interstitial;

    IAdFullScreen? IRewardedVideoAdHandler.RewardedVideo => RewardedVideo;

    IAdFullScreen? IAppOpenAdHandler.AppOpen => AppOpen;

    public override void RegisterToModule() => Lumaro.RegisterService(Instance);

    public void OpenDebugMenu()
    {
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        Banner.Initialize();
        Interstitial.Initialize();
        RewardedVideo.Initialize();
        AppOpen.Initialize();
        Mrec.Initialize();
        setResult(ServiceConfig.InitializeSuccessfully ? InitializationResult.Initialized : InitializationResult.FailedToInitialize);
    }
}

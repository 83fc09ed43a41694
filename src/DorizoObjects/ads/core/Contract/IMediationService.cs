using KelvoraGames.Framework;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// The one mediation service the ad module drives. App-open and MREC ads are optional: a service offers them by also
/// implementing <see cref="IAppOpenAdHandler"/> or <see cref="IMrecAdHandler"/>.
/// </summary>
public interface IMediationService<out TMediationConfig> : IAsyncInitialize, IBannerAdHandler, IInterstitialAdHandler, IRewardedVideoAdHandler
    where TMediationConfig : IMediationServiceConfig
{
    bool Ready { get; }

    string SDKVersion { get; }

    TMediationConfig ServiceConfig { get; }

    /// <summary>Starts the service; its one result arrives through <see cref="IAsyncInitialize.WhenReady"/>.</summary>
    void Initialize();

    void OpenDebugMenu();
}

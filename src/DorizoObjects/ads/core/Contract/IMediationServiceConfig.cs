namespace KelvoraGames.LumaroModule;

/// <summary>The settings every mediation service's configuration asset carries.</summary>
public interface IMediationServiceConfig : IBannerAdConfig, IInterstitialAdConfig, IRewardedVideoAdConfig
{
    string ApplicationID { get; }

    bool IsChildApp { get; }
}

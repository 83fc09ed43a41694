namespace KelvoraGames.LumaroModule;

/// <summary>Switches of the simulated mediation service: whether each start, load and show succeeds, and how long loads take.</summary>
public sealed class DummyMediationServiceConfig : IMediationServiceConfig, IAppOpenAdConfig, IMrecAdConfig
{
    public string ApplicationID { get; set; } = "";
    public string BannerID { get; set; } = "";
    public string InterstitialID { get; set; } = "";
    public string RewardedVideoID { get; set; } = "";
    public string AppOpenID { get; set; } = "";
    public string MrecID { get; set; } = "";
    public bool IsChildApp { get; set; }

    public bool InitializeSuccessfully = true;

    public bool LoadBannerSuccessfully = true;
    public bool LoadInterstitialSuccessfully = true;
    public bool LoadRewardedVideoSuccessfully = true;
    public bool LoadAppOpenSuccessfully = true;
    public bool LoadMrecSuccessfully = true;

    public bool ShowBannerSuccessfully = true;
    public bool ShowInterstitialSuccessfully = true;
    public bool ShowRewardedVideoSuccessfully = true;
    public bool ShowAppOpenSuccessfully = true;
    public bool ShowMrecSuccessfully = true;

    /// <summary>The watched flag a successful rewarded show closes with.</summary>
    public bool GiveRewardAfterRewardedVideo = true;

    /// <summary>Seconds each load of that kind waits before it answers.</summary>
    public int LoadBannerDelay = 3;
    public int LoadInterstitialDelay = 3;
    public int LoadRewardedVideoDelay = 3;
    public int LoadAppOpenDelay = 3;
    public int LoadMrecDelay = 3;
}

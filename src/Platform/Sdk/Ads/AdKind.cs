namespace Platform.Sdk.Ads;

/// <summary>The ad formats of the simulated ad network: three full-screen kinds and two kinds of ad view.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
    Mrec,
}

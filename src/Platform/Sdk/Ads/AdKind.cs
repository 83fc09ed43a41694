namespace Platform.Sdk.Ads;

/// <summary>The ad formats of the simulated ad network.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
}

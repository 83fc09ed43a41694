namespace Platform.Sdk.Ads;

/// <summary>The ad network's own texts on its cards and its debugger: they belong to the network, not to the app.</summary>
public sealed record AdNetworkTexts
{
    public string InterstitialTitle { get; init; } = "Interstitial ad";

    public string RewardedTitle { get; init; } = "Rewarded video";

    public string AppOpenTitle { get; init; } = "App open ad";

    public string Network { get; init; } = "Network: {0}";

    public string Placement { get; init; } = "Placement: {0}";

    public string Creative { get; init; } = "Creative: {0}";

    public string Revenue { get; init; } = "Revenue: ${0:0.0000}";

    public string Body { get; init; } = "Tap here to visit the advertiser";

    public string RewardCountdown { get; init; } = "Reward in {0} s";

    public string RewardEarned { get; init; } = "Reward earned, you may close the ad";

    public string Close { get; init; } = "X";

    /// <summary>The line on an ad view (a banner or an MREC): its network and creative.</summary>
    public string ViewLine { get; init; } = "Ad · {0} · {1}";

    public string DebuggerTitle { get; init; } = "Mediation debugger";
}

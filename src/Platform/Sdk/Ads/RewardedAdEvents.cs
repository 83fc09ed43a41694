namespace Platform.Sdk.Ads;

/// <summary>The rewarded stream: the full-screen events and the reward, raised before the ad hides when it was watched to the end.</summary>
public sealed class RewardedAdEvents : FullScreenAdEvents
{
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    internal void RaiseRewardReceived(string adUnitId, AdReward reward, AdInfo info) =>
        Raise(RewardReceived, handler => handler(adUnitId, reward, info));
}

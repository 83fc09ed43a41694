namespace KelvoraGames.LumaroModule;

public interface IRewardedVideoAdConfig : IAdConfig
{
    /// <summary>The ad-unit id of this kind.</summary>
    string RewardedVideoID { get; }
}

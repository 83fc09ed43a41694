namespace KelvoraGames.LumaroModule;

public interface IInterstitialAdConfig : IAdConfig
{
    /// <summary>The ad-unit id of this kind.</summary>
    string InterstitialID { get; }
}

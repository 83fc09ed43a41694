namespace KelvoraGames.LumaroModule;

public interface IBannerAdConfig : IAdConfig
{
    /// <summary>The ad-unit id of this kind.</summary>
    string BannerID { get; }
}

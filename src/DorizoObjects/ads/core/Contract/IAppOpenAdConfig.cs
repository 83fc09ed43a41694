namespace KelvoraGames.LumaroModule;

public interface IAppOpenAdConfig : IAdConfig
{
    /// <summary>The ad-unit id of this kind.</summary>
    string AppOpenID { get; }
}

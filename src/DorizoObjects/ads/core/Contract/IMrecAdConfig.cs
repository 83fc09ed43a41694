namespace KelvoraGames.LumaroModule;

public interface IMrecAdConfig : IAdConfig
{
    /// <summary>The ad-unit id of this kind.</summary>
    string MrecID { get; }
}

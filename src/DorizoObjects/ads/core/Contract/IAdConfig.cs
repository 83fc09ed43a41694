namespace KelvoraGames.LumaroModule;

/// <summary>Marks the ad-unit settings of one ad kind.</summary>
public interface IAdConfig
{
}

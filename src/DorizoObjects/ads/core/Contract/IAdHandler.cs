namespace KelvoraGames.LumaroModule;

/// <summary>Marks a service that offers one ad kind.</summary>
public interface IAdHandler
{
}

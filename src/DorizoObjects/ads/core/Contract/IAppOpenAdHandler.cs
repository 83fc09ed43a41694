namespace KelvoraGames.LumaroModule;

public interface IAppOpenAdHandler : IAdHandler
{
    /// <summary>The service's ad object of this kind; absent while the service has not made it yet.</summary>
    IAdFullScreen? AppOpen { get; }
}

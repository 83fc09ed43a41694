namespace KelvoraGames.LumaroModule;

public interface IMrecAdHandler : IAdHandler
{
    /// <summary>The service's ad object of this kind; absent while the service has not made it yet.</summary>
    IAdPartialScreen? Mrec { get; }
}

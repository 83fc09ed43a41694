namespace KelvoraGames.LumaroModule;

/// <summary>
/// The ad module's start-up hook as the game runs it: the simulated mediation service registers first (the first
/// registered service is the one the module keeps), then the module's own hook runs.
/// </summary>
public static class LumaroStartup
{
    public static void Inject()
    {
        DummyMediationService.Instance.RegisterToModule();
        Lumaro.Inject();
    }
}

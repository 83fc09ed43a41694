using KelvoraGames.Framework;
using KelvoraGames.LumaroModule.Services.Applovin;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// The ad module's start-up hook as the game runs it: the mediation service over the ad network registers (or, when
/// the program asks for it, the simulated service that serves no real ads), then the module's own hook runs. The
/// first registered service is the one the module keeps.
/// </summary>
public static class LumaroStartup
{
    static LumaroStartup()
    {
        StaticState.Register(() => UseDummyService = false);
    }

    /// <summary>Set by the program before the start-up hooks run.</summary>
    public static bool UseDummyService { get; set; }

    public static void Inject()
    {
        if (UseDummyService)
            DummyMediationService.Instance.RegisterToModule();
        else
            ApplovinMediationService.Inject();
        Lumaro.Inject();
    }
}

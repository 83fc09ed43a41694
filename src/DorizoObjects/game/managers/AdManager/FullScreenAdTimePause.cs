using KelvoraGames.LumaroModule;
using Platform.Timing;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// Holds game time still from the moment a full-screen ad is shown until it closes or fails to show, as a phone
/// suspends the game beneath it: level clocks and the game's waits do not run while the player watches.
/// </summary>
public static class FullScreenAdTimePause
{
    public const string Reason = "FullScreenAd";

    public static void Follow(params FullScreenAdFacade[] ads)
    {
        ArgumentNullException.ThrowIfNull(ads);
        foreach (var ad in ads)
        {
            ad.Shown += Hold;
            ad.Closed += _ => Release();
            ad.FailedToShow += Release;
        }
    }

    private static void Hold() => GameTimePause.Hold(Reason);

    private static void Release() => GameTimePause.Release(Reason);
}

using KelvoraGames.Diagnostics;
using KelvoraGames.Managers;
using Platform.Web;

namespace KelvoraGames.Framework;

/// <summary>The offline start of a component that needs the internet: say so (a warning: being offline is expected), then start again once the network is back.</summary>
internal static class OfflineRestart
{
    public static bool IsOffline => InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable;

    public static void WhenOnline(Logger logger, Action restart)
    {
        logger.Warning("App is offline, will initialize again after being online.");
        Action<NetworkReachability>? handler = null;
        handler = reachability =>
        {
            if (reachability == NetworkReachability.NotReachable)
                return;
            InternetConnectionManager.NetworkReachabilityChanged -= handler;
            restart();
        };
        InternetConnectionManager.NetworkReachabilityChanged += handler;
    }
}

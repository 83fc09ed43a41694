using Platform.Web;

namespace DorizoObjects.Desktop;

/// <summary>Points the device services that this machine answers at it, as the command line asks.</summary>
internal static class DesktopBootstrap
{
    public static void Configure(DesktopOptions options)
    {
        Reachability.Current = options.Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
        LinkOpener.Opener = XdgLinkOpener.Open;
    }
}

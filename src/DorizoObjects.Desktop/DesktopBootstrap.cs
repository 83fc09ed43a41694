using Platform.Device;
using Platform.Storage;
using Platform.Threading;
using Platform.Web;

namespace DorizoObjects.Desktop;

/// <summary>Points the platform services at this machine, as the command line asks.</summary>
internal static class DesktopBootstrap
{
    public static void Configure(DesktopOptions options)
    {
        AppFolders.DataRoot = options.DataDirectory;
        AppFolders.StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "content");
        Prefs.Use(PreferenceStore.Open(AppFolders.PreferencesFilePath));
        Reachability.Current = options.Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
        LinkOpener.Opener = XdgLinkOpener.Open;
        MainThreadPoster.Poster = MainThreadQueue.Post;
    }
}

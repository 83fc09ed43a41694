/*
 * Calls the reset of each platform service in turn, so state set by one test does not leak into
 * the next. A static service added later needs its own line here.
 */
using Platform.Debugging;
using Platform.Device;
using Platform.Rendering;
using Platform.Resources;
using Platform.Serialization;
using Platform.Storage;
using Platform.Video;
using Platform.Web;

namespace Platform.Diagnostics;

/// <summary>Puts every static of the platform services back to its start-up state (for tests).</summary>
public static class PlatformServicesReset
{
    public static void ResetAll()
    {
        // Goes first, so anything logged by the resets below reaches the console instead of a
        // test's sink.
        PlatformLog.Reset();
        Prefs.Reset();
        AppFolders.Reset();
        AppInfo.Reset();
        ResourceCatalog.Reset();
        Addressables.Reset();
        NrbfTypeRegistry.ResetShared();
        WebRequests.Reset();
        Reachability.Reset();
        LinkOpener.Reset();
        PlatformIdentity.Reset();
        DeviceInfo.Reset();
        DeviceClock.Reset();
        AdvertisingId.Reset();
        DeepLinks.Reset();
        // Installs new recorders; ones a test still holds receive no more calls through the
        // bridge.
        HapticsBridge.Reset();
        MainThreadPoster.Reset();
        DebugConsole.Reset();
        RuntimeTextures.Reset();
        VideoDecoding.Reset();
    }
}

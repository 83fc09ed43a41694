using Platform.Web;

namespace DorizoObjects.Desktop;

/// <summary>Points the device services that this machine answers at it.</summary>
internal static class DesktopBootstrap
{
    public static void Configure()
    {
        LinkOpener.Opener = XdgLinkOpener.Open;
    }
}

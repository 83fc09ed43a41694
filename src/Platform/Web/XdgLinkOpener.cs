using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;
using Platform.Diagnostics;

namespace Platform.Web;

/// <summary>Opens a link with the desktop's "xdg-open", passing it as one argument and never through a shell.</summary>
public static class XdgLinkOpener
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The link opener is the one place that starts xdg-open.")]
    public static void Open(Uri uri)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            PlatformLog.Warning($"Could not open '{uri.AbsoluteUri}': {exception.Message}");
        }
    }
}

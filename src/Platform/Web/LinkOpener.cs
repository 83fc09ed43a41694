using Platform.Diagnostics;

namespace Platform.Web;

/// <summary>
/// Opens links in the user's browser. Only absolute http and https addresses are handed to the installed
/// opener; anything else (file paths, custom schemes, text with options in it) is refused and logged.
/// </summary>
public static class LinkOpener
{
    private static Action<Uri>? _opener;

    /// <summary>The program installs the real opener (see <see cref="XdgLinkOpener"/>); tests install a recorder.</summary>
    public static Action<Uri>? Opener
    {
        get => Volatile.Read(ref _opener);
        set => Volatile.Write(ref _opener, value);
    }

    /// <summary>Whether <paramref name="url"/> is an absolute http or https address with a host, the only links opened.</summary>
    public static bool IsOpenable(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host))
            return true;
        uri = null;
        return false;
    }

    public static bool OpenUrl(string url)
    {
        if (!IsOpenable(url, out var uri))
        {
            PlatformLog.Warning($"Refused to open link '{url}': only http and https links are opened.");
            return false;
        }
        var opener = Opener;
        if (opener is null)
        {
            PlatformLog.Warning($"No link opener is installed; '{uri.AbsoluteUri}' was not opened.");
            return false;
        }
        opener(uri);
        return true;
    }

    public static void Reset() => Opener = null;
}

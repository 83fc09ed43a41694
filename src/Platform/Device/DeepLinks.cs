namespace Platform.Device;

/// <summary>
/// The links the app is opened with: the one it was launched by, and those that arrive while it runs. The program
/// hands them in; nothing here opens or follows a link.
/// </summary>
public static class DeepLinks
{
    private static string? _launchUrl;
    private static Action<string>? _activated;

    /// <summary>The link the app was launched by, or null.</summary>
    public static string? LaunchUrl
    {
        get => Volatile.Read(ref _launchUrl);
        set => Volatile.Write(ref _launchUrl, value);
    }

    public static event Action<string> Activated
    {
        add => _activated += value;
        remove => _activated -= value;
    }

    /// <summary>A link arrived while the app runs.</summary>
    public static void Activate(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        _activated?.Invoke(url);
    }

    public static void Reset()
    {
        _launchUrl = null;
        _activated = null;
    }
}

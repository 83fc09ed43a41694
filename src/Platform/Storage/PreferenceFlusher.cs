using Platform.Scene;

namespace Platform.Storage;

/// <summary>
/// Writes the preference store when the application loses focus, pauses or quits. It quits last, so values
/// that other quit handlers set are in the file.
/// </summary>
public sealed class PreferenceFlusher : Behaviour
{
    /// <summary>Creates the flusher on an object that survives scene loads.</summary>
    public static PreferenceFlusher Install()
    {
        var host = new GameObject("[PreferenceFlusher]");
        DontDestroyOnLoad(host);
        return host.AddComponent<PreferenceFlusher>();
    }

    protected internal override int ApplicationQuitOrder => int.MaxValue;

    protected internal override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            Prefs.Save();
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused)
            Prefs.Save();
    }

    protected internal override void OnApplicationQuit() => Prefs.Save();
}

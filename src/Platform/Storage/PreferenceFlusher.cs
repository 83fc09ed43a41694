using Platform.Scene;
using Platform.Timing;

namespace Platform.Storage;

/// <summary>
/// Writes the preference store when the application loses focus, pauses or quits, and
/// <see cref="SaveDelaySeconds"/> of real time after <see cref="Prefs.SaveSoon"/> was asked. It quits last, so
/// values that other quit handlers set are in the file.
/// </summary>
public sealed class PreferenceFlusher : Behaviour
{
    /// <summary>How long a save request waits, so that the changes of one moment (a won level sets many values) are one write.</summary>
    public const double SaveDelaySeconds = 0.5;

    private double? _saveDueAt;

    /// <summary>Creates the flusher on an object that survives scene loads.</summary>
    public static PreferenceFlusher Install()
    {
        var host = new GameObject("[PreferenceFlusher]");
        DontDestroyOnLoad(host);
        return host.AddComponent<PreferenceFlusher>();
    }

    protected internal override int ApplicationQuitOrder => int.MaxValue;

    protected override void Update()
    {
        if (_saveDueAt is null)
        {
            if (Prefs.TakeSaveRequest())
                _saveDueAt = Time.UnscaledTime + SaveDelaySeconds;
            return;
        }
        if (Time.UnscaledTime + Time.WaitTolerance < _saveDueAt)
            return;
        _saveDueAt = null;
        Prefs.Save();
    }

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

using Platform.Scene;

namespace Platform.Timing;

/// <summary>
/// Stops game time while the application has lost its focus or is paused (a window minimised or in the background,
/// an app sent away on a phone), and lets it run again once it is focused and running.
/// </summary>
public sealed class BackgroundTimePause : Behaviour
{
    public const string Reason = "Background";

    private bool _unfocused;
    private bool _paused;

    /// <summary>Creates the pause on an object that survives scene loads.</summary>
    public static BackgroundTimePause Install()
    {
        var host = new GameObject("[" + nameof(BackgroundTimePause) + "]");
        DontDestroyOnLoad(host);
        return host.AddComponent<BackgroundTimePause>();
    }

    protected internal override void OnApplicationFocus(bool hasFocus)
    {
        _unfocused = !hasFocus;
        Apply();
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        _paused = paused;
        Apply();
    }

    protected override void OnDestroy() => GameTimePause.Release(Reason);

    private void Apply()
    {
        if (_unfocused || _paused)
            GameTimePause.Hold(Reason);
        else
            GameTimePause.Release(Reason);
    }
}

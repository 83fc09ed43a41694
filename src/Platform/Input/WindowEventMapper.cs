namespace Platform.Input;

/// <summary>
/// Turns the window flags a back end polls each frame into application events, raised only on
/// change. The window starts focused and not minimised, so the first frame raises nothing in the
/// usual case; a quit request is raised once.
/// </summary>
public sealed class WindowEventMapper : IApplicationEventSource
{
    private bool _focused = true;
    private bool _paused;

    public event Action<bool>? FocusChanged;
    public event Action<bool>? PauseChanged;
    public event Action? QuitRequested;

    public bool QuitWasRequested { get; private set; }

    public void Update(bool focused, bool minimized, bool closeRequested)
    {
        // Leaving: focus goes before the pause; coming back: the pause ends before focus returns.
        if (minimized)
        {
            UpdateFocus(focused);
            UpdatePause(minimized);
        }
        else
        {
            UpdatePause(minimized);
            UpdateFocus(focused);
        }
        if (closeRequested && !QuitWasRequested)
        {
            QuitWasRequested = true;
            QuitRequested?.Invoke();
        }
    }

    private void UpdateFocus(bool focused)
    {
        if (focused == _focused)
            return;
        _focused = focused;
        FocusChanged?.Invoke(focused);
    }

    private void UpdatePause(bool paused)
    {
        if (paused == _paused)
            return;
        _paused = paused;
        PauseChanged?.Invoke(paused);
    }
}

namespace Platform.Input;

/// <summary>
/// Application-level happenings of the window or device, raised at the start of a frame before
/// any game code runs: focus gained or lost, paused (minimised) or resumed, and a request to quit.
/// </summary>
public interface IApplicationEventSource
{
    event Action<bool>? FocusChanged;
    event Action<bool>? PauseChanged;
    event Action? QuitRequested;
}

using Platform.Debugging;
using Platform.Input;

namespace DorizoObjects.Desktop.Input;

/// <summary>
/// The touches the game receives from the window: the mouse feed's, except while the debug console is open, when the
/// console takes the taps and the game receives nothing.
/// </summary>
internal sealed class DesktopInput(IInputSource feed, DebugConsolePanel console) : IInputSource
{
    private readonly InputState _consoleInput = new();

    public void DrainInto(List<RawInput> into)
    {
        if (!console.IsOpen)
        {
            feed.DrainInto(into);
            return;
        }
        _consoleInput.Update(feed);
        foreach (var pointer in _consoleInput.Events.Where(pointer => pointer.Kind == PointerEventKind.Click))
            console.Tap(pointer.Position);
    }
}

using Platform.Debugging;
using Platform.Input;

namespace DorizoObjects.Desktop.Input;

/// <summary>
/// The touches the game receives from the window: the scripted steps of the frame, then the mouse feed's, except while
/// the debug console is open, when the console takes the taps and the wheel (which scrolls it) and the game receives
/// nothing.
/// </summary>
internal sealed class DesktopInput(IInputSource feed, DebugConsolePanel console) : IInputSource
{
    private const float RowsPerNotch = 3;

    private readonly InputState _consoleInput = new();
    private readonly List<RawInput> _scripted = [];

    /// <summary>Steps of a script that reach the game with the next frame's mouse input, ahead of it.</summary>
    public void Queue(IReadOnlyList<RawInput> steps) => _scripted.AddRange(steps);

    public void DrainInto(List<RawInput> into)
    {
        var source = new FrameSource(_scripted, feed);
        if (!console.IsOpen)
        {
            source.DrainInto(into);
            return;
        }
        _consoleInput.Update(source);
        foreach (var pointer in _consoleInput.Events.Where(pointer => pointer.Kind == PointerEventKind.Click))
            console.Tap(pointer.Position);
        // A notch away from the player scrolls up, as in any list.
        if (_consoleInput.WheelDelta != 0)
            console.Scroll(-(int)MathF.Round(_consoleInput.WheelDelta * RowsPerNotch));
    }

    private readonly struct FrameSource(List<RawInput> scripted, IInputSource feed) : IInputSource
    {
        public void DrainInto(List<RawInput> into)
        {
            into.AddRange(scripted);
            scripted.Clear();
            feed.DrainInto(into);
        }
    }
}

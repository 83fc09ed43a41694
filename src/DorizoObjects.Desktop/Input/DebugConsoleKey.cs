using Raylib_cs;

namespace DorizoObjects.Desktop.Input;

/// <summary>
/// Watches F1 and the backquote key, which show and hide the debug console. Like the mouse feed it is
/// sampled after every event poll, so a short key press between two frames is not lost.
/// </summary>
internal sealed class DebugConsoleKey
{
    private bool _pressed;

    public void Sample()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F1) || Raylib.IsKeyPressed(KeyboardKey.Grave))
            _pressed = true;
    }

    /// <summary>Whether the key went down since the last call.</summary>
    public bool TakePress()
    {
        var pressed = _pressed;
        _pressed = false;
        return pressed;
    }
}

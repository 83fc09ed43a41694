using System.Text;
using Platform.Debugging;
using Raylib_cs;

namespace DorizoObjects.Desktop.Input;

/// <summary>
/// The keyboard of the debug console: F1 and the backquote key show and hide it; while it is open, typed characters,
/// Backspace, Enter and Escape go to its open field, and Page Up and Page Down scroll its rows. Like the mouse feed it is sampled after every event poll, so a
/// short key press between two frames is not lost, and handed over once per frame.
/// </summary>
internal sealed class DebugConsoleKeyboard
{
    private const char ToggleCharacter = '`';

    private readonly StringBuilder _typed = new();
    private bool _toggle;
    private int _erases;
    private bool _confirm;
    private bool _cancel;
    private int _pages;

    public void Sample()
    {
        // The pressed-key queue keeps a press that was released again before the poll ended (a quick tap), which the
        // key state misses.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            Take(key);
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            _erases++;
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint != ToggleCharacter)
                _typed.Append(char.ConvertFromUtf32(codepoint));
        }
    }

    private void Take(KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.F1 or KeyboardKey.Grave:
                _toggle = true;
                break;
            case KeyboardKey.Backspace:
                _erases++;
                break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter:
                _confirm = true;
                break;
            case KeyboardKey.Escape:
                _cancel = true;
                break;
            case KeyboardKey.PageDown:
                _pages++;
                break;
            case KeyboardKey.PageUp:
                _pages--;
                break;
        }
    }

    /// <summary>Hands the keys since the last call to the console, in the order a tester expects: typing before Enter.</summary>
    public void ApplyTo(DebugConsolePanel console)
    {
        if (_toggle)
            console.Toggle();
        else if (console.IsOpen)
        {
            console.Type(_typed.ToString());
            for (var erase = 0; erase < _erases; erase++)
                console.Erase();
            if (_confirm)
                console.Confirm();
            if (_cancel)
                console.Cancel();
            if (_pages != 0)
                console.Scroll(_pages * DebugConsolePanel.VisibleRows);
        }
        _typed.Clear();
        (_toggle, _erases, _confirm, _cancel, _pages) = (false, 0, false, false, 0);
    }
}

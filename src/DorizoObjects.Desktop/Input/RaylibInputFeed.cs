using System.Numerics;
using Platform.Input;
using Platform.Rendering;
using Raylib_cs;

namespace DorizoObjects.Desktop.Input;

/// <summary>
/// The mouse as touch 0 and the wheel as notches, in canvas coordinates. <see cref="Sample"/> runs
/// after every event poll, also the extra polls while a frame waits, and queues each edge it
/// sees, so a click that starts and ends between two frames still arrives as a press and a release.
/// </summary>
internal sealed class RaylibInputFeed : IInputSource
{
    private const int MouseTouchId = 0;

    private readonly List<RawInput> _pending = [];
    private Vector2 _lastPosition = new(float.NaN);

    public void Sample(Letterbox letterbox)
    {
        var position = letterbox.ToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            _pending.Add(RawInput.Down(MouseTouchId, position));
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            _pending.Add(RawInput.Up(MouseTouchId, position));
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) && position != _lastPosition)
            _pending.Add(RawInput.Move(MouseTouchId, position));
        _lastPosition = position;

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            _pending.Add(RawInput.Wheel(wheel, position));
    }

    public void DrainInto(List<RawInput> into)
    {
        into.AddRange(_pending);
        _pending.Clear();
    }
}

using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The pointer picture of the current frame, which game code polls: touches that are down, what
/// was pressed and released this frame, the pointer events in order, and the wheel. A press and a
/// release in the same frame both count, and make a click.
/// </summary>
public sealed class InputState
{
    private readonly List<RawInput> _raw = [];
    private readonly List<TouchPoint> _touches = [];
    private readonly List<PointerEvent> _events = [];
    private readonly HashSet<int> _pressed = [];
    private readonly HashSet<int> _released = [];
    private readonly Dictionary<int, Vector2> _lastPositions = [];

    /// <summary>How far (canvas pixels) a touch must move from where it went down before it drags instead of clicking.</summary>
    public float DragThreshold { get; set; } = 16f;

    public IReadOnlyList<PointerEvent> Events => _events;
    public IReadOnlyList<TouchPoint> Touches => _touches;
    public int TouchCount => _touches.Count;
    public float WheelDelta { get; private set; }

    /// <summary>The last position any touch, the hovering mouse or the wheel reported.</summary>
    public Vector2 PointerPosition { get; private set; }

    public TouchPoint GetTouch(int index) => _touches[index];

    public bool IsHeld(int touchId = 0) => IndexOf(touchId) >= 0;
    public bool WasPressedThisFrame(int touchId = 0) => _pressed.Contains(touchId);
    public bool WasReleasedThisFrame(int touchId = 0) => _released.Contains(touchId);

    /// <summary>Starts a new frame: forgets the previous frame's edges and takes in what the source reported.</summary>
    public void Update(IInputSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _events.Clear();
        _pressed.Clear();
        _released.Clear();
        WheelDelta = 0f;
        _raw.Clear();
        source.DrainInto(_raw);
        foreach (var input in _raw)
            Apply(input);
    }

    private void Apply(RawInput input)
    {
        PointerPosition = input.Position;
        switch (input.Kind)
        {
            case RawInputKind.TouchDown:
                if (IndexOf(input.TouchId) >= 0)
                    End(input.TouchId, _lastPositions[input.TouchId], allowClick: false);
                _touches.Add(new TouchPoint(input.TouchId, input.Position, input.Position, false));
                _lastPositions[input.TouchId] = input.Position;
                _pressed.Add(input.TouchId);
                _events.Add(new PointerEvent(PointerEventKind.Down, input.TouchId, input.Position));
                break;
            case RawInputKind.TouchMove:
                Move(input.TouchId, input.Position);
                break;
            case RawInputKind.TouchUp:
                if (IndexOf(input.TouchId) >= 0)
                {
                    Move(input.TouchId, input.Position);
                    End(input.TouchId, input.Position, allowClick: true);
                }
                break;
            case RawInputKind.Wheel:
                WheelDelta += input.WheelDelta;
                break;
        }
    }

    private void Move(int touchId, Vector2 position)
    {
        var index = IndexOf(touchId);
        if (index < 0)
            return;
        var touch = _touches[index];
        var delta = position - _lastPositions[touchId];
        if (delta == Vector2.Zero)
            return;
        _lastPositions[touchId] = position;
        if (!touch.IsDragging && Vector2.Distance(position, touch.StartPosition) >= DragThreshold)
        {
            _touches[index] = touch with { Position = position, IsDragging = true };
            _events.Add(new PointerEvent(PointerEventKind.DragBegin, touchId, position, position - touch.StartPosition));
            return;
        }
        _touches[index] = touch with { Position = position };
        if (touch.IsDragging)
            _events.Add(new PointerEvent(PointerEventKind.Drag, touchId, position, delta));
    }

    // A second down for a touch that never came up (a lost release) ends the first one without a click.
    private void End(int touchId, Vector2 position, bool allowClick)
    {
        var index = IndexOf(touchId);
        var touch = _touches[index];
        _touches.RemoveAt(index);
        _lastPositions.Remove(touchId);
        _released.Add(touchId);
        _events.Add(new PointerEvent(PointerEventKind.Up, touchId, position));
        if (touch.IsDragging)
            _events.Add(new PointerEvent(PointerEventKind.DragEnd, touchId, position));
        else if (allowClick)
            _events.Add(new PointerEvent(PointerEventKind.Click, touchId, position));
    }

    private int IndexOf(int touchId) => _touches.FindIndex(t => t.Id == touchId);
}

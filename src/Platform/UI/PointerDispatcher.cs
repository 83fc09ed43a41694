/*
 * Keeps a press for a touch from its down event to the end of the frame in which it comes up, so
 * later events go to handlers tied to the object first pressed, wherever the finger has moved. A
 * frame's pass collects finger positions, replays the events in order, drops ended presses, then
 * handles the pinch and the wheel. Handlers are found by raycasting a point and climbing from the
 * object hit. Pinches are measured from finger positions rather than from events, and their state
 * is carried from frame to frame beside the presses.
 */
using System.Numerics;
using Platform.Input;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Turns a frame's pointer events into calls on UI handlers. A tap goes to the click handler the
/// touch went down on, and only when it also comes up over that handler; a drag stays with the
/// handler that took it; two fingers pinch the handler under their midpoint; the wheel scrolls
/// the handler under the pointer.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly Dictionary<int, Press> _presses = [];
    /// <summary>
    /// Scratch lists, cleared and refilled on each pass instead of being allocated again.
    /// </summary>
    private readonly List<Vector2> _fingers = [];
    private readonly List<int> _ended = [];
    private IPinchHandler? _pinch;
    /// <summary>
    /// Kept apart from the handler because a pinch begun over no handler is still under way;
    /// without it the lookup would repeat as the fingers slide and could pick up a handler midway.
    /// </summary>
    private bool _pinching;
    private float _pinchSpan;

    public void Dispatch(InputState input, UiFrame frame)
    {
        _fingers.Clear();
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
            _fingers.Add(touches[i].Position);
        var events = input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var pointer = events[i];
            Dispatch(pointer, frame);
            if (pointer.Kind == PointerEventKind.Up)
                _fingers.Add(pointer.Position);
        }

        // Ended presses go only after the whole event list is replayed, so a click or drag end
        // that follows the up event in the same frame still finds its press.
        _ended.Clear();
        foreach (var (id, press) in _presses)
        {
            if (press.Ended)
                _ended.Add(id);
        }
        foreach (var id in _ended)
            _presses.Remove(id);
        DispatchPinch(_fingers, input.TouchCount, frame);
        DispatchWheel(input, frame);
    }

    private void Dispatch(PointerEvent pointer, UiFrame frame)
    {
        _presses.TryGetValue(pointer.TouchId, out var press);
        switch (pointer.Kind)
        {
            case PointerEventKind.Down:
                var hit = frame.Raycast(pointer.Position)?.GameObject;
                // A press over nothing is stored too, with null handlers: it still counts as a
                // finger down, and its later events fall through harmlessly.
                press = new Press(hit, Find<IPointerClickHandler>(hit), pointer.Position);
                _presses[pointer.TouchId] = press;
                Find<IPointerDownHandler>(hit)?.OnPointerDown(Data(pointer, press));
                break;
            case PointerEventKind.Up when press is not null:
                // Set before the handler is called, so the touch count it receives no longer
                // includes the lifted finger: with two down, the first up reports 1.
                press.Ended = true;
                Find<IPointerUpHandler>(press.Object)?.OnPointerUp(Data(pointer, press));
                break;
            case PointerEventKind.Click when press?.Click is not null:
                // A second raycast at the release point must lead to the same handler instance, so
                // sliding off a button before letting go cancels the tap, while sliding between
                // two children of one button does not.
                if (Find<IPointerClickHandler>(frame.Raycast(pointer.Position)?.GameObject) == press.Click)
                    press.Click.OnPointerClick(Data(pointer, press));
                break;
            case PointerEventKind.DragBegin when press is not null:
                // Looked up from the pressed object, not from what lies under the finger now; the
                // begin and end calls are optional extras of that same handler.
                press.Drag = Find<IDragHandler>(press.Object);
                (press.Drag as IBeginDragHandler)?.OnBeginDrag(Data(pointer, press));
                break;
            case PointerEventKind.Drag when press?.Drag is not null:
                press.Drag.OnDrag(Data(pointer, press));
                break;
            case PointerEventKind.DragEnd when press?.Drag is not null:
                (press.Drag as IEndDragHandler)?.OnEndDrag(Data(pointer, press));
                break;
        }
    }

    // Fingers lifted this frame count with the place they came up, so the last move of a pinch is not lost.
    private void DispatchPinch(List<Vector2> fingers, int touchCount, UiFrame frame)
    {
        if (fingers.Count >= 2)
        {
            var span = Vector2.Distance(fingers[0], fingers[1]);
            var middle = (fingers[0] + fingers[1]) / 2f;
            // The first frame with two fingers only records the span and picks the handler, since
            // there is nothing yet to compare with.
            if (!_pinching)
            {
                (_pinching, _pinchSpan) = (true, span);
                _pinch = Find<IPinchHandler>(frame.Raycast(middle)?.GameObject);
            }
            else if (span != _pinchSpan && _pinchSpan > 0f)
            {
                // The scale is relative to the last reported span, not to the start of the pinch:
                // spans of 200, 300 and 330 report 1.5 and then 1.1, which the receiver multiplies
                // together.
                var scale = span / _pinchSpan;
                _pinchSpan = span;
                _pinch?.OnPinch(new PointerEventData { Position = middle, PressPosition = middle, PinchScale = scale, TouchCount = fingers.Count });
            }
        }

        // Tested after the move is sent and against the touches still down, so the frame that
        // lifts a finger delivers its last scale before the pinch is forgotten.
        if (touchCount < 2)
            (_pinch, _pinching) = (null, false);
    }

    private static void DispatchWheel(InputState input, UiFrame frame)
    {
        if (input.WheelDelta == 0f)
            return;
        var position = input.PointerPosition;
        Find<IScrollHandler>(frame.Raycast(position)?.GameObject)?.OnScroll(
            new PointerEventData { Position = position, PressPosition = position, WheelDelta = input.WheelDelta, TouchCount = input.TouchCount });
    }

    /// <summary>
    /// Counts touches whose press has not ended, so a drag handler can tell a lone finger from a
    /// pinch, during which drag events keep coming.
    /// </summary>
    private PointerEventData Data(PointerEvent pointer, Press press) => new()
    {
        TouchId = pointer.TouchId,
        Position = pointer.Position,
        PressPosition = press.Position,
        Delta = pointer.Delta,
        PressedObject = press.Object,
        TouchCount = _presses.Values.Count(other => !other.Ended),
    };

    /// <summary>The first active, enabled handler on the object or up its parents.</summary>
    private static T? Find<T>(GameObject? start)
        where T : class
    {
        for (var node = start?.Transform; node is not null; node = node.Parent)
        {
            foreach (var handler in node.GameObject.GetComponents<T>())
            {
                // A handler that is not a Behaviour has no enabled state and is accepted; a
                // switched-off one is passed over and the search goes on upwards.
                if (handler is not Behaviour { IsActiveAndEnabled: false })
                    return handler;
            }
        }

        return null;
    }

    private sealed class Press(GameObject? pressed, IPointerClickHandler? click, Vector2 position)
    {
        public GameObject? Object { get; } = pressed;

        public IPointerClickHandler? Click { get; } = click;

        public Vector2 Position { get; } = position;

        public IDragHandler? Drag { get; set; }

        public bool Ended { get; set; }
    }
}

/*
 * Feeds scripted input from an InputDriver into an InputState and checks the held state, touches,
 * wheel and pointer events that come out. The driver queues input in frames separated by
 * NextFrame, and each Update consumes one of them, so the number of Update calls must match the
 * frames queued. Events describe the latest Update alone, which is why tests spanning several
 * frames collect them as they go.
 */
using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Input;

public class InputStateTests
{
    private static readonly Vector2 Here = new(100f, 200f);

    private readonly InputDriver _driver = new();
    private readonly InputState _state = new();

    [Fact]
    public void a_press_and_release_in_one_frame_both_count_and_make_a_click()
    {
        _driver.Tap(Here);

        _state.Update(_driver);

        Assert.True(_state.WasPressedThisFrame());
        Assert.True(_state.WasReleasedThisFrame());
        Assert.False(_state.IsHeld());
        // The touch has already ended within the frame, so none remains although both edges are
        // reported.
        Assert.Equal(0, _state.TouchCount);
        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click], Kinds());
        Assert.All(_state.Events, e => Assert.Equal(Here, e.Position));
    }

    [Fact]
    public void a_held_press_is_pressed_once_then_held_then_released()
    {
        // Queues three frames: the press, an empty one and the release.
        _driver.Down(Here).NextFrame().NextFrame().Up(Here);

        _state.Update(_driver);
        Assert.True(_state.WasPressedThisFrame());
        Assert.True(_state.IsHeld());

        _state.Update(_driver);
        Assert.False(_state.WasPressedThisFrame());
        Assert.True(_state.IsHeld());
        // Holding still yields no events, yet the touch and its position remain available.
        Assert.Empty(_state.Events);
        Assert.Equal(Here, _state.GetTouch(0).Position);

        _state.Update(_driver);
        Assert.True(_state.WasReleasedThisFrame());
        Assert.False(_state.IsHeld());
        Assert.Equal([PointerEventKind.Up, PointerEventKind.Click], Kinds());
    }

    [Fact]
    public void moving_past_the_threshold_drags_instead_of_clicking()
    {
        var to = Here + new Vector2(300f, 0f);
        _driver.Drag(Here, to, frames: 3);
        // One frame for the press plus three for the moves; the release shares the last move's
        // frame.
        Assert.Equal(4, _driver.PendingFrames);

        var kinds = new List<PointerEventKind>();
        var drags = new List<PointerEvent>();
        for (var frame = 0; frame < 4; frame++)
        {
            _state.Update(_driver);
            kinds.AddRange(Kinds());
            drags.AddRange(_state.Events.Where(e => e.Kind is PointerEventKind.DragBegin or PointerEventKind.Drag));
        }

        // The first move past the threshold yields DragBegin in place of Drag, so three moves give
        // one DragBegin and two Drags. A drag ends with Up and DragEnd, without a Click.
        Assert.Equal([PointerEventKind.Down, PointerEventKind.DragBegin, PointerEventKind.Drag, PointerEventKind.Drag, PointerEventKind.Up, PointerEventKind.DragEnd], kinds);
        // DragBegin carries a delta too. Leaving it out would lose the first 100 of the 300 units.
        Assert.Equal(to - Here, drags.Aggregate(Vector2.Zero, (sum, e) => sum + e.Delta));
        Assert.DoesNotContain(PointerEventKind.Click, kinds);
    }

    [Fact]
    public void a_wobble_below_the_threshold_is_still_a_click()
    {
        // The pointer strays by about 7 units at most, which is still below the drag threshold.
        _driver.Down(Here).NextFrame().Move(Here + new Vector2(5f, 5f)).Up(Here + new Vector2(6f, 4f));

        _state.Update(_driver);
        _state.Update(_driver);

        Assert.Equal([PointerEventKind.Up, PointerEventKind.Click], Kinds());
    }

    [Fact]
    public void two_fingers_are_tracked_separately()
    {
        var center = new Vector2(540f, 960f);
        // The span grows by (600 - 200) / 2 = 200 a frame: 200 at the press, 400 after one move,
        // 600 in the frame that also releases both fingers.
        _driver.Pinch(center, startSpan: 200f, endSpan: 600f, frames: 2);

        _state.Update(_driver);
        Assert.Equal(2, _state.TouchCount);
        Assert.True(_state.WasPressedThisFrame(0));
        Assert.True(_state.WasPressedThisFrame(1));
        Assert.Equal(200f, Vector2.Distance(_state.GetTouch(0).Position, _state.GetTouch(1).Position), 3);

        _state.Update(_driver);
        Assert.Equal(400f, Vector2.Distance(_state.GetTouch(0).Position, _state.GetTouch(1).Position), 3);

        _state.Update(_driver);
        Assert.Equal(0, _state.TouchCount);
        Assert.True(_state.WasReleasedThisFrame(1));
        // Each finger moved 100 units a frame, enough for a drag of its own, so two DragEnd events
        // are expected.
        Assert.Equal(2, _state.Events.Count(e => e.Kind == PointerEventKind.DragEnd));
    }

    [Fact]
    public void wheel_notches_add_up_within_a_frame_and_reset_on_the_next()
    {
        _driver.Wheel(1f, Here).Wheel(1f, Here).NextFrame().Wheel(-1f, Here);

        _state.Update(_driver);
        Assert.Equal(2f, _state.WheelDelta);
        Assert.Equal(Here, _state.PointerPosition);

        _state.Update(_driver);
        Assert.Equal(-1f, _state.WheelDelta);

        // Nothing is queued any more; an Update with no input still has to clear the previous
        // frame's delta.
        _state.Update(_driver);
        Assert.Equal(0f, _state.WheelDelta);
    }

    [Fact]
    public void odd_edges_neither_throw_nor_invent_clicks()
    {
        // Starts with a release and a move for touches that were never pressed, then presses touch
        // 0 twice without a release in between.
        _driver.Up(Here, touchId: 3).Move(Here, touchId: 4).NextFrame()
            .Down(Here).NextFrame().Down(Here + new Vector2(50f, 0f)).NextFrame().Up(Here + new Vector2(50f, 0f));

        _state.Update(_driver);
        Assert.Empty(_state.Events);

        _state.Update(_driver);
        _state.Update(_driver);
        // The second press first closes the open one with an Up, without a Click, and then begins
        // anew. One touch remains.
        Assert.Equal([PointerEventKind.Up, PointerEventKind.Down], Kinds());
        Assert.Equal(1, _state.TouchCount);

        _state.Update(_driver);
        // The release is at the second press's position, so this pair does count as a click.
        Assert.Equal([PointerEventKind.Up, PointerEventKind.Click], Kinds());
    }

    private List<PointerEventKind> Kinds() => _state.Events.Select(e => e.Kind).ToList();
}

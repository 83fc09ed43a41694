/*
 * Checks that a drag is delivered to one handler from start to end, and that its positions can be
 * turned back into world points. DragRecorder stores the events it receives, and the tests inspect
 * that list once RunInput has played the queued input.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class DragTests : PlatformTest
{
    private static readonly Vector2 Center = new(540, 960);
    private readonly UiFixture _ui;

    public DragTests() => _ui = new UiFixture();

    [Fact]
    public void a_drag_stays_with_the_handler_it_started_on_from_begin_to_end()
    {
        // The parent could handle the drag too, so the test shows that the piece, being nearer to
        // the pointer, keeps it.
        var scroll = UiLayout.Stretch("Panel", _ui.CanvasObject.Transform).GameObject.AddComponent<ScrollRect>();
        var piece = _ui.ImageAt("Piece", Center, new Vector2(100, 100), scroll.Transform).GameObject.AddComponent<DragRecorder>();
        var from = UiFixture.Screen(Center);
        var to = UiFixture.Screen(Center + new Vector2(400, 300));

        _ui.Input.Drag(from, to, frames: 4);
        _ui.RunInput();

        Assert.Equal("begin", piece.Events[0].Kind);
        Assert.Equal(from, piece.Events[0].Data.PressPosition);
        Assert.Equal(["begin", "drag", "drag", "drag", "end"], piece.Events.Select(e => e.Kind));
        Assert.Equal(to, piece.Events[^1].Data.Position);
        // The begin event already carries part of the movement; leaving its delta out would make
        // the sum fall short.
        Assert.Equal(to - from, piece.Events.Where(e => e.Kind != "end").Aggregate(Vector2.Zero, (sum, e) => sum + e.Data.Delta));
        Assert.Same(piece.GameObject, piece.Events[0].Data.PressedObject);
    }

    [Fact]
    public void the_drag_position_maps_to_the_world_through_the_main_camera()
    {
        // The tag is what makes this camera the main one.
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var piece = _ui.ImageAt("Piece", Center, new Vector2(100, 100)).GameObject.AddComponent<DragRecorder>();

        _ui.Input.Drag(UiFixture.Screen(Center), UiFixture.Screen(new Vector2(100, 200)));
        _ui.RunInput();

        var last = piece.Events[^1].Data.Position;
        Assert.Equal(new Vector3(100, 200, 0), camera.ScreenToWorldPoint(new Vector3(last, 10f)));
    }

    /// <summary>
    /// Stores eventData as it is passed in, and the tests read it after the drag is over. Deltas
    /// and positions must therefore still hold the values of their own event by then.
    /// </summary>
    private sealed class DragRecorder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<(string Kind, PointerEventData Data)> Events { get; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Events.Add(("begin", eventData));

        public void OnDrag(PointerEventData eventData) => Events.Add(("drag", eventData));

        public void OnEndDrag(PointerEventData eventData) => Events.Add(("end", eventData));
    }
}

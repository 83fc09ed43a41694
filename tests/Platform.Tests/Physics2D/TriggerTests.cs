/*
 * Tests the trigger shapes at two levels: geometry, by calling OverlapPoint and Overlaps directly,
 * and enter and exit messages, by moving objects and stepping the frame loop. Shape builds a named
 * object with a circle, box or polygon at a given place, and TriggerLog notes the messages an
 * object receives. Overlap messages appear only after a Step, so a change of position must be
 * followed by one before the log is read.
 */
using System.Numerics;
using Platform.Physics2D;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Physics2D;

public sealed class TriggerTests : PlatformTest
{
    /// <summary>
    /// Shapes are centred on (100, 100). The box reaches 30 units each way, so x = 130 lies on its
    /// edge and counts as inside, while 131 is outside. The polygon is a diamond: (110, 110) is 10
    /// + 10 = 20 from the centre, within its 30.
    /// </summary>
    public static TheoryData<string, Vector2, bool> Points => new()
    {
        { "circle", new(140, 100), true },
        { "circle", new(150.1f, 100), false },
        { "box", new(130, 79), true },
        { "box", new(131, 100), false },
        { "polygon", new(110, 110), true },
        { "polygon", new(110, 160), false },
        { "polygon", new(100, 100), true },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void a_point_is_inside_or_outside_each_shape(string shape, Vector2 point, bool inside)
    {
        var trigger = Shape(shape, new Vector2(100, 100));

        Assert.Equal(inside, trigger.OverlapPoint(point));
    }

    [Fact]
    public void a_concave_polygon_leaves_its_notch_empty()
    {
        var u = new GameObject("U").AddComponent<PolygonTrigger2D>();
        // A U whose notch spans x 30 to 60 above y = 30. The point (45, 60) lies in the notch, so
        // a test against the bounding box or convex hull would wrongly accept it.
        u.Points = [new(0, 0), new(90, 0), new(90, 90), new(60, 90), new(60, 30), new(30, 30), new(30, 90), new(0, 90)];

        Assert.True(u.OverlapPoint(new Vector2(15, 60)));
        Assert.False(u.OverlapPoint(new Vector2(45, 60)));
    }

    [Fact]
    public void shapes_follow_position_rotation_and_scale()
    {
        var box = Shape("box", new Vector2(500, 500));
        // Scaling doubles the half width to 60, and the quarter turn then lays that side along y.
        // A point 55 away is inside vertically but outside horizontally, where the reach is 30.
        box.Transform.LocalRotationZ = 90f;
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        Assert.True(box.OverlapPoint(new Vector2(500, 555)));
        Assert.False(box.OverlapPoint(new Vector2(555, 500)));
    }

    /// <summary>
    /// Distances sit just either side of contact. Two boxes touch at 30 + 30 = 60, hence 59 and 61.
    /// The circle cases fit a radius of 50: contact at 100 with another circle and at 80 with a
    /// box.
    /// </summary>
    [Theory]
    [InlineData("circle", "circle", 95f, true)]
    [InlineData("circle", "circle", 105f, false)]
    [InlineData("circle", "box", 75f, true)]
    [InlineData("circle", "box", 85f, false)]
    [InlineData("box", "box", 59f, true)]
    [InlineData("box", "box", 61f, false)]
    [InlineData("box", "polygon", 30f, true)]
    [InlineData("polygon", "polygon", 45f, true)]
    [InlineData("polygon", "polygon", 61f, false)]
    public void shapes_overlap_when_near_enough(string first, string second, float distance, bool overlap)
    {
        var a = Shape(first, new Vector2(100, 100));
        var b = Shape(second, new Vector2(100 + distance, 100));

        Assert.Equal(overlap, a.Overlaps(b));
        // Overlap must be symmetric, whichever shape is asked.
        Assert.Equal(overlap, b.Overlaps(a));
    }

    [Fact]
    public void both_objects_hear_enter_and_exit_once_through_the_frame_loop()
    {
        var item = Shape("box", new Vector2(0, 0));
        var target = Shape("circle", new Vector2(500, 0));
        var itemLog = item.GameObject.AddComponent<TriggerLog>();
        var targetLog = target.GameObject.AddComponent<TriggerLog>();

        // A first frame with the shapes apart, so that the later enter comes from the move.
        Step();
        item.Transform.Position = new Vector3(480, 0, 0);
        Step();
        // A second frame with nothing moved; the overlap continues and must not log another enter.
        Step();
        item.Transform.Position = new Vector3(-500, 0, 0);
        Step();

        Assert.Equal(["enter Circle", "exit Circle"], itemLog.Entries);
        Assert.Equal(["enter Box", "exit Box"], targetLog.Entries);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void a_trigger_that_goes_away_ends_its_overlaps(string how)
    {
        var item = Shape("box", new Vector2(0, 0));
        var target = Shape("box", new Vector2(50, 0));
        var targetLog = target.GameObject.AddComponent<TriggerLog>();
        // The boxes are 50 apart, less than 60, so this frame establishes the overlap that is then
        // broken.
        Step();

        switch (how)
        {
            case "deactivated": item.GameObject.SetActive(false); break;
            case "disabled": item.Enabled = false; break;
            // Destruction gets a frame of its own before the common Step. The log must still hold
            // a single exit after both.
            case "destroyed": EngineObject.Destroy(item.GameObject); Step(); break;
        }

        Step();

        Assert.Equal(["enter Box", "exit Box"], targetLog.Entries);
        Assert.False(TriggerSystem2D.Shared.AreTouching(item, target));
    }

    private static void Step() => FrameLoop.Step(1f / 60f);

    /// <summary>
    /// The object's name is the kind with a capital first letter, which is where log entries such
    /// as "enter Box" come from. A kind other than "circle" or "box" becomes a polygon.
    /// </summary>
    private static Trigger2D Shape(string kind, Vector2 position)
    {
        var name = char.ToUpperInvariant(kind[0]) + kind[1..];
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = new Vector3(position, 0f);
        Trigger2D trigger = kind switch
        {
            "circle" => gameObject.AddComponent<CircleTrigger2D>(),
            "box" => gameObject.AddComponent<BoxTrigger2D>(),
            _ => gameObject.AddComponent<PolygonTrigger2D>(),
        };
        // Boxes and polygons get a size here; a circle keeps its component's default radius, and
        // the expected distances depend on that.
        switch (trigger)
        {
            case BoxTrigger2D box:
                box.Size = new Vector2(60, 60);
                break;
            case PolygonTrigger2D polygon:
                polygon.Points = [new(0, -30), new(30, 0), new(0, 30), new(-30, 0)];
                break;
        }

        return trigger;
    }

    /// <summary>
    /// Records messages in arrival order under the other trigger's name, so a duplicate or missing
    /// message shows up in the list.
    /// </summary>
    private sealed class TriggerLog : Behaviour, ITriggerHandler2D
    {
        public List<string> Entries { get; } = [];

        public void OnTriggerEnter2D(Trigger2D other) => Entries.Add("enter " + other.Name);

        public void OnTriggerExit2D(Trigger2D other) => Entries.Add("exit " + other.Name);
    }
}

/*
 * Checks how a RectTransform turns anchors, pivot, size and position into a world rectangle, and
 * how that rectangle follows changes to its parents or its transform. The tests build rectangles
 * under the fixture's 1080 by 1920 root canvas and compare corners 0 and 2, the bottom left and
 * top right ones while nothing is rotated. UiLayout.Box anchors to the parent's bottom left corner
 * with a centred pivot, and UiLayout.Stretch fills the parent.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class RectTransformTests : PlatformTest
{
    // Built after the base constructor has reset the platform.
    private readonly UiFixture _ui;

    public RectTransformTests() => _ui = new UiFixture();

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot point is offset from the anchors
    /// by anchoredPosition. In the row with anchors (0, 0.25) and (1, 0.75) the span is 1080 by 960
    /// starting at y 480. Adding -40 gives a width of 1040, and the offset of 20 puts the box at x
    /// 20 to 1060.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> world min, world max (y up)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), Vector2.Zero, new(440, 910), new(640, 1010) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), new(10, -20), new(450, 890), new(650, 990) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200, 100), Vector2.Zero, new(0, 0), new(200, 100) },
        { Vector2.One, Vector2.One, Vector2.One, new(200, 100), Vector2.Zero, new(880, 1820), new(1080, 1920) },
        { new(0, 1), new(0, 1), new(0, 1), new(300, 150), new(40, -40), new(40, 1730), new(340, 1880) },
        { new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(1080, 200), Vector2.Zero, new(0, 0), new(1080, 200) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(0, 0), new(1080, 1920) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-100, -200), Vector2.Zero, new(50, 100), new(1030, 1820) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, 300), Vector2.Zero, new(0, 1620), new(1080, 1920) },
        { new(0, 0.25f), new(1, 0.75f), new(0, 0), new(-40, 0), new(20, 0), new(20, 480), new(1060, 1440) },
        { new(0.25f, 0.5f), new(0.25f, 0.5f), new(1, 0), new(100, 100), Vector2.Zero, new(170, 960), new(270, 1060) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void resolves_anchors_pivot_size_and_position_against_the_reference_canvas(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition, Vector2 min, Vector2 max)
    {
        var rect = new GameObject("Box").AddComponent<RectTransform>();
        // Without keeping the world placement, the parent change does not rewrite the position to
        // compensate.
        rect.Transform.SetParent(_ui.CanvasObject.Transform, keepWorldPlacement: false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;

        var corners = rect.GetWorldCorners();

        AssertNear(min, corners[0]);
        AssertNear(max, corners[2]);
    }

    [Fact]
    public void the_root_canvas_covers_the_reference_canvas()
    {
        var rect = _ui.CanvasObject.GetComponent<RectTransform>()!;

        var corners = rect.GetWorldCorners();

        Assert.Equal(new Vector2(1080, 1920), rect.Size);
        AssertNear(Vector2.Zero, corners[0]);
        AssertNear(new Vector2(1080, 1920), corners[2]);
    }

    [Fact]
    public void nested_rectangles_resolve_against_their_parent()
    {
        // The panel spans (340, 660) to (740, 1260), so the child pinned to its top right corner
        // ends there and starts 50 lower on both axes.
        var panel = UiLayout.Box("Panel", _ui.CanvasObject.Transform, new Vector2(540, 960), new Vector2(400, 600));
        var corner = new GameObject("Corner").AddComponent<RectTransform>();
        corner.Transform.SetParent(panel.Transform, keepWorldPlacement: false);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(50, 50);

        AssertNear(new Vector2(690, 1210), corner.GetWorldCorners()[0]);
        AssertNear(new Vector2(740, 1260), corner.GetWorldCorners()[2]);
    }

    [Fact]
    public void moving_the_transform_moves_the_anchored_position()
    {
        var rect = UiLayout.Box("Box", _ui.CanvasObject.Transform, new Vector2(100, 100), new Vector2(50, 50));

        // The two positions are views of one placement: moving the transform by (30, -10) turns
        // (100, 100) into (130, 90).
        rect.Transform.LocalPosition += new Vector3(30, -10, 0);

        Assert.Equal(new Vector2(130, 90), rect.AnchoredPosition);
    }

    [Fact]
    public void a_parent_that_changes_size_carries_its_anchored_children()
    {
        var panel = UiLayout.Box("Panel", _ui.CanvasObject.Transform, new Vector2(540, 960), new Vector2(400, 400));
        var top = new GameObject("Top").AddComponent<RectTransform>();
        top.Transform.SetParent(panel.Transform, keepWorldPlacement: false);
        top.AnchorMin = new Vector2(0, 1);
        top.AnchorMax = Vector2.One;
        top.Pivot = new Vector2(0.5f, 1);
        top.SizeDelta = new Vector2(0, 100);

        // The panel grows around its centre to (240, 560) and (840, 1360). The strip keeps its
        // height of 100, stays at the top edge and takes the new width.
        panel.SizeDelta = new Vector2(600, 800);
        _ui.Frame();

        AssertNear(new Vector2(240, 1260), top.GetWorldCorners()[0]);
        AssertNear(new Vector2(840, 1360), top.GetWorldCorners()[2]);
    }

    /// <summary>
    /// Each action receives the grandparent and the parent and must change the parent's size.
    /// Raising the parent's lower anchors to 0.25, for instance, leaves three quarters of 400,
    /// which is 300.
    /// </summary>
    public static TheoryData<string, Action<RectTransform, RectTransform>> ChangesAbove => new()
    {
        { "the grandparent's size", (grandparent, _) => grandparent.SizeDelta = new Vector2(800, 800) },
        { "the parent's anchors", (_, parent) => parent.AnchorMin = new Vector2(0.25f, 0.25f) },
        { "the parent moved under another", (_, parent) => parent.Transform.SetParent(null, keepWorldPlacement: false) },
        { "the parent became a root canvas", (_, parent) => { parent.Transform.SetParent(null, keepWorldPlacement: false); parent.GameObject.AddComponent<Canvas>(); } },
    };

    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void a_stretched_rectangle_follows_every_change_above_it(string change, Action<RectTransform, RectTransform> apply)
    {
        var grandparent = UiLayout.Box("Grandparent", _ui.CanvasObject.Transform, new Vector2(540, 960), new Vector2(400, 400));
        var parent = UiLayout.Stretch("Parent", grandparent.Transform);
        var child = UiLayout.Stretch("Child", parent.Transform);
        // Reading the size here, before the change, means a remembered value would show up as
        // stale below. No frame runs in between, so the new size must be available on the next
        // read.
        Assert.Equal(new Vector2(400, 400), child.Size);

        apply(grandparent, parent);

        Assert.Equal(parent.Size, child.Size);
        // Guards against both rectangles keeping the old size and still being equal.
        Assert.NotEqual(new Vector2(400, 400), child.Size);
        // The text only labels the test case.
        Assert.NotNull(change);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void re_parenting_keeps_the_world_rectangle_or_the_anchored_position(bool keepWorldPlacement)
    {
        var left = UiLayout.Box("Left", _ui.CanvasObject.Transform, new Vector2(200, 960), new Vector2(300, 300));
        var right = UiLayout.Box("Right", _ui.CanvasObject.Transform, new Vector2(800, 960), new Vector2(300, 300));
        var marker = UiLayout.Box("Marker", left.Transform, new Vector2(50, 60), new Vector2(20, 20));
        var before = marker.GetWorldCorners()[0];

        // The two parents have the same size and lie 600 apart. Keeping the world rectangle
        // therefore turns x 50 into 50 - 600 = -550, while keeping the anchored position moves the
        // marker 600 to the right.
        marker.Transform.SetParent(right.Transform, keepWorldPlacement);

        if (keepWorldPlacement)
        {
            AssertNear(before, marker.GetWorldCorners()[0]);
            Assert.Equal(new Vector2(-550, 60), marker.AnchoredPosition);
        }
        else
        {
            Assert.Equal(new Vector2(50, 60), marker.AnchoredPosition);
            AssertNear(before + new Vector2(600, 0), marker.GetWorldCorners()[0]);
        }
    }

    [Fact]
    public void scale_and_rotation_of_the_transform_apply_to_the_corners()
    {
        var rect = UiLayout.Box("Box", _ui.CanvasObject.Transform, new Vector2(500, 500), new Vector2(100, 50));

        rect.Transform.LocalScale = new Vector3(2, 2, 1);
        rect.Transform.LocalRotationZ = 90f;
        var corners = rect.GetWorldCorners();

        // Scaled to 200 by 100, the bottom left corner lies (-100, -50) from the centre. A quarter
        // turn anticlockwise makes that (50, -100), so corner 0 ends up at the lower right.
        AssertNear(new Vector2(550, 400), corners[0]);
        Assert.True(rect.ContainsWorldPoint(new Vector2(540, 590)));
        // This point would be inside the scaled box without the rotation; turned, the box reaches
        // only 50 to each side.
        Assert.False(rect.ContainsWorldPoint(new Vector2(590, 500)));
    }

    [Fact]
    public void set_native_size_gives_the_sprite_size_at_fixed_anchors()
    {
        var image = UiLayout.Stretch("Picture", _ui.CanvasObject.Transform).GameObject.AddComponent<Image>();
        image.Sprite = new Sprite("Star", default, new Platform.Rendering.Rect(0, 0, 64, 48));

        // Stretched anchors would tie the size to the parent, so they must be brought together as
        // well.
        image.SetNativeSize();

        Assert.Equal(new Vector2(64, 48), image.RectTransform.Size);
        Assert.Equal(image.RectTransform.AnchorMin, image.RectTransform.AnchorMax);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }
}

/*
 * Checks which graphic UiSystem.Raycast returns for a point when several overlap. The tests build
 * images around the canvas centre, ask through the Hit helper, and often change one property and
 * ask again. No frame is stepped or drawn in between, so a raycast has to see the current state of
 * the hierarchy. The answer depends on canvas sorting, then hierarchy order, and on masks,
 * transforms and the switches that let taps through.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class UiHitTestTests : PlatformTest
{
    private static readonly Vector2 Center = new(540, 960);
    private readonly UiFixture _ui;

    public UiHitTestTests() => _ui = new UiFixture();

    /// <summary>
    /// Back reaches 200 from the centre and Front only 50. An offset of 150 therefore finds Back,
    /// and 300 is outside both and gives null.
    /// </summary>
    [Fact]
    public void the_last_drawn_target_under_the_pointer_takes_the_tap()
    {
        var back = _ui.ImageAt("Back", Center, new Vector2(400, 400));
        var front = _ui.ImageAt("Front", Center, new Vector2(100, 100));

        Assert.Same(front, Hit(Center));
        Assert.Same(back, Hit(Center + new Vector2(150, 0)));
        Assert.Null(Hit(Center + new Vector2(300, 0)));
    }

    /// <summary>
    /// The child sits at the middle of its parent, so all three images cover the centre. The later
    /// sibling wins over the parent and its child until it is moved to the front of the sibling
    /// order, which makes it the lowest.
    /// </summary>
    [Fact]
    public void children_are_on_top_of_their_parent_and_sibling_order_can_change()
    {
        var parent = _ui.ImageAt("Parent", Center, new Vector2(400, 400));
        var child = _ui.ImageAt("Child", new Vector2(200, 200), new Vector2(100, 100), parent.Transform);
        var sibling = _ui.ImageAt("Sibling", Center, new Vector2(400, 400));

        Assert.Same(sibling, Hit(Center));
        sibling.Transform.SetAsFirstSibling();
        Assert.Same(child, Hit(Center));
    }

    /// <summary>
    /// Each name must match a case in the switch below. A name without one leaves Front able to
    /// take the tap, and the test fails.
    /// </summary>
    public static TheoryData<string> PassThroughCases =>
        ["inactive", "inactive parent", "no raycast target", "disabled", "group not blocking", "scaled to nothing", "parent scaled to nothing"];

    [Theory]
    [MemberData(nameof(PassThroughCases))]
    public void taps_pass_through_what_cannot_take_them(string why)
    {
        var back = _ui.ImageAt("Back", Center, new Vector2(400, 400));
        var holder = UiLayout.Stretch("Holder", _ui.CanvasObject.Transform);
        var front = _ui.ImageAt("Front", Center, new Vector2(400, 400), holder.Transform);

        switch (why)
        {
            case "inactive": front.GameObject.SetActive(false); break;
            case "inactive parent": holder.GameObject.SetActive(false); break;
            case "no raycast target": front.RaycastTarget = false; break;
            case "disabled": front.Enabled = false; break;
            case "group not blocking": holder.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "scaled to nothing": front.Transform.LocalScale = Vector3.Zero; break;
            // Only Y is zero here: losing one axis is enough to leave no area to hit, and the
            // scale is inherited from the parent.
            case "parent scaled to nothing": holder.Transform.LocalScale = new Vector3(1f, 0f, 1f); break;
        }

        Assert.Same(back, Hit(Center));
    }

    [Fact]
    public void a_canvas_kept_across_scene_loads_is_hit_like_any_other()
    {
        var overlayObject = new GameObject("Kept overlay");
        overlayObject.AddComponent<RectTransform>();
        overlayObject.AddComponent<Canvas>().SortingOrder = 10;
        var kept = _ui.ImageAt("Kept", Center, new Vector2(200, 200), overlayObject.Transform);
        EngineObject.DontDestroyOnLoad(overlayObject);
        _ui.ImageAt("InScene", Center, new Vector2(200, 200));

        Assert.Same(kept, Hit(Center));
    }

    /// <summary>
    /// While both canvases have the same sorting order, the later root object is on top, so moving
    /// the overlay to first place puts it below. Raising its order to 10 then outranks the
    /// hierarchy.
    /// </summary>
    [Fact]
    public void a_later_sorting_order_puts_a_canvas_on_top_whatever_the_hierarchy()
    {
        var overlayObject = new GameObject("Overlay");
        overlayObject.AddComponent<RectTransform>();
        var overlay = overlayObject.AddComponent<Canvas>();
        var onOverlay = _ui.ImageAt("OnOverlay", Center, new Vector2(200, 200), overlayObject.Transform);
        var onMain = _ui.ImageAt("OnMain", Center, new Vector2(200, 200));
        overlayObject.Transform.SetAsFirstSibling();

        Assert.Same(onMain, Hit(Center));
        overlay.SortingOrder = 10;
        Assert.Same(onOverlay, Hit(Center));
    }

    [Fact]
    public void a_nested_canvas_with_its_own_sorting_draws_above_its_parent_canvas()
    {
        var nested = UiLayout.Stretch("Nested", _ui.CanvasObject.Transform);
        var canvas = nested.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 5;
        var inner = _ui.ImageAt("Inner", Center, new Vector2(200, 200), nested.Transform);
        var later = _ui.ImageAt("Later", Center, new Vector2(200, 200));

        Assert.Same(inner, Hit(Center));
        // Without the override the nested canvas's order of 5 no longer counts, and the later
        // sibling wins by hierarchy order.
        canvas.OverrideSorting = false;
        Assert.Same(later, Hit(Center));
    }

    [Fact]
    public void a_mask_stops_taps_outside_its_rectangle()
    {
        var viewport = UiLayout.Box("Viewport", _ui.CanvasObject.Transform, Center, new Vector2(200, 200));
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = _ui.ImageAt("Content", new Vector2(100, 100), new Vector2(600, 600), viewport.Transform);

        Assert.Same(content, Hit(Center));
        // The content reaches 300 from the centre, so a point 200 away is inside it but outside
        // the mask, which ends at 100.
        Assert.Null(Hit(Center + new Vector2(200, 0)));
    }

    /// <summary>
    /// The bar reaches 150 sideways and 10 upwards, so a point 100 above misses. Turned by 90
    /// degrees it reaches 150 upwards and is hit. Halving its length leaves 75, which misses again.
    /// </summary>
    [Fact]
    public void hits_follow_scale_and_rotation()
    {
        var bar = _ui.ImageAt("Bar", Center, new Vector2(300, 20));

        Assert.Null(Hit(Center + new Vector2(0, 100)));
        bar.Transform.LocalRotationZ = 90f;
        Assert.Same(bar, Hit(Center + new Vector2(0, 100)));
        bar.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        Assert.Null(Hit(Center + new Vector2(0, 100)));
    }

    /// <summary>
    /// Takes a world point and converts it to the screen coordinates that Raycast expects; null
    /// means that nothing took the hit.
    /// </summary>
    private Graphic? Hit(Vector2 world) => _ui.System.Raycast(UiFixture.Screen(world));
}

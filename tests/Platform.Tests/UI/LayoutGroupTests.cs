/*
 * Checks where a horizontal group puts its children, and when a group derived from LayoutGroup is
 * asked to lay out. Layout passes are triggered by running frames on the fixture.
 */
using System.Numerics;
using Platform.Tests.Support;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class LayoutGroupTests : PlatformTest
{
    private readonly UiFixture _ui;

    public LayoutGroupTests() => _ui = new UiFixture();

    [Fact]
    public void a_horizontal_group_lines_up_its_active_children_and_fits_its_width()
    {
        var content = UiLayout.Box("Slots", _ui.CanvasObject.Transform, new Vector2(540, 960), new Vector2(10, 100));
        content.Pivot = new Vector2(0, 0.5f);
        var slots = new[] { 100f, 150f, 120f, 80f }
            .Select((width, i) => UiLayout.Box("Slot" + i, content.Transform, Vector2.Zero, new Vector2(width, 50))).ToArray();
        // An inactive child takes neither width nor spacing. The left edges are 20, then 20 + 100
        // + 10 = 130, then 130 + 150 + 10 = 290, as if the 120 wide slot were not there.
        slots[2].GameObject.SetActive(false);
        var group = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.PaddingLeft = 20;
        group.PaddingRight = 5;
        group.FitContentWidth = true;

        _ui.Frame();

        Assert.Equal([20f, 130f, 290f], new[] { slots[0], slots[1], slots[3] }.Select(slot => LeftEdge(slot, content)));
        Assert.Equal(20 + 100 + 10 + 150 + 10 + 80 + 5, content.Size.X);
        Assert.Equal(0f, slots[0].AnchoredPosition.Y);
    }

    [Fact]
    public void a_derived_group_lays_out_when_enabled_and_at_every_pass()
    {
        var holder = UiLayout.Box("Rewards", _ui.CanvasObject.Transform, new Vector2(540, 960), new Vector2(300, 300));
        var group = holder.GameObject.AddComponent<CountingLayout>();
        // Adding the component has already enabled it, which accounts for the first call. Two
        // frames add two more, and the frame after disabling adds none.
        var afterEnable = group.Calls;

        _ui.Frame();
        _ui.Frame();
        group.Enabled = false;
        _ui.Frame();

        Assert.Equal(1, afterEnable);
        Assert.Equal(3, group.Calls);
    }

    /// <summary>
    /// Corner 0 is the bottom left one, so this measures from the parent's left edge whatever its
    /// pivot.
    /// </summary>
    private static float LeftEdge(RectTransform child, RectTransform parent) =>
        child.GetWorldCorners()[0].X - parent.GetWorldCorners()[0].X;

    private sealed class CountingLayout : LayoutGroup
    {
        public int Calls { get; private set; }

        public override void SetLayout() => Calls++;
    }
}

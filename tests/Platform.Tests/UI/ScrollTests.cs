/*
 * Checks how ScrollRect moves its content by normalized position, drag, wheel and per-frame
 * correction. The constructor builds a 400 by 400 viewport over content of 1200 by 1400, which
 * leaves 800 hidden across and 1000 hidden down, and most expected offsets come from those two
 * numbers. Input tests queue a gesture on the fixture's InputDriver and then call RunInput, which
 * steps frames until the queue is delivered.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ScrollTests : PlatformTest
{
    private static readonly Vector2 Center = new(540, 960);
    private readonly UiFixture _ui;
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollTests()
    {
        _ui = new UiFixture();
        var viewport = UiLayout.Box("Viewport", _ui.CanvasObject.Transform, Center, new Vector2(400, 400));
        // The Image gives the viewport a graphic that the pointer can hit; the content has none of
        // its own.
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask2D>();
        _scroll = viewport.GameObject.AddComponent<ScrollRect>();
        _content = new GameObject("Content").AddComponent<RectTransform>();
        _content.Transform.SetParent(viewport.Transform, keepWorldPlacement: false);
        // With anchors and pivot at the top left, an anchored position of zero lines up the top
        // left corners. Scrolling right makes X negative and scrolling down makes Y positive.
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = new Vector2(0, 1);
        _content.SizeDelta = new Vector2(1200, 1400);
        _scroll.Content = _content;
    }

    /// <summary>
    /// Vertical position 1 is the top and 0 the bottom. For (0.5, 0.25), X is -0.5 * 800 = -400 and
    /// Y is (1 - 0.25) * 1000 = 750.
    /// </summary>
    [Fact]
    public void content_starts_at_the_top_left_and_normalized_positions_span_the_hidden_part()
    {
        Assert.Equal(new Vector2(0, 1), _scroll.NormalizedPosition);

        _scroll.NormalizedPosition = new Vector2(0.5f, 0.25f);

        Assert.Equal(0.5f, _scroll.HorizontalNormalizedPosition, 1e-4f);
        Assert.Equal(0.25f, _scroll.VerticalNormalizedPosition, 1e-4f);
        Assert.Equal(new Vector2(-400, 750), _content.AnchoredPosition);
    }

    [Fact]
    public void dragging_moves_the_content_with_the_finger_and_stops_at_the_edges()
    {
        var changes = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(changes.Add);

        _ui.Input.Drag(UiFixture.Screen(Center), UiFixture.Screen(Center + new Vector2(-100, 200)));
        _ui.RunInput();
        Assert.Equal(new Vector2(-100, 200), _content.AnchoredPosition);

        // This drag asks for far more than is left, so the content stops at the hidden size,
        // (-800, 1000), which is normalized (1, 0).
        _ui.Input.Drag(UiFixture.Screen(Center), UiFixture.Screen(Center + new Vector2(-2000, 2000)), frames: 2);
        _ui.RunInput();
        Assert.Equal(new Vector2(-800, 1000), _content.AnchoredPosition);
        Assert.Equal(new Vector2(1, 0), _scroll.NormalizedPosition);
        Assert.NotEmpty(changes);
    }

    [Fact]
    public void the_wheel_scrolls_the_view_under_the_pointer()
    {
        _scroll.NormalizedPosition = new Vector2(0, 0.5f);

        _ui.Input.Wheel(-2f, UiFixture.Screen(Center));
        _ui.RunInput();

        // Half of the hidden 1000 is the starting 500. A negative wheel step scrolls down, which
        // raises Y by the sensitivity for each step.
        Assert.Equal(500f + (2 * _scroll.ScrollSensitivity), _content.AnchoredPosition.Y, 1e-3f);
    }

    [Fact]
    public void a_switched_off_axis_does_not_move()
    {
        _scroll.Horizontal = false;

        _ui.Input.Drag(UiFixture.Screen(Center), UiFixture.Screen(Center + new Vector2(-100, 100)));
        _ui.RunInput();

        Assert.Equal(new Vector2(0, 100), _content.AnchoredPosition);
    }

    /// <summary>
    /// The offset (300, -50) would leave gaps at the left and top, and the next frame removes them.
    /// After shrinking to 600 by 500 only 200 and 100 are hidden, so the old end position (-800,
    /// 1000) is pulled back to (-200, 100).
    /// </summary>
    [Fact]
    public void content_moved_or_shrunk_from_code_is_pulled_back_over_the_view()
    {
        _content.AnchoredPosition = new Vector2(300, -50);
        _ui.Frame();
        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);

        _scroll.NormalizedPosition = new Vector2(1, 0);
        _content.SizeDelta = new Vector2(600, 500);
        _ui.Frame();
        Assert.Equal(new Vector2(-200, 100), _content.AnchoredPosition);
    }
}

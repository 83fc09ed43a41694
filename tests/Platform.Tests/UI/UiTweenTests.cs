/*
 * Checks tweens on UI objects, and that a slider sizes its fill from its value. Tweens are started
 * by extension-style calls on the target and advance only as FrameLoop.StepFrames runs, so each
 * test steps a little longer than the longest duration and then compares end values. The slider
 * test needs no frames.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Timing;
using Platform.Tweening;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class UiTweenTests : PlatformTest
{
    private static readonly Vector2 Center = new(540, 960);
    private readonly UiFixture _ui;

    public UiTweenTests() => _ui = new UiFixture();

    [Fact]
    public void fill_fade_and_group_tweens_reach_their_values()
    {
        var ring = _ui.ImageAt("Ring", Center, new Vector2(100, 100));
        ring.Type = ImageType.Filled;
        ring.FillAmount = 0f;
        var group = ring.GameObject.AddComponent<CanvasGroup>();

        ring.FillTo(1f, 1f);
        ring.FadeTo(0.8f, 0.3f);
        group.FadeTo(0f, 0.5f);
        // Thirty frames are half of the one-second fill, and the tolerance of 0.02 is slightly
        // more than one frame's progress of 1/60. The 31 frames that follow go one past the end,
        // after which the values must be exact.
        FrameLoop.StepFrames(30, 1f / 60f);
        var halfway = ring.FillAmount;
        FrameLoop.StepFrames(31, 1f / 60f);

        Assert.Equal(0.5f, halfway, 0.02f);
        Assert.Equal((1f, 0.8f, 0f), (ring.FillAmount, ring.Color.A, group.Alpha));
    }

    [Fact]
    public void scroll_and_anchor_tweens_move_the_content()
    {
        var viewport = UiLayout.Box("Panel", _ui.CanvasObject.Transform, Center, new Vector2(400, 100));
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var content = UiLayout.Box("Slots", viewport.Transform, Vector2.Zero, new Vector2(1200, 100));
        // Anchored at the left middle, the content hides 1200 - 400 = 800 across and nothing
        // vertically.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        scroll.Content = content;
        var marker = UiLayout.Box("Finger", _ui.CanvasObject.Transform, Center, new Vector2(10, 10));

        scroll.ScrollHorizontallyTo(1f, 0.5f);
        marker.AnchorMoveTo(Center + new Vector2(0, 72), 0.3f);
        // Forty frames last about 0.67 seconds, longer than both tweens.
        FrameLoop.StepFrames(40, 1f / 60f);

        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 1e-4f);
        Assert.Equal(Center + new Vector2(0, 72), marker.AnchoredPosition);
    }

    [Fact]
    public void a_tween_on_a_destroyed_image_stops_without_completing()
    {
        var ring = _ui.ImageAt("Ring", Center, new Vector2(100, 100));
        var completed = false;
        ring.FillTo(0f, 1f).OnComplete(() => completed = true);

        EngineObject.Destroy(ring.GameObject);
        // Ninety frames are 1.5 seconds, well past the one-second duration, so a tween that was
        // still alive would have completed.
        FrameLoop.StepFrames(90, 1f / 60f);

        Assert.False(completed);
    }

    /// <summary>
    /// The fill is a share of the bar's 400: 0.25 gives 100. Values beyond the range are limited,
    /// so 1.5 gives the full 400 and -1 gives 0. The width is right as soon as Value is set.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 100f)]
    [InlineData(1.5f, 400f)]
    [InlineData(-1f, 0f)]
    public void a_slider_stretches_its_fill_to_its_value(float value, float width)
    {
        var bar = UiLayout.Box("XpBar", _ui.CanvasObject.Transform, Center, new Vector2(400, 20));
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = UiLayout.Stretch("Fill", bar.Transform);

        slider.Value = value;

        Assert.Equal(width, slider.FillRect.Size.X, 1e-3f);
    }
}

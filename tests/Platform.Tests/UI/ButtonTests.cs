/*
 * Checks which object a tap or drag reaches, what buttons and toggles do with it, and how an
 * unusable button is drawn. The tests place objects through UiFixture, feed it pointer input and
 * compare the outcome with _clicks, which Listen fills with button names in click order. xUnit
 * builds a new instance for each test, so that list starts empty. The drawing tests read image
 * tints through Tints instead.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Support;
using Platform.Timing;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ButtonTests : PlatformTest
{
    private static readonly Vector2 Center = new(540, 960);
    private readonly UiFixture _ui;
    private readonly List<string> _clicks = [];

    /// <summary>
    /// Field initializers run before the base constructor, so the fixture is created here, after
    /// PlatformTest has done its setup.
    /// </summary>
    public ButtonTests() => _ui = new UiFixture();

    [Fact]
    public void a_tap_clicks_the_button_once()
    {
        Listen(_ui.ButtonAt("Play", Center, new Vector2(200, 100)));

        _ui.Tap(Center);

        Assert.Equal(["Play"], _clicks);
    }

    [Fact]
    public void joined_to_the_frame_loop_the_system_dispatches_each_frame()
    {
        Listen(_ui.ButtonAt("Play", Center, new Vector2(200, 100)));
        // No RunInput call follows, so the click can only come from the system being stepped by
        // FrameLoop. Disposing the handle ends the link when the test returns.
        using var stage = _ui.System.JoinFrameLoop(_ui.State);

        _ui.Input.Tap(UiFixture.Screen(Center));
        _ui.State.Update(_ui.Input);
        FrameLoop.Step(1f / 60f);

        Assert.Equal(["Play"], _clicks);
    }

    [Fact]
    public void a_press_and_release_in_one_frame_still_clicks()
    {
        Listen(_ui.ButtonAt("Play", Center, new Vector2(200, 100)));

        _ui.Input.Tap(UiFixture.Screen(Center));
        _ui.RunInput();

        Assert.Equal(["Play"], _clicks);
    }

    [Fact]
    public void a_tap_on_a_label_inside_the_button_clicks_the_button()
    {
        var button = _ui.ButtonAt("Play", Center, new Vector2(200, 100));
        Listen(button);
        // The label covers the whole button and is hit first, so the click has to pass up to its
        // parent.
        UiLayout.Stretch("Caption", button.Transform).GameObject.AddComponent<Label>().Text = "Play";

        _ui.Tap(Center);

        Assert.Equal(["Play"], _clicks);
    }

    [Fact]
    public void the_object_above_the_catch_all_button_wins_and_a_miss_reaches_the_catch_all()
    {
        Listen(_ui.ButtonAt("WrongTap", Center, new Vector2(1080, 1920)));
        // Added after the catch-all, so it lies on top. It spans x 690 to 790, which leaves the
        // second tap at x 540 to the catch-all.
        Listen(_ui.ButtonAt("Item", Center + new Vector2(200, 0), new Vector2(100, 100)));

        _ui.Tap(Center + new Vector2(200, 0));
        _ui.Tap(Center);

        Assert.Equal(["Item", "WrongTap"], _clicks);
    }

    /// <summary>
    /// These strings must match the switch labels in the test. An unmatched one would leave the
    /// front button usable, and its click would fail the test.
    /// </summary>
    public static TheoryData<string> SwallowCases => ["not interactable", "component disabled", "group not interactable"];

    [Theory]
    [MemberData(nameof(SwallowCases))]
    public void a_button_that_cannot_act_swallows_the_tap(string why)
    {
        // Lies under the whole front button, so a tap that fell through would record "Behind".
        Listen(_ui.ButtonAt("Behind", Center, new Vector2(400, 400)));
        var front = _ui.ButtonAt("Front", Center, new Vector2(200, 200));
        Listen(front);
        switch (why)
        {
            case "not interactable": front.Interactable = false; break;
            case "component disabled": front.Enabled = false; break;
            case "group not interactable": front.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
        }

        _ui.Tap(Center);

        Assert.Empty(_clicks);
    }

    [Fact]
    public void a_full_screen_blocker_swallows_taps_until_it_is_hidden()
    {
        Listen(_ui.ButtonAt("Play", Center, new Vector2(200, 100)));
        var blocker = _ui.ImageAt("InputLock", Center, new Vector2(1080, 1920));
        // Nearly invisible but not zero: the image must still catch taps at this alpha.
        blocker.Color = blocker.Color.WithAlpha(1f / 256f);

        _ui.Tap(Center);
        blocker.GameObject.SetActive(false);
        _ui.Tap(Center);

        Assert.Equal(["Play"], _clicks);
    }

    [Fact]
    public void releasing_over_another_object_or_dragging_does_not_click()
    {
        Listen(_ui.ButtonAt("A", Center, new Vector2(200, 100)));
        Listen(_ui.ButtonAt("B", Center + new Vector2(0, 300), new Vector2(200, 100)));

        // Press on A and release on B, one frame later: neither button saw both halves of a tap.
        _ui.Input.Down(UiFixture.Screen(Center)).NextFrame().Up(UiFixture.Screen(Center + new Vector2(0, 300)));
        _ui.RunInput();
        // Both ends lie inside A, which spans x 440 to 640, so it is the 120 units of movement
        // that rule out a click, not leaving the button.
        _ui.Input.Drag(UiFixture.Screen(Center + new Vector2(-60, 0)), UiFixture.Screen(Center + new Vector2(60, 0)));
        _ui.RunInput();

        Assert.Empty(_clicks);
    }

    [Fact]
    public void removed_listeners_are_not_called()
    {
        var button = _ui.ButtonAt("Play", Center, new Vector2(200, 100));
        var calls = 0;
        void Count() => calls++;
        button.OnClick.AddListener(Count);
        // Removes Count while the click is being dispatched. Count is registered first, so it runs
        // once on the first tap and is gone by the second.
        button.OnClick.AddListener(() => button.OnClick.RemoveListener(Count));

        _ui.Tap(Center);
        _ui.Tap(Center);
        button.OnClick.RemoveAllListeners();
        _ui.Tap(Center);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void a_toggle_flips_on_tap_and_tells_its_listeners()
    {
        var image = _ui.ImageAt("Music", Center, new Vector2(200, 100));
        var toggle = image.GameObject.AddComponent<Toggle>();
        var check = _ui.ImageAt("Check", Center, new Vector2(50, 50), image.Transform);
        toggle.Graphic = check;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        _ui.Tap(Center);
        Assert.True(check.Enabled);
        _ui.Tap(Center);
        // Changes the state and the check mark but adds nothing to values, which therefore holds
        // just the two taps.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], values);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
    }

    /// <summary>
    /// The name is read when the click happens, not when the listener is added.
    /// </summary>
    private void Listen(Button button) => button.OnClick.AddListener(() => _clicks.Add(button.Name));

    /// <summary>
    /// Public because it is a parameter type of a public test method.
    /// </summary>
    public enum Block
    {
        None,
        Button,
        CanvasGroup,
    }

    [Theory]
    [InlineData(Block.None, false)]
    [InlineData(Block.Button, true)]
    [InlineData(Block.CanvasGroup, true)]
    public void a_button_that_cannot_be_used_is_drawn_greyed_and_half_transparent_until_it_can(Block block, bool greyed)
    {
        var panel = _ui.ImageAt("Panel", Center, new Vector2(600, 400));
        var button = _ui.ButtonAt("Rate", Center, new Vector2(200, 100), panel.Transform);
        var label = UiLayout.Box("Label", button.Transform, Vector2.Zero, new Vector2(180, 80)).GameObject.AddComponent<Label>();
        label.Text = "Rate";
        label.Color = Color.White;
        panel.Color = new Color(0.2f, 0.4f, 0.6f);
        button.GetComponent<Image>()!.Color = new Color(1f, 0.5f, 0.25f);
        button.Interactable = block != Block.Button;
        if (block == Block.CanvasGroup)
            panel.GameObject.AddComponent<CanvasGroup>().Interactable = false;

        // Draw order puts the panel at index 0 and the button at index 1. The panel keeps its
        // colour even when it carries the blocking CanvasGroup, since only the button reacts to
        // being unusable.
        var tints = Tints();

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), tints[0]);
        Assert.Equal(greyed ? new Color(1f, 0.5f, 0.25f).Multiply(Selectable.DefaultDisabledColor) : new Color(1f, 0.5f, 0.25f), tints[1]);
        // The disabled tint stays on the button's own image and does not spread to its child
        // label.
        Assert.Equal(Color.White, Assert.Single(_ui.Draw().Commands.OfType<TextCommand>()).Color);

        button.Interactable = true;
        // Does nothing in the cases where no CanvasGroup was added.
        panel.GameObject.GetComponent<CanvasGroup>()?.Interactable = true;
        Assert.Equal(new Color(1f, 0.5f, 0.25f), Tints()[1]);
    }

    [Fact]
    public void a_chosen_target_graphic_shows_the_state_instead_of_the_buttons_own_picture()
    {
        var button = _ui.ButtonAt("Rate", Center, new Vector2(200, 100));
        var face = _ui.ImageAt("Face", Center, new Vector2(180, 80), button.Transform);
        // From here the face takes the disabled tint and the button's own image, drawn first,
        // stays white.
        button.TargetGraphic = face;
        button.Interactable = false;

        var tints = Tints();

        Assert.Equal([Color.White, Color.White.Multiply(Selectable.DefaultDisabledColor)], tints);
    }

    /// <summary>
    /// Draws afresh on each call, so it shows the current state. Text commands are filtered out, so
    /// the indices count images only, in draw order.
    /// </summary>
    private Color[] Tints() => [.. _ui.Draw().Commands.OfType<ImageCommand>().Select(command => command.Tint)];
}

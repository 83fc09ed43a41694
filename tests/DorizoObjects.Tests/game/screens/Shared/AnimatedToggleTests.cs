/*
 * Checks the toggle's slide, colours and change event on a toggle put together by hand. The
 * constructor builds the node with its image and button, a knob and two end markers, and records
 * every raised value in _raised. Tests then click the button or set the state, and read the knob's
 * position after some steps.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Screens;

public sealed class AnimatedToggleTests : ScreenTest
{
    private static readonly Color On = new(0f, 1f, 0f);
    private static readonly Color Off = new(1f, 0f, 0f);

    private readonly AnimatedToggle _toggle;
    private readonly Transform _knob;
    private readonly List<bool> _raised = [];

    public AnimatedToggleTests()
    {
        var node = new GameObject("Toggle");
        node.Transform.SetParent(UiRoot.Transform, keepWorldPlacement: false);
        node.AddComponent<Image>();
        // The button has to be on the node before the toggle is added, since the toggle finds it
        // by itself, as the assertion at the end of the constructor checks.
        var button = node.AddComponent<Button>();
        _knob = Child("Knob", node.Transform, Vector3.Zero);
        _toggle = node.AddComponent<AnimatedToggle>();
        _toggle.onColor = On;
        _toggle.offColor = Off;
        _toggle.innerPiece = _knob;
        _toggle.offPosition = Child("Off", node.Transform, Vector3.Zero);
        // With 300 units between the ends, a slide of 0.3 s moves the knob 100 units in every 0.1
        // s.
        _toggle.onPosition = Child("On", node.Transform, new Vector3(300f, 0f, 0f));
        _toggle.OnValueChanged.AddListener(_raised.Add);
        Assert.Same(button, _toggle.button);
    }

    [Fact]
    public void a_second_tap_within_the_slide_slides_from_the_far_end_towards_the_new_state()
    {
        _toggle.button!.OnClick.Invoke();
        StepFor(0.1f);
        Assert.Equal(100f, _knob.Position.X, 1);

        _toggle.button.OnClick.Invoke();
        Step();
        // The new slide starts at the far end, not at 100 where the knob was. One step of 0.05 s
        // covers 50 units, and 300 - 50 = 250.
        Assert.Equal(250f, _knob.Position.X, 1);
        StepFor(0.3f);

        Assert.Equal([true, false], _raised);
        Assert.Equal(0f, _knob.Position.X, 3);
        Assert.Equal(Off, _toggle.image!.Color);
    }

    [Fact]
    public void setting_the_state_from_code_jumps_there_without_an_event()
    {
        // No step follows, so position and colour must change within the setter, and _raised must
        // stay empty.
        _toggle.IsOn = true;

        Assert.Equal(300f, _knob.LocalPosition.X);
        Assert.Equal(On, _toggle.image!.Color);
        Assert.Empty(_raised);
    }

    [Fact]
    public void a_disabled_toggle_does_not_listen_to_its_button()
    {
        _toggle.Enabled = false;
        _toggle.button!.OnClick.Invoke();

        Assert.Empty(_raised);
        Assert.False(_toggle.IsOn);
    }

    /// <summary>
    /// Sets the parent first, so that the position is relative to it and does not get changed by
    /// the move.
    /// </summary>
    private static Transform Child(string name, Transform parent, Vector3 position)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, keepWorldPlacement: false);
        child.LocalPosition = position;
        return child;
    }
}

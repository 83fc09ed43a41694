/*
 * Checks the sample screen's scale animation and its gold counter. The constructor registers and
 * mounts the screen but leaves it closed, so each test opens it and steps past the half second of
 * animation before tapping the button. The gold is compared in the label and the log, and in one
 * test in the model as well.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Rendering;

namespace DorizoObjects.Tests.Screens;

public sealed class SampleTweenScreenTests : ScreenTest
{
    /// <summary>
    /// The offset is subtracted because a positive Y moves the button towards smaller tap
    /// coordinates. Only Y is applied, so this point holds while the button stays on the vertical
    /// centre line.
    /// </summary>
    private static readonly Vector2 ButtonCentre = new(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f - SampleTweenScreen.ButtonOffset.Y);

    private readonly ScreenInput _input = new();
    private readonly SampleTweenController _screen;
    private readonly SampleTweenView _view;

    public SampleTweenScreenTests()
    {
        SampleTweenScreen.Register();
        _screen = UIManager.Instance!.Mount<SampleTweenController>();
        _view = _screen.GetComponent<SampleTweenView>()!;
    }

    private float Scale => _view.ContentRoot!.Transform.LocalScale.X;

    [Fact]
    public void opening_shows_the_gold_at_once_and_scales_the_content_in_from_nothing_over_half_a_second()
    {
        // Starts from full size, so that the zero read below can only come from Open itself,
        // before any step.
        _view.ContentRoot!.Transform.LocalScale = Vector3.One;

        _screen.Open();
        Assert.Equal("100", _view.CurrentGoldText!.Text);
        Assert.Equal(["Gold Updated to 100"], Log.Lines.Select(line => line.Message));
        Assert.Equal(Vector3.Zero, _view.ContentRoot!.Transform.LocalScale);

        // Half of the half second should give a scale near 0.5, and the range allows for step size
        // and easing.
        StepFor(0.25f);
        Assert.InRange(Scale, 0.4f, 0.6f);
        StepFor(0.3f);
        Assert.Equal(1f, Scale);
        Assert.True(_view.IsOpen);

        _screen.Close();
        StepFor(0.55f);
        Assert.Equal(0f, Scale);
        Assert.False(_view.IsOpen);
    }

    [Fact]
    public void each_press_of_the_button_adds_a_hundred_and_shows_it()
    {
        _screen.Open();
        StepFor(0.55f);

        _input.Tap(ButtonCentre);
        _input.Tap(ButtonCentre);

        Assert.Equal(300, _screen.Model.Get<int>(SampleTweenModel.Gold));
        Assert.Equal("300", _view.CurrentGoldText!.Text);
        Assert.Equal(["Gold Updated to 100", "Gold Updated to 200", "Gold Updated to 300"], Log.Lines.Select(line => line.Message));
    }

    [Fact]
    public void the_button_does_nothing_once_the_screen_has_closed_and_the_gold_is_kept_for_the_next_opening()
    {
        _screen.Open();
        StepFor(0.55f);
        _input.Tap(ButtonCentre);
        _screen.Close();
        // Calls the action directly on the closed screen. From 200, this call and the second
        // opening may add only one hundred between them; if both added, the label would read 400.
        _screen.AddGoldAction();
        _screen.Open();

        Assert.Equal("300", _view.CurrentGoldText!.Text);
        Assert.Equal(["Gold Updated to 100", "Gold Updated to 200", "Gold Updated to 300"], Log.Lines.Select(line => line.Message));
    }
}

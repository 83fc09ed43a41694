/*
 * Tests views that move an amount between 0 and 1 frame by frame, as a scale or as an alpha. The
 * default duration equals four frames of 0.125 seconds, so the tests count steps instead of
 * measuring time. A step first shows the amount for the time gathered so far and then adds its own
 * frame, so the shown amount trails by one frame until the end sets it exactly. NewView builds
 * each view, and UseMEC selects between two ways of running that must give the same counts.
 */
using System.Numerics;
using KelvoraGames.CorvelCore.Runtime;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Screens;

public sealed class LerpViewTests : ScreenTest
{
    // A power of two, so that the steps add up to the duration exactly.
    private const float Frame = 0.125f;

    private readonly StandaloneScaledView _view;
    private readonly List<string> _journal;

    public LerpViewTests()
    {
        _view = NewView<StandaloneScaledView>();
        _journal = TestScreens.Watch(_view, []);
    }

    private float Amount => _view.ContentRoot!.Transform.LocalScale.X;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_full_opening_takes_the_duration_after_a_first_step_and_ends_exactly_open(bool useScheduler)
    {
        _view.UseMEC = useScheduler;

        _view.Open();
        Assert.Equal(["open begin"], _journal);
        // The third step shows two frames of time: 0.25 of 0.5 seconds gives 0.5. The fourth fills
        // the duration and jumps to 1.
        Steps(3);
        Assert.Equal(0.5f, Amount);
        Assert.True(_view.BackgroundBlocker!.ActiveSelf && _view.ForegroundBlocker!.ActiveSelf);
        Steps(1);

        Assert.Equal(["open begin", "open end"], _journal);
        // Only x and y follow the amount; z is 0 even when fully open.
        Assert.Equal(new Vector3(1f, 1f, 0f), _view.ContentRoot!.Transform.LocalScale);
        Assert.False(_view.BackgroundBlocker!.ActiveSelf || _view.ForegroundBlocker!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_close_half_way_through_the_opening_starts_from_there_and_takes_half_the_time(bool useScheduler)
    {
        _view.UseMEC = useScheduler;
        _view.Open();
        Steps(3);

        // The amount is 0.5 here, so half the way is left and the close needs two steps instead of
        // four.
        _view.Close();
        Steps(1);
        Assert.Equal(["open begin", "close begin"], _journal);
        Steps(1);

        Assert.Equal(["open begin", "close begin", "close end"], _journal);
        Assert.Equal(0f, Amount);
        Assert.False(_view.ContentRoot!.ActiveSelf);
    }

    [Fact]
    public void on_an_inactive_object_both_callbacks_come_inside_the_call()
    {
        // An inactive object gets no frame steps, so each transition has to complete inside the
        // call.
        _view.GameObject.SetActive(false);

        _view.Open();
        Assert.Equal(["open begin", "open end"], _journal);
        _view.Close();

        Assert.Equal(["open begin", "open end", "close begin", "close end"], _journal);
        Assert.Equal(0f, Amount);
    }

    [Fact]
    public void a_new_duration_moves_the_amount_to_the_new_ratio_of_the_time_so_far()
    {
        _view.Open();
        Steps(1);
        // One frame has been gathered, and it now counts against 1 second. Two steps later the
        // amount is 0.25 of 1, and the eighth step overall completes the opening.
        _view.Duration = 1f;
        Steps(2);
        Assert.Equal(0.25f, Amount);
        Steps(4);
        Assert.Equal(["open begin"], _journal);
        Steps(1);

        Assert.Equal(["open begin", "open end"], _journal);
    }

    [Fact]
    public void a_reset_during_a_transition_stops_it_after_one_more_step_and_leaves_both_blockers_on()
    {
        _view.Open();
        Steps(2);
        // The amount drops to 0, but the running transition still takes one step and shows 0.25 of
        // 0.5 seconds, which is 0.5. It then stops without "open end", so nothing switches the
        // blockers off.
        _view.ResetView();
        Assert.Equal(0f, Amount);
        Steps(4);

        Assert.Equal(0.5f, Amount);
        Assert.Equal(["open begin"], _journal);
        Assert.True(_view.BackgroundBlocker!.ActiveSelf && _view.ForegroundBlocker!.ActiveSelf);
    }

    [Fact]
    public void the_model_bound_scale_view_closes_by_steps_after_a_full_opening()
    {
        var view = NewView<CountedScaleView>();
        view.Open();
        Steps(4);
        view.Close();
        Steps(1);

        Assert.True(view.IsClosing);
        // The first closing step shows the starting amount, so the scale is still 1 although the
        // close is under way.
        Assert.Equal(1f, view.ContentRoot!.Transform.LocalScale.X);
        Steps(4);
        Assert.False(view.IsOpen);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void the_default_curve_eases_in_and_out(float lerp, float expected)
    {
        // The expected values follow 3t² - 2t³: for 0.25 that is 0.1875 - 0.03125 = 0.15625. They
        // are compared to four decimals.
        Assert.Equal(expected, NewView<StandaloneCurveScaleView>().Evaluate(lerp), 4);
        Assert.Equal(expected, NewView<StandaloneCurveFadeView>().Evaluate(lerp), 4);
    }

    [Fact]
    public void a_fading_view_sets_the_alpha_of_its_parts_and_keeps_their_colour()
    {
        var view = NewView<StandaloneFadedView>();
        var image = view.ContentRoot!.AddComponent<Image>();
        image.Color = new Platform.Rendering.Color(0.2f, 0.4f, 0.6f);
        // OnValidate looks up the component whose colour will be faded, so the image must be added
        // first; a view without one throws, as checked below.
        view.OnValidate();

        view.SetOpen(0.25f);

        Assert.Equal(new Platform.Rendering.Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
        var bare = NewView<StandaloneFadedView>();
        var error = Assert.Throws<NotSupportedException>(bare.OnValidate);
        Assert.Equal("There is no suitable component with color element.", error.Message);
    }

    /// <summary>A view with its content root "Root" and both blockers, on the canvas.</summary>
    private T NewView<T>() where T : View, new()
    {
        var screen = new GameObject(typeof(T).Name);
        screen.AddComponent<RectTransform>();
        screen.Transform.SetParent(UiRoot.Transform, keepWorldPlacement: false);
        var view = screen.AddComponent<T>();
        // Views bound to a model get only a content root here, so tests that read the blockers
        // must use a plain view.
        switch (view)
        {
            case BaseView<TestScreens.CounterModel> bound:
                bound.ValidateContentRoot();
                break;
            case BaseView plain:
                plain.ValidateContentRoot();
                plain.CreateBgLock();
                plain.CreateInputLock();
                break;
        }
        return view;
    }

    /// <summary>
    /// Advances whole frames of fixed length; four of them make exactly 0.5 seconds.
    /// </summary>
    private static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            FrameLoop.Step(Frame);
    }

    private sealed class CountedScaleView : ScaledView<TestScreens.CounterModel>
    {
        protected override void AddHandlers()
        {
        }

        protected override void RemoveHandlers()
        {
        }
    }
}

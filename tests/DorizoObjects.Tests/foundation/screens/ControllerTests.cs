/*
 * Tests how a controller passes open, close and reset on to its object or view, and when a close
 * also unmounts the screen. Most cases mount a screen through Corvel and attach a journal of
 * callback names, then drive the screen by hand with FinishOpen and FinishClose, so the order of
 * callbacks can be compared as a list. Step advances a frame before destruction is checked. The
 * constructor registers the templates that Mount needs.
 */
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.CorvelCore.Runtime.Helpers;
using Platform.Scene;

namespace DorizoObjects.Tests.Screens;

public sealed class ControllerTests : ScreenTest
{
    public ControllerTests()
    {
        TestScreens.RegisterAll();
        // Mount reports an error for a type without a template, so the private BareController gets
        // one here; xUnit runs this constructor before each test case.
        ScreenTemplates.Register<BareController>(() =>
        {
            var root = new GameObject("Bare");
            root.AddComponent<BareController>();
            return root;
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void the_plain_controller_switches_its_object_and_unmounts_on_close_when_asked(bool unmountOnClose)
    {
        var screen = Corvel.Mount<BareController>()!;
        screen.SetToUnmountOnClose = unmountOnClose;

        screen.Open();
        Assert.True(screen.GameObject.ActiveSelf);
        screen.Close();
        Step();

        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Equal(unmountOnClose, screen.IsDestroyed);
        Assert.Equal(!unmountOnClose, Corvel.IsAny<BareController>());
    }

    [Fact]
    public void closing_a_still_opening_screen_set_to_unmount_destroys_it_at_once_without_close_callbacks()
    {
        var screen = Corvel.Mount<TestScreens.PlainController>()!;
        screen.SetToUnmountOnClose = true;
        var journal = TestScreens.Watch(screen.ScreenView, []);

        screen.Open();
        // The opening has not been finished, so the close skips the view's closing: the journal
        // stops at "open begin" and the screen is gone after one step.
        screen.Close();
        Step();

        Assert.Equal(["open begin"], journal);
        Assert.True(screen.IsDestroyed);
        Assert.False(Corvel.IsAny());
    }

    [Fact]
    public void closing_an_open_screen_set_to_unmount_runs_the_screens_own_close_end_first_and_a_second_close_does_no_harm()
    {
        var screen = Corvel.Mount<TestScreens.PlainController>()!;
        screen.SetToUnmountOnClose = true;
        var view = screen.ScreenView;
        var journal = TestScreens.Watch(view, []);
        // Subscribed after Watch, so this note lands behind "close end" and records whether the
        // screen was still registered when the view's own listeners ran.
        view.OnCloseEnd += () => journal.Add(screen.IsDestroyed || !Corvel.IsAny() ? "already unmounted" : "still mounted");

        screen.Open();
        view.FinishOpen();
        screen.Close();
        // The repeated request must leave no trace: the journal holds a single "close begin", and
        // the screen stays registered until FinishClose.
        screen.Close();
        Assert.True(Corvel.IsAny());
        view.FinishClose();
        Step();

        Assert.Equal(["open begin", "open end", "close begin", "close end", "still mounted"], journal);
        Assert.True(screen.IsDestroyed);
        Assert.False(Corvel.IsAny());
        Assert.Empty(Errors);
    }

    [Fact]
    public void reset_open_and_close_go_to_the_view()
    {
        var screen = Corvel.Mount<TestScreens.PlainController>()!;
        var view = screen.ScreenView;
        // Watch writes into the view's own journal, so handler changes and callbacks share one
        // order. The reset adds no second "remove handlers", because the close had already removed
        // them.
        var journal = TestScreens.Watch(view, view.Journal);

        screen.Open();
        screen.Close();
        screen.ResetController();

        Assert.Equal(["add handlers", "open begin", "remove handlers", "close begin", "reset"], journal);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void the_model_is_made_once_on_first_need_and_handed_to_the_view()
    {
        var screenObject = new GameObject("Model screen");
        // The object stays inactive while it is put together, so the view is set before the
        // controller wakes.
        screenObject.SetActive(false);
        var controller = screenObject.AddComponent<TestScreens.ModelController>();
        var view = screenObject.AddComponent<TestScreens.CounterView>();
        view.ValidateContentRoot();
        controller.SetView(view);

        var model = controller.Model;
        model.Set(TestScreens.CountKey, 9);
        // The 9 was set before this subscription, so hearing it exactly once shows that the value
        // is delivered when the view binds the model, not when it is set.
        var heard = new List<object?>();
        model.Subscribe(TestScreens.CountKey, (_, value) => heard.Add(value));
        screenObject.SetActive(true);
        controller.Open();

        Assert.Same(model, controller.Model);
        Assert.Equal([9], heard);
    }

    private sealed class BareController : Controller
    {
        protected override void Initialize()
        {
        }

        protected override void AddHandlers()
        {
        }
    }
}

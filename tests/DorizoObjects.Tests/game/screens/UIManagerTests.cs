/*
 * Pins down how UIManager opens, mounts and finds screens under the UI root, using the small
 * controllers from TestScreens in place of real screens. Each test starts with those templates
 * registered and one unrelated sibling under the root, so that a change of sibling order can be
 * seen. The tests drive the manager through OpenSingle and Mount, and call FinishOpen where a
 * screen has to be past its opening before the next step. The remaining tests cover a missing
 * template, the continue events and the root canvas lookup.
 */
using KelvoraGames.DorizoObjects.UI;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Screens;

public sealed class UIManagerTests : ScreenTest
{
    private readonly GameObject _sibling;

    public UIManagerTests()
    {
        TestScreens.RegisterAll();
        // The extra child makes first and last place differ even when a test opens a single
        // screen.
        _sibling = new GameObject("Earlier screen");
        _sibling.Transform.SetParent(UiRoot.Transform, keepWorldPlacement: false);
    }

    private static UIManager Manager => UIManager.Instance!;

    [Fact]
    public void opening_a_popup_twice_keeps_one_instance_brought_to_the_front_and_opened_twice()
    {
        var first = Manager.OpenSingle<TestScreens.PopupController>(bringForward: true, isFullScreen: false);
        first.ScreenView.FinishOpen();
        // Watching starts after the first opening has finished, so the journal holds just what the
        // second call triggers.
        var journal = TestScreens.Watch(first.ScreenView, []);
        // Moving the popup to the back first proves that the second call itself brings it to the
        // front.
        first.Transform.SetAsFirstSibling();

        var second = Manager.OpenSingle<TestScreens.PopupController>(bringForward: true, isFullScreen: false);

        Assert.Same(first, second);
        Assert.Single(Corvel.FindAll<TestScreens.PopupController>());
        Assert.Same(second.Transform, UiRoot.Transform.GetChild(UiRoot.Transform.ChildCount - 1));
        // A repeated open runs the opening again on the same instance, which is why the view
        // counts as open and opening at once.
        Assert.Equal(["open begin"], journal);
        Assert.True(second.ScreenView.IsOpening && second.ScreenView.IsOpen);
    }

    [Fact]
    public void without_bring_forward_the_screen_keeps_its_place_and_stays_inactive_as_mounted()
    {
        var screen = Manager.OpenSingle<TestScreens.PopupController>(bringForward: false, isFullScreen: false);
        // With the popup placed first, a second open that moved it would put it behind the sibling
        // in the child list, and the check on child 0 would fail.
        screen.Transform.SetAsFirstSibling();
        Manager.OpenSingle<TestScreens.PopupController>(bringForward: false, isFullScreen: false);

        Assert.Same(screen.Transform, UiRoot.Transform.GetChild(0));
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(screen.ScreenView.IsOpening);
    }

    [Fact]
    public void a_full_screen_open_closes_the_previous_full_screen_screen_but_never_itself()
    {
        var plain = Manager.OpenSingle<TestScreens.PlainController>(bringForward: true, isFullScreen: true);
        plain.ScreenView.FinishOpen();
        var popup = Manager.OpenSingle<TestScreens.PopupController>(bringForward: true, isFullScreen: false);
        popup.ScreenView.FinishOpen();

        // Reopening the screen that already holds the full-screen place must not be taken for a
        // change of screen, or it would close itself.
        Manager.OpenSingle<TestScreens.PlainController>(bringForward: true, isFullScreen: true);
        Assert.False(plain.ScreenView.IsClosing);

        // A different full-screen screen does close the earlier one, while the popup, opened
        // without full screen, stays open.
        var model = Manager.OpenSingle<TestScreens.ModelController>(bringForward: true, isFullScreen: true);
        Assert.True(plain.ScreenView.IsClosing);
        Assert.True(popup.ScreenView.IsOpen);

        // The place passes back: the model screen is closed in turn, and the plain one, still
        // closing from the step before, starts to open again.
        Manager.OpenSingle<TestScreens.PlainController>(bringForward: true, isFullScreen: true);
        Assert.False(model.ScreenView.IsOpen);
        Assert.True(plain.ScreenView.IsOpening);
    }

    [Fact]
    public void a_screen_opened_without_full_screen_never_closes_the_full_screen_one()
    {
        var plain = Manager.OpenSingle<TestScreens.PlainController>(bringForward: false, isFullScreen: true);
        Manager.OpenSingle<TestScreens.PopupController>(bringForward: true, isFullScreen: false);
        Manager.OpenSingle<TestScreens.ModelController>(bringForward: true, isFullScreen: false);

        Assert.True(plain.ScreenView.IsOpening);
    }

    [Fact]
    public void mount_activates_without_opening_and_leaves_an_existing_instance_where_it_is()
    {
        var elsewhere = new GameObject("Elsewhere").Transform;
        var mounted = Manager.Mount<TestScreens.PlainController>();
        mounted.GameObject.SetActive(false);

        // The parent argument counts only for a new instance: the existing screen is reactivated
        // under the UI root, while the popup mounted next does land under the given parent.
        var again = Manager.Mount<TestScreens.PlainController>(elsewhere);
        var fresh = Manager.Mount<TestScreens.PopupController>(elsewhere);

        Assert.Same(mounted, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Same(UiRoot.Transform, again.Transform.Parent);
        Assert.False(again.ScreenView.IsOpening);
        Assert.Same(elsewhere, fresh.Transform.Parent);
        Assert.Same(fresh, Manager.FindFirst<TestScreens.PopupController>());
    }

    [Fact]
    public void a_screen_without_a_template_is_a_set_up_error_after_the_registry_logged_it()
    {
        Assert.Throws<InvalidOperationException>(() => Manager.OpenSingle<NoTemplateController>(true, false));
        Assert.Throws<InvalidOperationException>(() => Manager.Mount<NoTemplateController>());
        // One message per failed call: the failure of OpenSingle is not remembered, so Mount tries
        // the load and logs again.
        Assert.Equal(Enumerable.Repeat("NoTemplateController cannot be loaded.", 2), Errors);
    }

    [Fact]
    public void the_continue_events_reach_their_subscribers_and_do_nothing_without_any()
    {
        Manager.ContinueLevel();
        Manager.ContinueLevelWithExtraTime(5f);
        var heard = new List<string>();
        // A named local function is used because the same handler has to be removed again further
        // down; the lambda for extra time stays subscribed.
        void OnContinue() => heard.Add("continue");
        Manager.OnContinueLevel += OnContinue;
        Manager.OnContinueLevelWithExtraTime += seconds => heard.Add($"extra {seconds}");

        Manager.ContinueLevel();
        Manager.ContinueLevelWithExtraTime(31f);
        Manager.OnContinueLevel -= OnContinue;
        Manager.ContinueLevel();

        // The two calls before subscribing and the one after unsubscribing leave no trace, so two
        // entries remain out of five calls.
        Assert.Equal(["continue", "extra 31"], heard);
    }

    [Fact]
    public void the_root_canvas_is_looked_up_again_once_its_object_is_gone()
    {
        var first = Manager.RootCanvas;
        Assert.Same(UiRoot.GetComponent<Canvas>(), first);
        Assert.Null(Manager.LoadingCanvas);

        EngineObject.Destroy(UiRoot);
        // The frame step lets the destruction take effect before another object with the root's
        // tag appears.
        Step();
        var replacement = new GameObject("New root") { Tag = "UIRoot" };
        var canvas = replacement.AddComponent<Canvas>();

        // The manager read RootCanvas once before the destruction, so this fails if it keeps
        // handing out the canvas of the destroyed object.
        Assert.Same(canvas, Manager.RootCanvas);
    }

    private sealed class NoTemplateController : KelvoraGames.CorvelCore.Runtime.Controller
    {
        protected override void Initialize()
        {
        }

        protected override void AddHandlers()
        {
        }
    }
}

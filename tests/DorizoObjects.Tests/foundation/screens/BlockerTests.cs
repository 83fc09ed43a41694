/*
 * Tests the two overlays that a view uses to hold back input: one behind its content and one in
 * front. The constructor builds a full-size view with a button under its content root and creates
 * both blockers; taps at the centre then show through _clicks whether the button was reached. The
 * other tests build their own views, for a blocker that has a view itself and for an object
 * outside a canvas.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Screens;

public sealed class BlockerTests : ScreenTest
{
    /// <summary>
    /// The button fills the canvas, so a tap here reaches it unless something in front takes it.
    /// </summary>
    private static readonly Vector2 Centre = new(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f);

    private readonly ScreenInput _input = new();
    private readonly TestScreens.ManualView _view;
    private int _clicks;

    public BlockerTests()
    {
        var screen = Stretched("Screen", UiRoot.Transform);
        _view = screen.AddComponent<TestScreens.ManualView>();
        // The content root has to be in place first, as the button is attached to it in the next
        // step.
        _view.ValidateContentRoot();
        var button = Stretched("Button", _view.ContentRoot!.Transform);
        // The image gives the button a graphic that taps can hit.
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.AddListener(() => _clicks++);
        _view.CreateBgLock();
        _view.CreateInputLock();
    }

    [Fact]
    public void the_blockers_are_the_first_and_last_children_inactive_and_cover_the_view()
    {
        var children = Enumerable.Range(0, _view.Transform.ChildCount).Select(i => _view.Transform.GetChild(i).GameObject).ToList();

        // Sibling order decides what is in front: the first child lies behind the content and the
        // last one covers it.
        Assert.Equal(["BgOverlay", "Root", "LockOverlay"], children.Select(child => child.Name));
        Assert.Same(children[0], _view.BackgroundBlocker);
        Assert.Same(children[1], _view.ContentRoot);
        Assert.Same(children[2], _view.ForegroundBlocker);
        foreach (var blocker in new[] { children[0], children[2] })
        {
            Assert.False(blocker.ActiveSelf);
            var image = blocker.GetComponent<Image>()!;
            // An alpha of 1/256 is practically invisible, yet not zero.
            Assert.Equal((ImageType.Sliced, new Color(0f, 0f, 0f, 1f / 256f)), (image.Type, image.Color));
            var rect = image.RectTransform;
            // Anchors from zero to one with no size difference make the blocker exactly as large
            // as its parent, whatever that size is.
            Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta));
        }
    }

    [Fact]
    public void taps_are_swallowed_while_input_is_locked_and_reach_the_content_again_after()
    {
        // The first and last taps count, and the two between them are swallowed, which gives 2.
        _input.Tap(Centre);
        _view.InputLock = true;
        _input.Tap(Centre);
        _input.Tap(Centre);
        _view.InputLock = false;
        _input.Tap(Centre);

        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void the_background_lock_shows_the_dimmer_behind_the_content()
    {
        // The background blocker becomes active but lies behind the button, so the tap still
        // counts.
        _view.BgLock = true;
        _input.Tap(Centre);

        Assert.True(_view.BackgroundBlocker!.ActiveSelf);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void a_blocker_with_a_view_of_its_own_is_activated_at_creation_without_hit_testing_and_opened_by_the_lock()
    {
        // The view starts inactive so that its blocker can be assigned before activation, when the
        // view prepares it.
        var view = Stretched("Locked screen", UiRoot.Transform, active: false).AddComponent<TestScreens.ManualView>();
        var blocker = Stretched("LockOverlay", view.Transform);
        blocker.AddComponent<Image>();
        var blockerView = blocker.AddComponent<TestScreens.ManualView>();
        // Switched off here so that the check for ActiveSelf proves the view turned it on.
        blocker.SetActive(false);
        view.ForegroundBlocker = blocker;
        view.GameObject.SetActive(true);

        Assert.True(blocker.ActiveSelf);
        // The blocker is active before any lock is set, so its image must not take part in hit
        // testing yet.
        Assert.False(blocker.GetComponent<Image>()!.RaycastTarget);

        // With a view of its own, the blocker is opened and closed through that view, so the lock
        // starts a transition instead of just switching the object.
        view.InputLock = true;
        Assert.True(blockerView.IsOpening);
        view.InputLock = false;
        Assert.True(blockerView.IsClosing);
    }

    [Fact]
    public void locks_without_blockers_do_nothing_and_a_view_outside_a_canvas_warns_that_blockers_are_ineffective()
    {
        var plain = new GameObject("Plain").AddComponent<TestScreens.ManualView>();
        // No blockers exist yet, and setting these properties must neither throw nor log; the two
        // expected warnings come from the create calls alone.
        plain.InputLock = true;
        plain.BgLock = true;
        plain.ContentEnabled = true;

        plain.CreateBgLock();
        plain.CreateInputLock();

        // Outside a canvas the create calls only warn and add no child.
        Assert.Equal(0, plain.Transform.ChildCount);
        Assert.Equal(
            ["backgroundBlocker is ineffective in non canvas objects.", "foregroundBlocker is ineffective in non canvas objects."],
            Log.Lines.Select(line => line.Message));
    }

    /// <summary>
    /// Builds a node that fills its parent. Pass active: false when components must be set up
    /// before they are enabled.
    /// </summary>
    private static GameObject Stretched(string name, Transform parent, bool active = true)
    {
        var node = new GameObject(name);
        node.SetActive(active);
        var rect = node.AddComponent<RectTransform>();
        node.Transform.SetParent(parent, keepWorldPlacement: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return node;
    }
}

/*
 * Tests a view whose transitions are reported by an animator. The constructor builds a small state
 * machine in which Open and Close carry behaviours that tell the view when their state starts and
 * ends; the view's requests only set the machine in motion. Callbacks therefore arrive on later
 * frames, and the tests step time and compare the journal with the current state.
 */
using KelvoraGames.CorvelCore.Runtime;
using Platform.Animation;
using Platform.Scene;

namespace DorizoObjects.Tests.Screens;

public sealed class AnimatedViewTests : ScreenTest
{
    private const float ClipSeconds = 0.5f;

    private readonly StandaloneAnimatedView _view;
    private readonly List<string> _journal;

    public AnimatedViewTests()
    {
        var controller = new AnimatorController("Popup");
        controller.AddState("Idle", ClipSeconds);
        controller.AddState("Open", ClipSeconds).AddScript<OpenBehaviour>();
        controller.AddState("Close", ClipSeconds).AddScript<CloseBehaviour>();
        // Both states can be entered from any state, so a close can interrupt an opening. No
        // transition is declared to Idle, so the view must send the machine there itself.
        controller.AddAnyStateTransition("Open", "Open").AddAnyStateTransition("Close", "Close");

        _view = new GameObject("Animated").AddComponent<StandaloneAnimatedView>();
        _view.ValidateContentRoot();
        var animator = _view.ContentRoot!.AddComponent<Animator>();
        animator.Controller = controller;
        _view.AnimatorComp = animator;
        _journal = TestScreens.Watch(_view, []);
        Step();
    }

    private string? State => _view.CachedAnimator!.StateMachine!.CurrentState?.Name;

    [Fact]
    public void the_opening_begins_when_the_animator_enters_the_open_state_and_ends_when_it_has_played_through()
    {
        _view.Open();
        // The request alone reports nothing; "open begin" waits for the frame in which the
        // animator enters the state.
        Assert.Empty(_journal);

        Step();
        Assert.Equal(["open begin"], _journal);
        StepFor(ClipSeconds + 0.1f);

        Assert.Equal(["open begin", "open end"], _journal);
        Assert.True(_view.IsOpen);
    }

    [Fact]
    public void a_close_during_the_opening_leaves_the_open_state_whose_late_end_is_ignored()
    {
        _view.Open();
        Step();
        _view.Close();
        Step();
        Assert.Equal(["open begin", "close begin"], _journal);
        // These 0.6 seconds outlast the 0.5 second clip, so "close end" arrives, and an "open end"
        // from the abandoned state would show up too.
        StepFor(ClipSeconds + 0.1f);

        Assert.Equal(["open begin", "close begin", "close end"], _journal);
        Assert.False(_view.IsOpen);
    }

    [Fact]
    public void entering_the_open_state_again_reports_its_start_and_end_again()
    {
        _view.Open();
        StepFor(ClipSeconds + 0.1f);
        _view.Close();
        StepFor(ClipSeconds + 0.1f);
        _view.Open();
        StepFor(ClipSeconds + 0.1f);

        Assert.Equal(["open begin", "open end", "close begin", "close end", "open begin", "open end"], _journal);
    }

    [Fact]
    public void a_forced_open_restarts_an_opening_through_the_idle_state_where_a_plain_one_is_ignored()
    {
        _view.Open();
        Step();
        _view.Open();
        // The plain call before this one changes nothing. The forced one leaves Open for Idle,
        // which reports the end of the first opening, and a frame later Open is entered again and
        // reports a new start.
        _view.Open(forceOpen: true);
        Step();

        Assert.Equal("Idle", State);
        Assert.Equal(["open begin", "open end"], _journal);
        Step();
        Assert.Equal("Open", State);
        Assert.Equal(["open begin", "open end", "open begin"], _journal);
    }

    [Fact]
    public void without_an_animator_the_requests_change_only_the_flags()
    {
        var bare = new GameObject("Bare").AddComponent<StandaloneAnimatedView>();
        bare.ValidateContentRoot();
        var journal = TestScreens.Watch(bare, []);

        bare.Open();
        bare.ResetView();
        // No state behaviour exists to report an end, so the view stays in its closing state
        // however long time runs.
        bare.Close();
        StepFor(1f);

        Assert.Empty(journal);
        Assert.True(bare.IsClosing);
    }
}

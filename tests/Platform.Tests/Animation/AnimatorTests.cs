/*
 * Tests AnimatorStateMachine directly, without a scene or frame loop, by calling Tick with chosen
 * time steps. CreateController defines three states joined by triggers, and CreateAnimator points
 * the scripts of a new machine at the test's log. Triggers and Play only record a request, which a
 * later Tick carries out, so the tests check the state or the log after ticking.
 */
using Platform.Animation;

namespace Platform.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test, so the log starts
    /// empty each time.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>
    /// Ticks of 0.25 on the 0.5 second Open state give 0.5 and then 1. The tick that switches logs
    /// exit and enter but no update, so three ticks after the trigger yield two updates.
    /// </summary>
    [Fact]
    public void triggers_switch_states_in_a_later_update_with_exit_before_enter()
    {
        var animator = CreateAnimator();

        animator.Tick(0.1f);
        animator.SetTrigger("Open");
        Assert.Equal(["enter Idle"], _log);
        animator.Tick(0.25f);
        animator.Tick(0.25f);
        animator.Tick(0.25f);
        animator.SetTrigger("Close");
        animator.Tick(0.25f);

        Assert.Equal(
            ["enter Idle", "exit Idle", "enter Open", "update Open 0.5", "update Open 1", "exit Open", "enter Close"],
            _log);
        Assert.Equal("Close", animator.CurrentState!.Name);
        Assert.False(animator.IsTriggerSet("Close"));
    }

    [Fact]
    public void a_trigger_without_a_transition_waits_until_one_takes_it_and_a_reset_drops_it()
    {
        var animator = CreateAnimator();
        animator.Tick(0f);

        animator.SetTrigger("Close");
        animator.Tick(0.1f);
        Assert.Equal("Idle", animator.CurrentState!.Name);
        Assert.True(animator.IsTriggerSet("Close"));

        // The first tick takes Idle to Open, and the second uses the Close trigger that has been
        // waiting since before.
        animator.SetTrigger("Open");
        animator.Tick(0.1f);
        animator.Tick(0.1f);
        Assert.Equal("Close", animator.CurrentState!.Name);

        // Close does have a transition to Open on this trigger, so without the reset the next tick
        // would leave Close.
        animator.SetTrigger("Open");
        animator.ResetTrigger("Open");
        animator.Tick(0.1f);
        Assert.Equal("Close", animator.CurrentState!.Name);
    }

    [Fact]
    public void play_switches_at_the_next_update_even_into_the_current_state_and_from_a_given_time()
    {
        var animator = CreateAnimator();
        animator.Tick(0f);
        animator.SetTrigger("Open");
        animator.Tick(0f);
        _log.Clear();

        // Playing the current state again restarts it with exit and enter. It begins at 0.5, and
        // the tick of 0.125 seconds adds 0.125 / 0.5 = 0.25, which gives the logged 0.75.
        animator.Play("Open", normalizedTime: 0.5f);
        Assert.Empty(_log);
        animator.Tick(0f);
        animator.Tick(0.125f);
        animator.Play("Idle");
        animator.Tick(0f);

        Assert.Equal(["exit Open", "enter Open", "update Open 0.75", "exit Open", "enter Idle"], _log);
        Assert.Throws<ArgumentException>(() => animator.Play("Missing"));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.Play("Idle", layer: 1));
    }

    [Fact]
    public void any_state_transitions_win_but_never_lead_a_state_into_itself()
    {
        var controller = new AnimatorController("Chest");
        controller.AddState("Idle", 1f);
        controller.AddState("Start", 1f);
        controller.AddState("OpenChest", 1f);
        controller.AddTransition("Idle", "Start", "Shake");
        controller.AddAnyStateTransition("OpenChest", "Open");
        controller.AddAnyStateTransition("Start", "Shake");
        var animator = new AnimatorStateMachine(controller);
        animator.Tick(0f);

        // Both triggers are set at once. Idle has its own Shake transition, yet the any-state
        // transition for Open wins. Shake stays set and leads to Start on the following tick.
        animator.SetTrigger("Open");
        animator.SetTrigger("Shake");
        animator.Tick(0.1f);
        Assert.Equal("OpenChest", animator.CurrentState!.Name);
        animator.Tick(0.1f);
        Assert.Equal("Start", animator.CurrentState!.Name);
        // Start is already the target of the only transition Shake could take here, so nothing
        // happens and the trigger stays set.
        animator.SetTrigger("Shake");
        animator.Tick(0.1f);

        Assert.Equal("Start", animator.CurrentState!.Name);
        Assert.True(animator.IsTriggerSet("Shake"));
    }

    [Fact]
    public void every_animator_gets_its_own_script_instances()
    {
        var controller = CreateController();

        var first = new AnimatorStateMachine(controller).GetScripts<RecordingScript>().ToList();
        var second = new AnimatorStateMachine(controller).GetScripts<RecordingScript>().ToList();

        // One script for each of the three states. The scripts define no equality of their own, so
        // Intersect compares references and an empty result proves that the two machines share
        // none.
        Assert.Equal(3, first.Count);
        Assert.Empty(first.Intersect(second));
        Assert.Throws<ArgumentException>(() => controller.AddState("Idle", 1f));
        Assert.Throws<ArgumentException>(() => controller.AddTransition("Idle", "Missing", "Open"));
    }

    /// <summary>
    /// Idle has no transition for Close, which the test of a waiting trigger depends on. Open and
    /// Close last 0.5 seconds, so changing that length changes the normalized times expected in the
    /// log.
    /// </summary>
    private static AnimatorController CreateController()
    {
        var controller = new AnimatorController("SampleAnimController");
        controller.AddState("Idle", 1f).AddScript<RecordingScript>();
        controller.AddState("Open", 0.5f).AddScript<RecordingScript>();
        controller.AddState("Close", 0.5f).AddScript<RecordingScript>();
        controller.AddTransition("Idle", "Open", "Open");
        controller.AddTransition("Close", "Open", "Open");
        controller.AddTransition("Open", "Close", "Close");
        return controller;
    }

    private AnimatorStateMachine CreateAnimator()
    {
        var animator = new AnimatorStateMachine(CreateController());
        foreach (var script in animator.GetScripts<RecordingScript>())
        {
            // This has to happen before the first Tick, otherwise "enter Idle" would land in the
            // script's own list and be missing from the test's log.
            script.Log = _log;
        }

        return animator;
    }

    private sealed class RecordingScript : AnimatorStateScript
    {
        public List<string> Log { get; set; } = [];

        public override void OnStateEnter(AnimatorStateMachine animator) =>
            Log.Add($"enter {animator.CurrentState!.Name}");

        /// <summary>
        /// The logged time is a fraction of the state's length, not seconds.
        /// </summary>
        public override void OnStateUpdate(AnimatorStateMachine animator, float normalizedTime) =>
            Log.Add($"update {animator.CurrentState!.Name} {normalizedTime}");

        public override void OnStateExit(AnimatorStateMachine animator) =>
            Log.Add($"exit {animator.CurrentState!.Name}");
    }
}

/*
 * Checks how the Animator component connects a state machine to the scene and the frame loop.
 * CreateAnimatedView builds a view with the animator on a child object, and its state scripts
 * write each hook call to the shared log. The tests then step frames and compare the log or the
 * current state, covering scaled time, inactive, disabled and destroyed objects, and an animator
 * without a controller.
 */
using Platform.Animation;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests;

public sealed class AnimatorComponentTests : PlatformTest
{
    [Fact]
    public void state_scripts_reach_the_view_above_the_animator_one_update_after_a_trigger_in_scaled_time()
    {
        var animator = CreateAnimatedView();
        FrameLoop.Step(0.1f);
        animator.SetTrigger("Open");
        Time.TimeScale = 0.5f;
        Log.Clear();

        // This frame only makes the switch. The next one advances Open by 0.25 * 0.5 = 0.125
        // seconds, which is half of its 0.25 second length, hence "Open at 0.5".
        FrameLoop.Step(0.25f);
        Assert.Equal(["Idle exited", "Open entered under View"], Log.Take());
        FrameLoop.Step(0.25f);

        Assert.Equal(["Open at 0.5"], Log.Take());
        Assert.Equal("Open", animator.StateMachine!.CurrentState!.Name);
    }

    [Fact]
    public void inactive_disabled_and_destroyed_animators_stand_still()
    {
        var animator = CreateAnimatedView();
        FrameLoop.Step(0.1f);
        animator.SetTrigger("Open");

        // The trigger set before deactivation is kept, not dropped: the state stays Idle while
        // inactive and switches on the first step after reactivation.
        animator.GameObject.SetActive(false);
        FrameLoop.Step(0.1f);
        Assert.Equal("Idle", animator.StateMachine!.CurrentState!.Name);
        animator.GameObject.SetActive(true);
        FrameLoop.Step(0.1f);
        Assert.Equal("Open", animator.StateMachine.CurrentState!.Name);

        animator.Enabled = false;
        animator.Play("Idle");
        FrameLoop.Step(0.1f);
        Assert.Equal("Open", animator.StateMachine.CurrentState!.Name);

        animator.Enabled = true;
        EngineObject.Destroy(animator.GameObject);
        // The first step after Destroy may still write entries, so the log is cleared and only the
        // step after it has to be silent.
        FrameLoop.Step(0.1f);
        Log.Clear();
        FrameLoop.Step(0.1f);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void without_a_controller_requests_do_nothing()
    {
        var animator = new GameObject("Bare").AddComponent<Animator>();

        animator.SetTrigger("Open");
        animator.ResetTrigger("Open");
        animator.Play("Idle");
        FrameLoop.Step(0.1f);

        Assert.Null(animator.StateMachine);
    }

    /// <summary>
    /// The marker sits on the parent and the animator on the child, so a script finds the view only
    /// by searching upwards.
    /// </summary>
    private static Animator CreateAnimatedView()
    {
        var view = new GameObject("View");
        view.AddComponent<ViewMarker>();
        var content = new GameObject("Content");
        content.Transform.SetParent(view.Transform, keepWorldPlacement: false);
        var controller = new AnimatorController("SampleAnimController");
        controller.AddState("Idle", 1f).AddScript<ReportingScript>();
        controller.AddState("Open", 0.25f).AddScript<ReportingScript>();
        controller.AddTransition("Idle", "Open", "Open");
        var animator = content.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private sealed class ViewMarker : Behaviour
    {
    }

    /// <summary>
    /// The controller creates the scripts by type, so they cannot be handed a log and write to
    /// HookLog.Current instead. OnStateExit relies on CurrentState still being the state that is
    /// left.
    /// </summary>
    private sealed class ReportingScript : AnimatorStateScript
    {
        public override void OnStateEnter(AnimatorStateMachine animator) =>
            HookLog.Current.Add($"{animator.CurrentState!.Name} entered under {animator.Animator!.GetComponentInParent<ViewMarker>()?.Name}");

        public override void OnStateUpdate(AnimatorStateMachine animator, float normalizedTime) =>
            HookLog.Current.Add($"{animator.CurrentState!.Name} at {normalizedTime}");

        public override void OnStateExit(AnimatorStateMachine animator) =>
            HookLog.Current.Add($"{animator.CurrentState!.Name} exited");
    }
}

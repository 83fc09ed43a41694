/*
 * Checks the tween shortcuts on transforms together with the real frame loop, where the shared
 * Tweens.Engine is advanced by a stage of its own. Tests start tweens, step frames and read
 * positions or the order of log entries. They also cover what ties a tween to its surroundings:
 * destruction of its target, routines and async code waiting for it, exceptions from its
 * delegates, and the test reset.
 */
using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Routines;
using Platform.Scene;
using Platform.Testing;
using Platform.Tests.Support;
using Platform.Timing;
using Platform.Tweening;

namespace Platform.Tests;

public sealed class TransformTweenTests : PlatformTest
{
    [Fact]
    public void shortcuts_move_scale_and_turn_transforms_as_frames_are_stepped()
    {
        var parent = new GameObject("Parent").Transform;
        // The offset and scale of the parent make world and local values differ: world 300 is
        // local (300 − 100) / 2 = 100, so mixing up the two spaces fails the checks.
        parent.LocalPosition = new Vector3(100, 0, 0);
        parent.LocalScale = new Vector3(2);
        var mover = Child("Mover", parent);
        var lifter = Child("Lifter", parent);
        var popup = Child("Popup", parent);
        mover.MoveTo(new Vector3(300, 0, 0), 1f);
        lifter.MoveLocalTo(new Vector3(0, 72, 0), 1f).SetRelative();
        popup.ScaleTo(1f, 1f).From(new Vector3(0.4f)).SetEase(Ease.OutBack);
        popup.RotateTo(90f, 1f);

        // The From value is applied when it is set, before a frame runs, so the popup is not seen
        // at full size first.
        Assert.Equal(new Vector3(0.4f), popup.LocalScale);
        FrameLoop.Step(0.5f);
        Assert.Equal(new Vector3(200, 0, 0), mover.Position);
        Assert.Equal(new Vector3(0, 36, 0), lifter.LocalPosition);
        // OutBack overshoots: halfway the scale is about 0.4 + 0.6 × 1.088 = 1.05, before it
        // settles on exactly 1.
        Assert.True(popup.LocalScale.X > 1f);
        FrameLoop.Step(0.5f);

        Assert.Equal(new Vector3(300, 0, 0), mover.Position);
        Assert.Equal(new Vector3(100, 0, 0), mover.LocalPosition);
        Assert.Equal(new Vector3(0, 72, 0), lifter.LocalPosition);
        Assert.Equal(Vector3.One, popup.LocalScale);
        Assert.Equal(90f, popup.RotationZ);
        Assert.Equal(0, Tweens.Engine.ActiveCount);
    }

    [Fact]
    public void tweens_run_after_routines_and_animators_and_before_end_of_frame_waits()
    {
        var value = 0f;
        var host = new GameObject("Host");
        var probe = host.AddComponent<Probe>();
        // The hooks log the tweened value as they see it. A 0 means that they ran before the
        // tweens of this frame, and 0.5 that they ran after.
        probe.OnUpdate = () => Log.Add($"update {value}");
        probe.StartCoroutine(EveryFrame(() => Log.Add($"routine {value}"), null));
        probe.StartCoroutine(EveryFrame(() => Log.Add($"end of frame {value}"), new WaitForEndOfFrame()));
        var controller = new AnimatorController("Logged");
        controller.AddState("Idle", 1f).AddScript<LoggingScript>();
        host.AddComponent<Animator>().Controller = controller;
        LoggingScript.Read = () => value;
        Tweens.To(() => value, v => value = v, 1f, 1f);
        Log.Clear();

        FrameLoop.Step(0.5f);

        Assert.Equal(["Host.Start", "Host.Update1", "update 0", "routine 0", "enter Idle at 0", "end of frame 0.5"], Log.Entries);
        Assert.True(FrameLoop.HasStage("Animators") && FrameLoop.HasStage("Tweens"));
    }

    [Fact]
    public void each_tween_follows_the_time_scale_or_ignores_it()
    {
        var scaled = new GameObject("Scaled").Transform;
        var unscaled = new GameObject("Unscaled").Transform;
        scaled.MoveTo(new Vector3(10, 0, 0), 1f);
        unscaled.MoveTo(new Vector3(10, 0, 0), 1f).SetIgnoreTimeScale();
        // At scale 0 the step still carries 0.5 s of real time, which only the tween that ignores
        // the scale uses.
        Time.TimeScale = 0f;

        FrameLoop.Step(0.5f);

        Assert.Equal(Vector3.Zero, scaled.Position);
        Assert.Equal(new Vector3(5, 0, 0), unscaled.Position);
    }

    [Fact]
    public async Task destroying_the_target_ends_its_tweens_without_completing_while_others_play_on()
    {
        var doomed = new GameObject("Doomed").Transform;
        var survivor = new GameObject("Survivor").Transform;
        var completed = false;
        var alone = doomed.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        var together = Tweens.Sequence()
            .Append(doomed.ScaleTo(3f, 1f))
            .Join(survivor.ScaleTo(3f, 1f));
        FrameLoop.Step(0.25f);

        // Destruction waits for the end of the next frame, so the tween still plays in it: x goes
        // from 2.5 to 5 and then stays there.
        EngineObject.Destroy(doomed.GameObject);
        FrameLoop.Step(0.25f);
        FrameLoop.Step(0.5f);

        Assert.False(completed);
        Assert.False(await alone.WaitForCompletion());
        Assert.Equal(new Vector3(5, 0, 0), doomed.Position);
        Assert.Equal(new Vector3(3), survivor.LocalScale);
        // The sequence completes although one of its steps lost its target, because the survivor
        // played to its end at 1 s.
        Assert.True(await together.WaitForCompletion());
    }

    [Fact]
    public void a_routine_waits_for_a_tween_and_kill_by_target_stops_the_tweens_of_a_transform()
    {
        var host = new GameObject("Host").AddComponent<Probe>();
        var moved = new GameObject("Moved").Transform;
        var tween = moved.MoveTo(new Vector3(1, 0, 0), 1f);
        moved.PunchRotation(7f, 0.8f, vibrato: 6);
        host.StartCoroutine(WaitThenLog(new WaitForTween(tween), moved));

        // The tween ends in frame 2, but tweens run after routines, so the waiting routine cannot
        // go on before frame 3.
        FrameLoop.StepFrames(2, 0.5f);
        Assert.DoesNotContain(Log.Entries, entry => entry.StartsWith("resumed"));
        FrameLoop.Step(0.5f);
        Assert.Contains("resumed in frame 3 at x=1", Log.Entries);

        moved.PunchRotation(7f, 0.8f);
        // Only the new punch is counted: the move and the first punch of 0.8 s ended within the
        // two frames of 0.5 s.
        Assert.Equal(1, moved.KillTweens());
        Assert.Equal(0, Tweens.Engine.ActiveCount);
    }

    [Fact]
    public void code_awaiting_a_tween_resumes_on_the_main_thread_in_the_next_frame_after_the_completion()
    {
        var host = new GameObject("Host").AddComponent<Probe>();
        var tween = new GameObject("Moved").Transform.MoveTo(Vector3.One, 0.5f).OnComplete(() => Log.Add("completed"));
        var thread = Environment.CurrentManagedThreadId;
        host.OnUpdate = () =>
        {
            // The wait is begun from inside an update and only in frame 1; without the check the
            // second update would start another one and log a second entry.
            if (Time.FrameCount == 1)
            {
                _ = AwaitAndLog(tween, thread);
            }
        };

        FrameLoop.StepFrames(2, 0.5f);

        // The tween completes in frame 1, but the awaiting code resumes in frame 2, after that
        // frame's update. The completion callback, in contrast, runs at once.
        Assert.Equal(
            ["Host.Awake", "Host.OnEnable", "Host.Start", "Host.Update1", "completed", "Host.Update2", "resumed in frame 2: True, main thread: True"],
            Log.Entries);
    }

    [Fact]
    public void a_failing_tween_is_reported_and_dropped_while_the_others_play_on()
    {
        var failures = new List<Exception>();
        FrameLoop.UnhandledException += failures.Add;
        var steady = new GameObject("Steady").Transform;
        var broken = 0f;
        // The setter would throw in both frames if the tween stayed in the engine; its single
        // entry in the list shows that it was dropped after the first failure.
        var failing = Tweens.To(() => broken, _ => throw new InvalidOperationException("setter failed"), 1f, 1f);
        // Lasting zero seconds, this tween ends in the first frame, so a failing completion is
        // tested alongside a failing setter.
        Tweens.To(() => broken, v => broken = v, 1f, 0f).OnComplete(() => throw new InvalidOperationException("completion failed"));
        steady.MoveTo(new Vector3(10, 0, 0), 1f);

        FrameLoop.Step(0.5f);
        FrameLoop.Step(0.5f);

        Assert.Equal(["setter failed", "completion failed"], failures.Select(failure => failure.Message));
        Assert.False(failing.IsActive);
        Assert.Equal(new Vector3(10, 0, 0), steady.Position);
    }

    [Fact]
    public void the_test_reset_drops_running_tweens()
    {
        var tween = new GameObject("Moved").Transform.MoveTo(Vector3.One, 1f);

        // The reset empties the engine but keeps registered stages, so tweens started afterwards
        // are still advanced.
        PlatformTestReset.ResetAll();

        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.Engine.ActiveCount);
    }

    private static Transform Child(string name, Transform parent)
    {
        var child = new GameObject(name).Transform;
        // The local placement is kept, so the child sits at local zero and takes its world
        // position from the parent, here 100.
        child.SetParent(parent, keepWorldPlacement: false);
        return child;
    }

    /// <summary>
    /// Yields before it logs, so nothing is written when the routine starts. It never ends by
    /// itself and hands out the same wait object in each round.
    /// </summary>
    private static IEnumerator EveryFrame(Action log, object? wait)
    {
        while (true)
        {
            yield return wait;
            log();
        }
    }

    private IEnumerator WaitThenLog(WaitForTween wait, Transform moved)
    {
        yield return wait;
        Log.Add($"resumed in frame {Time.FrameCount} at x={moved.Position.X}");
    }

    /// <summary>
    /// The frame number and thread are read after the await, so the entry describes where the code
    /// resumed and not where it began to wait.
    /// </summary>
    private async Task AwaitAndLog(Tween tween, int mainThread)
    {
        var completed = await tween.WaitForCompletion();
        Log.Add($"resumed in frame {Time.FrameCount}: {completed}, main thread: {Environment.CurrentManagedThreadId == mainThread}");
    }

    private sealed class LoggingScript : AnimatorStateScript
    {
        /// <summary>
        /// Static because AddScript is given only the type, so the test passes in the value to read
        /// through the class.
        /// </summary>
        public static Func<float> Read { get; set; } = () => 0f;

        public override void OnStateEnter(AnimatorStateMachine animator) =>
            HookLog.Current.Add($"enter {animator.CurrentState!.Name} at {Read()}");
    }
}

namespace Platform.Animation;

/// <summary>
/// Behaviour attached to an animator state. Every animator gets its own instances; they are called from
/// the animator's update, never from <see cref="AnimatorStateMachine.SetTrigger"/> or <see cref="AnimatorStateMachine.Play"/>.
/// </summary>
public abstract class AnimatorStateScript
{
    public virtual void OnStateEnter(AnimatorStateMachine animator)
    {
    }

    /// <summary>Each update after the entering one; <paramref name="normalizedTime"/> is the time in the state over its length, 1 at its end and growing past it.</summary>
    public virtual void OnStateUpdate(AnimatorStateMachine animator, float normalizedTime)
    {
    }

    public virtual void OnStateExit(AnimatorStateMachine animator)
    {
    }
}

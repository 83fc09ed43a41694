namespace Platform.Animation;

/// <summary>On a closing state: once its clip has played to the end, tells every <see cref="IClosedByAnimation"/> of the animator's object, once.</summary>
public sealed class CloseAtStateEnd : AnimatorStateScript
{
    private bool _closed;

    public override void OnStateEnter(AnimatorStateMachine animator) => _closed = false;

    public override void OnStateUpdate(AnimatorStateMachine animator, float normalizedTime)
    {
        if (_closed || normalizedTime < 1f || animator.Animator is not { } component)
            return;
        _closed = true;
        foreach (var closable in component.GameObject.GetComponents<IClosedByAnimation>())
            closable.OnClosed();
    }
}

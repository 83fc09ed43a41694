using Platform.Animation;
using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>
/// One pass through an open or close state, reported once at its start and once at its end: the first full
/// play-through or leaving the state, whichever comes first. The view is the nearest <see cref="IAnimatedView"/>
/// at or above the animator's object.
/// </summary>
public abstract class AnimatedStateReport : AnimatorStateScript
{
    private IAnimatedView? _attachedView;
    private bool _isComplete;

    public override void OnStateEnter(AnimatorStateMachine animator)
    {
        if (animator.Animator is { } owner && CheckView(owner.Transform))
        {
            _isComplete = false;
            ReportStart(_attachedView!);
        }
        else
        {
            _isComplete = true;
        }
    }

    public override void OnStateUpdate(AnimatorStateMachine animator, float normalizedTime)
    {
        if (!_isComplete && normalizedTime >= 1f)
            Complete();
    }

    public override void OnStateExit(AnimatorStateMachine animator) => Complete();

    public bool CheckView(Transform root)
    {
        if (_attachedView is not null)
            return true;
        for (Transform? node = root; node is not null; node = node.Parent)
        {
            _attachedView = node.GameObject.GetComponent<IAnimatedView>();
            if (_attachedView is not null)
                return true;
        }
        return false;
    }

    protected abstract void ReportStart(IAnimatedView view);

    protected abstract void ReportEnd(IAnimatedView view);

    private void Complete()
    {
        if (_isComplete)
            return;
        _isComplete = true;
        ReportEnd(_attachedView!);
    }
}

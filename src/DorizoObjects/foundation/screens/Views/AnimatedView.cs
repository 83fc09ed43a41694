using Platform.Animation;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A view whose transitions are animator states: it fires the open and close triggers, and the states' scripts report the begin and the end back.</summary>
public abstract class AnimatedView : BaseView, IAnimatedView
{
    private readonly AnimatorTransition _animation;

    protected AnimatedView()
    {
        _animation = new AnimatorTransition(this);
    }

    public string OpenTrigger
    {
        get => _animation.OpenTrigger;
        set => _animation.OpenTrigger = value;
    }

    public string CloseTrigger
    {
        get => _animation.CloseTrigger;
        set => _animation.CloseTrigger = value;
    }

    /// <summary>The state a reset plays, showing the closed look.</summary>
    public string IdleStateName
    {
        get => _animation.IdleStateName;
        set => _animation.IdleStateName = value;
    }

    public Animator? AnimatorComp
    {
        get => _animation.AnimatorComp;
        set => _animation.AnimatorComp = value;
    }

    /// <summary>The assigned animator, else the one on the view's own object.</summary>
    public Animator? CachedAnimator => _animation.CachedAnimator;

    /// <summary>Opens after a reset when <paramref name="forceOpen"/> is set, whatever <see cref="View.ResetBeforeOpenCall"/> says.</summary>
    public void Open(bool forceOpen)
    {
        if (forceOpen)
            ResetView();
        Open();
    }

    public void SetTrigger(bool isOpen) => _animation.SetTrigger(isOpen);

    public void ResetAnimation(string entryState) => _animation.ResetAnimation(entryState);

    public virtual void OnOpenAnimationStart() => RaiseOpenBegin();

    public virtual void OnOpenAnimationEnd() => OnOpenComplete();

    public virtual void OnCloseAnimationStart() => RaiseCloseBegin();

    public virtual void OnCloseAnimationEnd() => OnCloseComplete();

    protected override void InitiateOpen()
    {
        ContentEnabled = true;
        SetTrigger(true);
    }

    protected override void InitiateClose() => SetTrigger(false);

    protected override void InitiateReset() => ResetAnimation(IdleStateName);
}

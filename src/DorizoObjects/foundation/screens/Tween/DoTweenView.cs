using System.Numerics;
using KelvoraGames.CorvelCore.Runtime;
using Platform.Tweening;

namespace KelvoraGames.CorvelTween.Runtime;

/// <summary>
/// A view whose opening and closing are tweens built by the screen. A reset shrinks the content root to
/// nothing and leaves a running tween to play on.
/// </summary>
public abstract class DoTweenView : BaseView
{
    private readonly TweenTransition _transition;

    protected DoTweenView()
    {
        _transition = new TweenTransition(this);
    }

    /// <summary>Puts the content into its closed look at once.</summary>
    protected abstract void TweenReset();

    /// <summary>A new, already playing tween to the open look.</summary>
    protected abstract Tween TweenOpen();

    /// <summary>A new, already playing tween to the closed look.</summary>
    protected abstract Tween TweenClose();

    protected override void InitiateOpen() => _transition.Open(TweenOpen);

    protected override void InitiateClose() => _transition.Close(TweenClose);

    protected override void InitiateReset() => RequiredContentRoot.Transform.LocalScale = Vector3.Zero;
}

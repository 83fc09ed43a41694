using KelvoraGames.CorvelCore.Runtime;
using Platform.Tweening;

namespace KelvoraGames.CorvelTween.Runtime;

/// <summary>
/// The transition tween of a view: each opening or closing kills the running one without completing it and
/// completes only through its own tween, so an interrupted transition never completes.
/// </summary>
internal sealed class TweenTransition(View view)
{
    private Tween? _activeTween;

    public void Open(Func<Tween> tweenOpen)
    {
        view.RaiseOpenBegin();
        _activeTween?.Kill(complete: false);
        _activeTween = tweenOpen().OnComplete(view.OnOpenComplete);
    }

    public void Close(Func<Tween> tweenClose)
    {
        view.RaiseCloseBegin();
        _activeTween?.Kill(complete: false);
        _activeTween = tweenClose().OnComplete(view.OnCloseComplete);
    }
}

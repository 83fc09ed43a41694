using KelvoraGames.CorvelCore.Runtime;
using Platform.Tweening;

namespace KelvoraGames.CorvelTween.Runtime;

/// <summary>
/// The model-bound twin of <see cref="DoTweenView"/>; its reset is the screen's own <see cref="TweenReset"/>.
/// </summary>
public abstract class DoTweenView<TModel> : BaseView<TModel>
    where TModel : BaseModel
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

    protected override void InitiateReset() => TweenReset();
}

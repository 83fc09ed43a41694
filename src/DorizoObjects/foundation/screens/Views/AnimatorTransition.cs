using Platform.Animation;
using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>
/// The triggers and the reset of an animator-driven view, shared by <see cref="AnimatedView"/> and its model-bound
/// twin. Without an animator they do nothing, and the view stays opening or closing until another request.
/// </summary>
internal sealed class AnimatorTransition(View view)
{
    public string OpenTrigger { get; set; } = "Open";

    public string CloseTrigger { get; set; } = "Close";

    public string IdleStateName { get; set; } = "Idle";

    public Animator? AnimatorComp { get; set; }

    public Animator? CachedAnimator => AnimatorComp ??= view.GetComponent<Animator>();

    public void SetTrigger(bool isOpen)
    {
        var animator = CachedAnimator;
        if (!EngineObject.Exists(animator))
            return;
        animator.SetTrigger(isOpen ? OpenTrigger : CloseTrigger);
        animator.ResetTrigger(isOpen ? CloseTrigger : OpenTrigger);
    }

    public void ResetAnimation(string entryState)
    {
        var animator = CachedAnimator;
        if (!EngineObject.Exists(animator))
            return;
        animator.ResetTrigger(OpenTrigger);
        animator.ResetTrigger(CloseTrigger);
        animator.Play(entryState, -1, 0f);
    }
}

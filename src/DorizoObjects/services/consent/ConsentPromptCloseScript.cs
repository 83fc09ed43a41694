using Platform.Animation;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>On the prompt's closing state: when the clip has played to its end, tells the prompt it is closed.</summary>
public sealed class ConsentPromptCloseScript : AnimatorStateScript
{
    private bool _closed;

    public override void OnStateEnter(AnimatorStateMachine animator) => _closed = false;

    public override void OnStateUpdate(AnimatorStateMachine animator, float normalizedTime)
    {
        if (_closed || normalizedTime < 1f)
            return;
        _closed = true;
        animator.Animator?.GetComponent<DetailedConsentView>()?.OnClose();
    }
}

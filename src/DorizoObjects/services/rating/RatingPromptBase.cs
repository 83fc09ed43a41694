using Platform.Animation;
using Platform.Scene;

namespace KelvoraGames.AmberyModule;

/// <summary>The rating module's own prompt: an answer closes it through its animator, and the end of the closing animation hands the answer back.</summary>
public abstract class RatingPromptBase : Behaviour, IClosedByAnimation
{
    public const string CloseTrigger = "close";

    public Animator? animator;
    public Action<UserResponse>? userCallback;
    public UserResponse userResponse;

    /// <summary>Called once by the module right after the prompt is created.</summary>
    public virtual void AskForRating(Action<UserResponse> callback) => userCallback = callback;

    public virtual void OnWantToRate() => Answer(UserResponse.WillRate);

    public virtual void OnDontWantToRate() => Answer(UserResponse.WontRate);

    public virtual void OnDontAskMeAgain() => Answer(UserResponse.DontAskMeAgain);

    public void OnClosed() => userCallback?.Invoke(userResponse);

    private void Answer(UserResponse response)
    {
        userResponse = response;
        if (animator is null)
            OnClosed();
        else
            animator.SetTrigger(CloseTrigger);
    }
}

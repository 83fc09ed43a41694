/*
 * Wires three optional buttons to the inherited answer methods once the prompt is asked.
 */
using Platform.UI;

namespace KelvoraGames.AmberyModule;

/// <summary>A prompt with rate, ask-later and never-ask buttons.</summary>
public class SimpleRatingPrompt : RatingPromptBase
{
    public Button? rateButton;
    public Button? askLaterButton;
    public Button? dontAskMeAgainButton;

    public override void AskForRating(Action<UserResponse> callback)
    {
        base.AskForRating(callback);
        // The handler is virtual, so StarredRatingPrompt's override decides what this click
        // answers.
        rateButton?.OnClick.AddListener(OnWantToRate);
        askLaterButton?.OnClick.AddListener(OnDontWantToRate);
        dontAskMeAgainButton?.OnClick.AddListener(OnDontAskMeAgain);
    }
}

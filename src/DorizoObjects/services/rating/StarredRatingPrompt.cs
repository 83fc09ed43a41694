namespace KelvoraGames.AmberyModule;

/// <summary>
/// A prompt with five stars: the rate button wakes once a star is chosen, and rating below
/// <see cref="AmberyConfig.MinimumStarsRequired"/> answers "don't ask me again" instead of sending the player to the store.
/// </summary>
public class StarredRatingPrompt : SimpleRatingPrompt
{
    public List<StarRatingButton> starButtons = [];
    public bool allowReview;

    public override void AskForRating(Action<UserResponse> callback)
    {
        base.AskForRating(callback);
        Toggle(-1);
        allowReview = false;
        if (rateButton is not null)
            rateButton.Interactable = false;
    }

    public override void OnWantToRate()
    {
        if (allowReview)
            base.OnWantToRate();
        else
            OnDontAskMeAgain();
    }

    public void Toggle(StarRatingButton button)
    {
        var index = starButtons.IndexOf(button);
        if (index < 0)
        {
            Ambery.Instance.Logger.Error("Toggled StarRatingButton is not listed under starButtons.");
            return;
        }
        if (rateButton is not null)
            rateButton.Interactable = true;
        allowReview = index + 1 >= (Ambery.Config?.MinimumStarsRequired ?? 0);
        Toggle(index);
    }

    /// <summary>Lights the stars up to <paramref name="index"/> (from 0); -1 unlights all.</summary>
    public void Toggle(int index)
    {
        for (var k = 0; k < starButtons.Count; k++)
            starButtons[k].Toggle(k <= index);
    }
}

using KelvoraGames.AmberyModule;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The game's five-star rating prompt; its exit button answers like the ask-later button.</summary>
public sealed class RatingPopupView : StarredRatingPrompt
{
    public Button? exitButton;

    public override void AskForRating(Action<UserResponse> callback)
    {
        base.AskForRating(callback);
        exitButton?.OnClick.AddListener(OnDontWantToRate);
    }
}

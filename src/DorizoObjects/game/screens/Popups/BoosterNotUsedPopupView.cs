using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The booster-not-used popup: a message and its exit button.</summary>
public sealed class BoosterNotUsedPopupView : PopupView
{
    public Button? exitButton;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}

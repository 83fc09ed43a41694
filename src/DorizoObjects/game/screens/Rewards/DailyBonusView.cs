using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The daily bonus popup: the exit button, the seven day buttons in day order and the pointing finger.</summary>
public sealed class DailyBonusView : PopupView
{
    public Button? exitButton;
    public List<DailyBonusButtonView> dailyBonusButtons = [];
    public GameObject? tutorialFinger;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}

using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The time-is-up screen: extra time through a rewarded ad, exit and the clock as it stood.</summary>
public sealed class TimeIsUpView : PopupResultView
{
    public Button? extraTimeButton;
    public Label? extraTimeText;

    public event Action ExtraTimeButtonAction
    {
        add => AddAction(value);
        remove => RemoveAction(value);
    }

    protected override Button? ActionButton => extraTimeButton;
}

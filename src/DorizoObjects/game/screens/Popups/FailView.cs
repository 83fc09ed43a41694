using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The fail screen: retry, exit and the clock as it stood.</summary>
public sealed class FailView : PopupResultView
{
    public Button? retryButton;

    public event Action RetryButtonAction
    {
        add => AddAction(value);
        remove => RemoveAction(value);
    }

    protected override Button? ActionButton => retryButton;
}

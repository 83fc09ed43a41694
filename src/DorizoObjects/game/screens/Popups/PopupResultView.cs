using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The shared half of the fail and time-is-up views: the exit button, the clock group and the action button whose
/// clicks raise the view's action while its handlers are bound.
/// </summary>
public abstract class PopupResultView : PopupView
{
    public Button? exitButton;
    public Label? timeText;

    private readonly ViewButtonAction _action = new();

    /// <summary>The clock group: the parent of the clock text.</summary>
    public GameObject? ClockGroup => timeText?.Transform.Parent?.GameObject;

    protected abstract Button? ActionButton { get; }

    protected void AddAction(Action value) => _action.Add(value);

    protected void RemoveAction(Action value) => _action.Remove(value);

    protected override void AddHandlers() => _action.Bind(ActionButton);

    protected override void RemoveHandlers() => _action.Unbind(ActionButton);
}

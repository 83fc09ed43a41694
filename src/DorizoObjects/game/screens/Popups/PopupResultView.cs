using KelvoraGames.Framework;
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

    private Action? _action;
    private Action? _boundAction;

    /// <summary>The clock group: the parent of the clock text.</summary>
    public GameObject? ClockGroup => timeText?.Transform.Parent?.GameObject;

    protected abstract Button? ActionButton { get; }

    protected void AddAction(Action value) => AtomicDelegate.Add(ref _action, value);

    protected void RemoveAction(Action value) => AtomicDelegate.Remove(ref _action, value);

    protected override void AddHandlers()
    {
        _boundAction = Volatile.Read(ref _action);
        if (_boundAction is not null)
            ActionButton?.OnClick.AddListener(_boundAction);
    }

    protected override void RemoveHandlers()
    {
        if (_boundAction is not null)
            ActionButton?.OnClick.RemoveListener(_boundAction);
        _boundAction = null;
    }
}

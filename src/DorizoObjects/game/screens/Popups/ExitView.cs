/*
 * Turns clicks on three buttons into events that ExitController subscribes to. Each event keeps
 * its subscribers in its own ViewButtonAction, which is tied to a button only between
 * AddButtonHandlers and RemoveButtonHandlers.
 */
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The pause popup: leave, resume, close and the three switches.</summary>
public sealed class ExitView : SwitchesPopupView
{
    public Button? leaveButton;
    public Button? resumeButton;
    public Button? cancelButton;

    /// <summary>
    /// Created with the view, so subscribing needs no button yet.
    /// </summary>
    private readonly ViewButtonAction _leave = new();
    private readonly ViewButtonAction _resume = new();
    private readonly ViewButtonAction _cancel = new();

    public event Action LeaveAction
    {
        add => _leave.Add(value);
        remove => _leave.Remove(value);
    }

    public event Action ResumeAction
    {
        add => _resume.Add(value);
        remove => _resume.Remove(value);
    }

    public event Action CancelAction
    {
        add => _cancel.Add(value);
        remove => _cancel.Remove(value);
    }

    /// <summary>
    /// The button fields are read here, so the template must have filled them before.
    /// </summary>
    protected override void AddButtonHandlers()
    {
        _leave.Bind(leaveButton);
        _resume.Bind(resumeButton);
        _cancel.Bind(cancelButton);
    }

    /// <summary>
    /// The fields must still hold the buttons that were bound.
    /// </summary>
    protected override void RemoveButtonHandlers()
    {
        _leave.Unbind(leaveButton);
        _resume.Unbind(resumeButton);
        _cancel.Unbind(cancelButton);
    }
}

/*
 * Adds the close and consent buttons to the three switches of the base view. Each event keeps its
 * handlers in a ViewButtonAction, which puts them on its button when the base view binds and takes
 * them off when it unbinds.
 */
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The settings popup: close, the consent form and the three switches.</summary>
public sealed class SettingsView : SwitchesPopupView
{
    public Button? closeButton;
    public Button? consentButton;

    private readonly ViewButtonAction _close = new();
    private readonly ViewButtonAction _consent = new();

    public event Action CloseAction
    {
        add => _close.Add(value);
        remove => _close.Remove(value);
    }

    public event Action ConsentAction
    {
        add => _consent.Add(value);
        remove => _consent.Remove(value);
    }

    protected override void AddButtonHandlers()
    {
        _close.Bind(closeButton);
        _consent.Bind(consentButton);
    }

    protected override void RemoveButtonHandlers()
    {
        _close.Unbind(closeButton);
        _consent.Unbind(consentButton);
    }
}

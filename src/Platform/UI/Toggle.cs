/*
 * Holds an on/off state, mirrors it in the Enabled flag of an optional graphic and reports changes
 * to listeners. Taps go through IsOn, which notifies, while SetIsOnWithoutNotify changes only
 * state and graphic.
 */
namespace Platform.UI;

/// <summary>An on/off switch flipped by a tap; its <see cref="Graphic"/> (the check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // Setting the same value again raises no event.
            if (_isOn == value)
                return;
            // State and graphic change first, so listeners already see the new value.
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            IsOn = !IsOn;
    }

    private void ShowState()
    {
        if (_graphic is not null)
            _graphic.Enabled = _isOn;
    }
}

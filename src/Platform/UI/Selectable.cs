using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A control the player can use; it ignores taps while it or a canvas group above it is not interactable, and its
/// <see cref="TargetGraphic"/> is drawn tinted by <see cref="DisabledColor"/> meanwhile.
/// </summary>
public abstract class Selectable : Behaviour
{
    /// <summary>The usual greyed, half-transparent look of a control that cannot be used.</summary>
    public static readonly Color DefaultDisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>Multiplies the target graphic's colour while the control cannot be used.</summary>
    public Color DisabledColor { get; set; } = DefaultDisabledColor;

    /// <summary>The graphic that shows the control's state: the graphic on the control's own object unless one is set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set
        {
            if (_targetGraphic is not null && _targetGraphic.TintedBy == this)
                _targetGraphic.TintedBy = null;
            _targetGraphic = value;
            if (value is not null)
                value.TintedBy = this;
        }
    }

    /// <summary>True while taps would be ignored because of the control's or a canvas group's switch.</summary>
    public bool LooksDisabled => !Interactable || !GroupsAllowInteraction();

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && GroupsAllowInteraction();

    private bool GroupsAllowInteraction()
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<CanvasGroup>() is { Interactable: false })
                return false;
        }

        return true;
    }
}

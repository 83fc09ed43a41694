using Platform.Scene;

namespace Platform.UI;

/// <summary>A control the player can use; it ignores taps while it or a canvas group above it is not interactable.</summary>
public abstract class Selectable : Behaviour
{
    public bool Interactable { get; set; } = true;

    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return false;
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<CanvasGroup>() is { Interactable: false })
                return false;
        }

        return true;
    }
}

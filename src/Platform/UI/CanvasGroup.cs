using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Fades and locks a whole subtree: its alpha multiplies into every graphic below, and switching
/// off interaction or raycast blocking applies to every element below.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}

using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The root of a UI tree drawn over the world. Canvases draw by <see cref="SortingOrder"/>, lowest
/// first, then in hierarchy order; inside a canvas, hierarchy order decides (first behind). A canvas
/// below another one draws with its parent unless it sets <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(includeInactive: true) is null;

    /// <summary>Whether this canvas starts its own draw group.</summary>
    internal bool IsSortingRoot => IsRootCanvas || OverrideSorting;
}

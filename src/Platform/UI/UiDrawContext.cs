using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// What a graphic needs to draw itself: the alpha inherited from its groups, text metrics, a plain white texture, and
/// the part of the canvas that can show it (the canvas, or the masks above it).
/// </summary>
internal readonly record struct UiDrawContext(float Alpha, IFontMetrics FontMetrics, TextureId WhiteTexture, Rect Visible)
{
    /// <summary>Whether something with these screen bounds would show at all.</summary>
    public bool Shows(Rect bounds) => !bounds.IsEmpty && bounds.Overlaps(Visible);
}

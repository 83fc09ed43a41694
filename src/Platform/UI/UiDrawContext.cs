using Platform.Rendering;

namespace Platform.UI;

/// <summary>What a graphic needs to draw itself: the alpha inherited from its groups, text metrics, a plain white texture.</summary>
internal readonly record struct UiDrawContext(float Alpha, IFontMetrics FontMetrics, TextureId WhiteTexture);

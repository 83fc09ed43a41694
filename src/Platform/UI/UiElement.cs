using Platform.Rendering;

namespace Platform.UI;

/// <summary>A graphic in draw order with what it inherits: group alpha, raycast blocking and the clip of masks above it.</summary>
internal readonly record struct UiElement(Graphic Graphic, float Alpha, bool BlocksRaycasts, Rect? Clip);

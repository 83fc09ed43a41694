using Platform.Scene;

namespace Platform.UI;

/// <summary>Clips drawing and taps of everything below it to its own rectangle (a scroll view's viewport).</summary>
public sealed class RectMask2D : Behaviour
{
}

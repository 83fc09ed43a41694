using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>An element's screen rectangle before rotation, the pivot in it (0..1 from the top-left) and its clockwise turn in degrees.</summary>
internal readonly record struct ScreenPlacement(Rect Destination, Vector2 Pivot, float Rotation);

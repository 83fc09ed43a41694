using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>An element's screen rectangle before rotation, the pivot in it (0..1 from the top-left) and its clockwise turn in degrees.</summary>
internal readonly record struct ScreenPlacement(Rect Destination, Vector2 Pivot, float Rotation)
{
    /// <summary>The screen rectangle around the turned destination.</summary>
    public Rect Bounds => Turned(Destination, Pivot, Rotation);

    public static Rect Turned(Rect destination, Vector2 pivot, float rotation)
    {
        if (rotation == 0f)
            return destination;
        var center = destination.Position + (pivot * destination.Size);
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        Span<Vector2> corners = [destination.Position, new(destination.Right, destination.Y), new(destination.X, destination.Bottom), new(destination.Right, destination.Bottom)];
        foreach (var corner in corners)
        {
            var offset = corner - center;
            var turned = center + new Vector2((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos));
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
        }
        return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }
}

using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A region of a texture drawn into a destination rectangle. <see cref="Pivot"/> is a point of the
/// destination in 0..1 units that <see cref="Rotation"/> (degrees, clockwise on screen) turns around.
/// </summary>
public abstract record ImageCommand(TextureId Texture, Rect Source, Rect Destination, Color Tint) : DrawCommand
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public float Rotation { get; init; }
}

using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A region of a texture drawn into a destination rectangle. <see cref="Pivot"/> is a point of the
/// destination in 0..1 units that <see cref="Rotation"/> (degrees, clockwise on screen) turns around.
/// The graphic that made a command may update it for a later frame, so a command is good until its list is filled again.
/// </summary>
public abstract record ImageCommand(TextureId Texture, Rect Source, Rect Destination, Color Tint) : DrawCommand
{
    public TextureId Texture { get; internal set; } = Texture;
    public Rect Source { get; internal set; } = Source;
    public Rect Destination { get; internal set; } = Destination;
    public Color Tint { get; internal set; } = Tint;
    public Vector2 Pivot { get; internal set; } = new(0.5f, 0.5f);
    public float Rotation { get; internal set; }
}

using System.Numerics;

namespace Platform.Rendering;

/// <summary>A corner of a textured triangle: where it lands on the canvas and which texture pixel it shows.</summary>
public readonly record struct TexturedVertex(Vector2 Position, Vector2 TexturePixel);

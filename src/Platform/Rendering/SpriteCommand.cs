namespace Platform.Rendering;

/// <summary>A plain textured quad.</summary>
public sealed record SpriteCommand(TextureId Texture, Rect Source, Rect Destination, Color Tint)
    : ImageCommand(Texture, Source, Destination, Tint);

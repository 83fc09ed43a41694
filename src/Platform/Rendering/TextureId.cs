namespace Platform.Rendering;

/// <summary>A handle into a <see cref="TextureRegistry"/>; the default value names no texture.</summary>
public readonly record struct TextureId(int Value)
{
    public bool IsNone => Value == 0;
}

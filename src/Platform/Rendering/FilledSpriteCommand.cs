namespace Platform.Rendering;

/// <summary>A textured quad of which only <see cref="Amount"/> (0..1) is shown, grown from <see cref="Origin"/>.</summary>
public sealed record FilledSpriteCommand(TextureId Texture, Rect Source, Rect Destination, Color Tint, FillMethod Method, float Amount)
    : ImageCommand(Texture, Source, Destination, Tint)
{
    public FillMethod Method { get; internal set; } = Method;
    public float Amount { get; internal set; } = Amount;
    public FillOrigin Origin { get; internal set; } = FillOrigin.Left;
    public bool Clockwise { get; internal set; } = true;
}

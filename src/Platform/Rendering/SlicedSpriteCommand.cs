namespace Platform.Rendering;

/// <summary>
/// A 9-slice image: corners keep their size, edges stretch along one axis, the centre along both.
/// Borders are scaled by <see cref="BorderScale"/>, and shrunk further when the destination is
/// too small to hold them.
/// </summary>
public sealed record SlicedSpriteCommand(TextureId Texture, Rect Source, Rect Destination, Color Tint, Edges Border)
    : ImageCommand(Texture, Source, Destination, Tint)
{
    public bool FillCenter { get; init; } = true;
    public float BorderScale { get; init; } = 1f;
}

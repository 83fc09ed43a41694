namespace Platform.Rendering;

/// <summary>
/// A 9-slice image: corners keep their size, edges stretch along one axis, the centre along both.
/// Borders are scaled by <see cref="BorderScale"/>, and shrunk further when the destination is
/// too small to hold them.
/// </summary>
public sealed record SlicedSpriteCommand(TextureId Texture, Rect Source, Rect Destination, Color Tint, Edges Border)
    : ImageCommand(Texture, Source, Destination, Tint)
{
    public Edges Border { get; internal set; } = Border;
    public bool FillCenter { get; internal set; } = true;
    public float BorderScale { get; internal set; } = 1f;
}

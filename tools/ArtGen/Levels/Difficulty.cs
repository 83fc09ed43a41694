namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// How hard a level hides its objects. <see cref="HiddenShare"/> of them sit partly behind the scene's foreground,
/// never more than <see cref="MaxCover"/> of their picture; every object keeps at least <see cref="MinContrast"/>
/// (mean RGB distance of its visible pixels to the scene under them), and <see cref="Blend"/> levels prefer the
/// placements that blend in most within that limit.
/// </summary>
internal sealed record Difficulty(float ScaleMin, float ScaleMax, int RotationMax, float HiddenShare, float MaxCover, float MinContrast, bool Blend)
{
    public static Difficulty Gentle { get; } = new(0.52f, 0.62f, 15, 0.2f, 0.25f, 95f, false);

    public static Difficulty Easy { get; } = new(0.45f, 0.56f, 30, 0.35f, 0.35f, 80f, false);

    public static Difficulty Medium { get; } = new(0.40f, 0.52f, 50, 0.45f, 0.45f, 65f, true);

    public static Difficulty Hard { get; } = new(0.36f, 0.50f, 70, 0.5f, 0.5f, 55f, true);
}

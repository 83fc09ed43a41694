using SkiaSharp;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>A planned level with its objects placed, in list order, and the spot of the collecting-event object.</summary>
internal sealed record LevelLayout(LevelPlan Plan, ScenePicture Scene, IReadOnlyList<Placement> Objects, SKPointI EventSpot)
{
    public const int EventSize = 110;
}

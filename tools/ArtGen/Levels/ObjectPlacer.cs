using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// Places a level's objects by seeded search: each object tries random spots, scales and turns, keeps the ones that
/// are fair (inside the picture and clear of what the in-game screen covers at the start, clear of every other tap area, covered no more than allowed, standing out enough
/// from the scene) and takes the best of them for the level's difficulty.
/// </summary>
internal static class ObjectPlacer
{
    private const int Margin = 28;
    private const int Attempts = 6000;
    private const int Choices = 40;
    private const float UncoveredLimit = 0.06f;
    private const float HiddenFloor = 0.18f;
    private const float QuickTolerance = 0.08f;

    // The level content test asks for 80 picture pixels on the long side; a little more leaves room for rounding.
    private const float SmallestLongSide = 84f;

    public static LevelLayout Place(LevelPlan plan, ScenePicture scene, IReadOnlyList<ObjectPicture> pictures, SeededRandom random)
    {
        var grid = new OccupancyGrid(scene.Picture.Width, scene.Picture.Height);
        var difficulty = plan.Difficulty;
        var hiddenCount = (int)MathF.Round(pictures.Count * difficulty.HiddenShare);
        var placements = new List<Placement>();
        for (var i = 0; i < pictures.Count; i++)
        {
            var placement = Search(pictures[i], scene, grid, difficulty, WantsCover(i, pictures.Count, hiddenCount), random)
                ?? Search(pictures[i], scene, grid, difficulty, false, random)
                ?? throw new InvalidOperationException($"{plan.FileName}: no fair place for '{pictures[i].Id}' on '{scene.Id}'.");
            grid.Take(placement.TapArea());
            placements.Add(placement);
        }

        return new LevelLayout(plan, scene, placements, EventSpot(plan, scene, grid, random));
    }

    // Spread the partly covered objects through the list, so the icon list does not start with all the hard ones.
    private static bool WantsCover(int index, int count, int hiddenCount) =>
        hiddenCount > 0 && (index * hiddenCount) / count != ((index + 1) * hiddenCount) / count;

    private static Placement? Search(ObjectPicture picture, ScenePicture scene, OccupancyGrid grid, Difficulty difficulty, bool covered, SeededRandom random)
    {
        Placement? best = null;
        var bestScore = float.NegativeInfinity;
        var found = 0;
        for (var attempt = 0; attempt < Attempts && found < Choices; attempt++)
        {
            var scale = MathF.Round(random.Range(difficulty.ScaleMin, difficulty.ScaleMax), 2);
            var rotation = (int)MathF.Round(random.Range(-difficulty.RotationMax, difficulty.RotationMax));
            var x = random.Int(Margin, scene.Picture.Width - Margin);
            var y = random.Int(HudClearance.VisibleTop + Margin, HudClearance.VisibleBottom - Margin);
            var candidate = new Placement(picture, x, y, scale, rotation);
            var area = candidate.TapArea();
            var outline = area.OutlineBounds;
            if (MathF.Max(outline.Width, outline.Height) < SmallestLongSide || !Inside(area.Bounds, scene) || !grid.IsFree(area))
            {
                continue;
            }

            var quick = PlacementMeasure.Of(candidate, scene, PlacementMeasure.CoarseStep);
            if (!Fits(quick, covered, difficulty, QuickTolerance))
            {
                continue;
            }

            var measure = PlacementMeasure.Of(candidate, scene, PlacementMeasure.FineStep);
            if (!Fits(measure, covered, difficulty, 0f))
            {
                continue;
            }

            found++;
            var score = difficulty.Blend ? -MathF.Abs(measure.Contrast - (difficulty.MinContrast + 20f)) : measure.Contrast;
            if (score > bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }

    private static bool Fits(PlacementMeasure measure, bool covered, Difficulty difficulty, float tolerance)
    {
        var coverFits = covered
            ? measure.Cover >= HiddenFloor - tolerance && measure.Cover <= difficulty.MaxCover + tolerance
            : measure.Cover <= UncoveredLimit + tolerance;
        return coverFits && measure.Contrast >= difficulty.MinContrast - tolerance * 100f;
    }

    private static SKPointI EventSpot(LevelPlan plan, ScenePicture scene, OccupancyGrid grid, SeededRandom random)
    {
        const float Half = TapArea.Fingertip / 2;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var x = random.Int(Margin + (int)Half, scene.Picture.Width - Margin - (int)Half);
            var y = random.Int(HudClearance.VisibleTop + Margin + (int)Half, HudClearance.VisibleBottom - Margin - (int)Half);
            var area = new TapArea([new SKPoint(x - Half, y - Half), new SKPoint(x + Half, y - Half), new SKPoint(x + Half, y + Half), new SKPoint(x - Half, y + Half)]);
            if (grid.IsFree(area) && HudClearance.IsClear(area.Bounds, Margin) && scene.OverlayPixels.Alpha(x, y) < 128)
            {
                grid.Take(area);
                return new SKPointI(x, y);
            }
        }

        throw new InvalidOperationException($"{plan.FileName}: no free spot for the event object on '{scene.Id}'.");
    }

    private static bool Inside(SKRect bounds, ScenePicture scene) =>
        bounds.Left >= Margin && bounds.Right <= scene.Picture.Width - Margin && bounds.Bottom <= scene.Picture.Height - Margin
        && HudClearance.IsClear(bounds, Margin);
}

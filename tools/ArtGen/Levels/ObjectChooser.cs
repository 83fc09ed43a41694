using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// Picks the objects of each level, each at most once per level: the least used so far first (ties broken by the
/// seed), so every object of the library turns up across the levels.
/// </summary>
internal sealed class ObjectChooser(IReadOnlyDictionary<string, ObjectPicture> library)
{
    private readonly Dictionary<string, int> _uses = library.Keys.ToDictionary(id => id, _ => 0, StringComparer.Ordinal);

    public IReadOnlyList<ObjectPicture> Choose(LevelPlan plan, SeededRandom random)
    {
        var excluded = new HashSet<string>([.. LevelCatalog.EventObjects, .. LevelCatalog.LookalikesOf(plan.SceneId)], StringComparer.Ordinal);
        var familiarOnly = plan.Difficulty == Difficulty.Gentle;
        var pool = library.Keys
            .Order(StringComparer.Ordinal)
            .Where(id => !excluded.Contains(id) && (!familiarOnly || LevelCatalog.Familiar.Contains(id)))
            .Select(id => (Id: id, Tie: random.NextBits()))
            .OrderBy(o => _uses[o.Id])
            .ThenBy(o => o.Tie)
            .Take(plan.ObjectCount)
            .Select(o => o.Id)
            .ToList();
        if (pool.Count < plan.ObjectCount)
        {
            throw new InvalidOperationException($"{plan.FileName}: only {pool.Count} objects may be hidden on '{plan.SceneId}'.");
        }

        foreach (var id in pool)
        {
            _uses[id]++;
        }

        return [.. pool.Select(id => library[id])];
    }
}

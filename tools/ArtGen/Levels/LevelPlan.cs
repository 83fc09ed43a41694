namespace DorizoObjects.ArtGen.Levels;

/// <summary>What one level file should hold before its objects are placed; <see cref="Kind"/> is null for a hidden-object level.</summary>
internal sealed record LevelPlan(bool Daily, int Id, string SceneId, int ObjectCount, Difficulty Difficulty, LevelKindPlan? Kind = null)
{
    public string LevelType => Daily ? "DailyChallenge" : Kind?.LevelType ?? "DorizoObject";

    public string FileName => Daily ? $"DailyChallengeLevel ({Id}).json" : $"Level ({Id}).json";

    public string ThumbnailName => $"Level_{Id}_thumbnail";

    public string SeedName => (Daily ? "daily-" : "level-") + Id;
}

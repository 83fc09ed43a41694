namespace DorizoObjects.ArtGen.Levels;

/// <summary>What one level file should hold before its objects are placed.</summary>
internal sealed record LevelPlan(bool Daily, int Id, string SceneId, int ObjectCount, Difficulty Difficulty)
{
    public string LevelType => Daily ? "DailyChallenge" : "DorizoObject";

    public string FileName => Daily ? $"DailyChallengeLevel ({Id}).json" : $"Level ({Id}).json";

    public string ThumbnailName => $"Level_{Id}_thumbnail";

    public string SeedName => (Daily ? "daily-" : "level-") + Id;
}

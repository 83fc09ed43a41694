using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// Writes the level data assets into Resources/ (the two level lists, the one-star table and the event's sprite
/// names) and the play order of the regular levels with its loop-back position into Resources/Config/GameConfig.json,
/// keeping its other values.
/// </summary>
internal static class DataAssetWriter
{
    private const int OneStarTableLength = 25;
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IndentSize = 2, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Write(string contentFolder, int regularCount, int dailyCount,
        (IReadOnlyList<string> Objects, IReadOnlyList<string> Icons, IReadOnlyList<string> Greyed) eventSprites)
    {
        var resources = Path.Combine(contentFolder, "Resources");
        Save(Path.Combine(resources, "LevelDataList.json"), new JsonObject { ["IsDailyChallengeList"] = false, ["LevelCount"] = regularCount });
        Save(Path.Combine(resources, "DailyChallengeLevelDataList.json"), new JsonObject { ["IsDailyChallengeList"] = true, ["LevelCount"] = dailyCount });
        Save(Path.Combine(resources, "oneStarXpValues.json"), new JsonObject { ["xpNeededForOneStarPerLevel"] = Array(OneStarTable()) });
        Save(Path.Combine(resources, "EventObjectSprites.json"), new JsonObject
        {
            ["SpriteList"] = Array(eventSprites.Objects),
            ["UISpriteList"] = Array(eventSprites.Icons),
            ["DeactivatedUISpriteList"] = Array(eventSprites.Greyed),
        });

        var configFile = Path.Combine(resources, "Config", "GameConfig.json");
        var config = File.Exists(configFile) ? JsonNode.Parse(File.ReadAllText(configFile))!.AsObject() : [];
        var order = new JsonObject { ["default"] = string.Join(",", LevelCatalog.PlayOrder) };
        config["levelOrderByVersion"] = order.ToJsonString();
        config["loopBackLevelIndex"] = LevelCatalog.LoopBackPosition;
        Save(configFile, config);
    }

    // Finding every object without a streak earns n; one star asks for a few short streaks on top, still well
    // below the two-star third of the most a level can earn.
    private static IEnumerable<int> OneStarTable() => Enumerable.Range(0, OneStarTableLength).Select(n => n + n / 2);

    private static JsonArray Array<T>(IEnumerable<T> values) => [.. values.Select(v => JsonValue.Create(v))];

    private static void Save(string path, JsonNode node)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, node.ToJsonString(Indented).ReplaceLineEndings("\n") + "\n");
    }
}

using System.Diagnostics.CodeAnalysis;
using KelvoraGames.Diagnostics;
using Platform.Resources;
using Platform.Serialization;
using Platform.Storage;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The level data assets, loaded from the application resources by name. Each is read from
/// "Resources/&lt;name&gt;.json" in the content folder when the assets are registered. A missing file registers
/// nothing (the asset loads as null); a malformed one is reported and registers nothing; values the game cannot use
/// are reported and replaced by the nearest usable ones.
/// </summary>
public static class LevelDataAssets
{
    public const string LevelDataListName = "LevelDataList";
    public const string DailyChallengeLevelDataListName = "DailyChallengeLevelDataList";
    public const string OneStarXpValuesName = "oneStarXpValues";
    public const string EventObjectSpritesName = "EventObjectSprites";

    private static Logger Log => Logging.GetLogger(nameof(LevelDataAssets));

    public static string FileOf(string name) => Path.Combine(AppFolders.StreamingAssetsPath, "Resources", name + ".json");

    public static void RegisterShippedAssets()
    {
        RegisterLevelDataList(LevelDataListName);
        RegisterLevelDataList(DailyChallengeLevelDataListName);
        if (TryRead<OneStarXpValues>(OneStarXpValuesName, out var oneStar))
        {
            oneStar.xpNeededForOneStarPerLevel ??= [];
            ResourceCatalog.Register(OneStarXpValuesName, () => oneStar);
        }
        // Sprite resources may be registered after this, so the names are resolved at the first load.
        if (TryRead<EventObjectSpriteNames>(EventObjectSpritesName, out var spriteNames))
            ResourceCatalog.Register(EventObjectSpritesName, () => Resolve(spriteNames));
    }

    private static void RegisterLevelDataList(string name)
    {
        if (!TryRead<LevelDataList>(name, out var list))
            return;
        if (list.LevelCount < 0)
        {
            Log.Error($"{name}: LevelCount {list.LevelCount} is below 0; using 0.");
            list.LevelCount = 0;
        }
        ResourceCatalog.Register(name, () => list);
    }

    private static bool TryRead<T>(string name, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = null;
        var file = FileOf(name);
        if (!File.Exists(file))
            return false;
        string json;
        try
        {
            json = File.ReadAllText(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file} could not be read ({exception.Message}); {name} is not loaded.");
            return false;
        }
        if (JsonText.TryDeserialize(json, out asset, out var error))
            return true;
        Log.Error($"{file} is malformed ({error}); {name} is not loaded.");
        return false;
    }

    // The lists are indexed together, so a period that cannot be shown in all three is left out of all three.
    private static EventObjectSprites Resolve(EventObjectSpriteNames names)
    {
        List<string> level = names.SpriteList ?? [], ui = names.UISpriteList ?? [], greyed = names.DeactivatedUISpriteList ?? [];
        var periods = Math.Min(level.Count, Math.Min(ui.Count, greyed.Count));
        if (level.Count != periods || ui.Count != periods || greyed.Count != periods)
            Log.Error($"{EventObjectSpritesName}: the sprite lists hold {level.Count}, {ui.Count} and {greyed.Count} entries; using the first {periods} of each.");
        var sprites = new EventObjectSprites();
        for (var period = 0; period < periods; period++)
        {
            string[] wanted = [level[period], ui[period], greyed[period]];
            var found = wanted.Select(FindSprite).ToArray();
            var missing = wanted.Where((_, list) => found[list] is null).ToArray();
            if (missing.Length > 0)
            {
                Log.Error($"{EventObjectSpritesName}: period {period} names no sprite \"{string.Join("\", \"", missing)}\"; it is left out.");
                continue;
            }
            sprites.SpriteList.Add(found[0]!);
            sprites.UISpriteList.Add(found[1]!);
            sprites.DeactivatedUISpriteList.Add(found[2]!);
        }
        return sprites;
    }

    private static Sprite? FindSprite(string name) => string.IsNullOrEmpty(name) ? null : ResourceCatalog.Load<Sprite>(name);
}

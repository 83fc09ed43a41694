namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// Every shipped hidden-object level: the regular levels in play order, then the fourteen daily challenge levels,
/// with the scene, object count and difficulty of each, and which objects each scene must not hide.
/// </summary>
internal static class LevelCatalog
{
    /// <summary>The objects of the collecting event, one per period; no level hides them as objects to find.</summary>
    public static IReadOnlyList<string> EventObjects { get; } = ["acorn", "feather", "leaf", "shell"];

    /// <summary>Objects a newcomer knows at a glance; the first levels hide only these.</summary>
    public static IReadOnlySet<string> Familiar { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        "key", "umbrella", "clock", "cup", "apple", "fish", "ball", "hat", "star", "boot", "glasses", "teapot", "bell",
        "balloon", "rubber_duck", "kite", "guitar", "crown", "gift", "teddy", "mushroom", "carrot", "pear", "ice_cream",
        "donut", "candle", "scissors", "anchor", "sailboat", "trophy", "butterfly", "lightbulb",
    };

    // Things a scene already paints, or paints something too like: hiding one there would make taps on the
    // painted one count as wrong, or the hidden one easy to overlook.
    private static readonly Dictionary<string, string[]> SceneLookalikes = new(StringComparer.Ordinal)
    {
        ["room"] = ["book", "lamp", "flower", "cactus"],
        ["kitchen"] = ["spoon", "cup", "teapot", "bottle"],
        ["garden"] = ["flower", "watering_can", "bucket", "butterfly"],
        ["beach"] = ["starfish", "bucket", "sailboat", "anchor"],
        ["forest"] = ["mushroom", "snail", "butterfly"],
        ["attic"] = ["lantern", "teddy", "book"],
        ["workshop"] = ["hammer", "wrench", "paintbrush", "scissors", "bucket"],
        ["underwater"] = ["fish", "starfish", "anchor", "sailboat"],
        ["winter"] = ["hat", "lantern", "star"],
        ["playroom"] = ["dice", "ball", "balloon", "teddy", "kite", "drum"],
        ["library"] = ["book", "magnifier", "lamp", "hourglass"],
        ["market"] = ["apple", "pear", "carrot", "pumpkin", "cheese", "flower"],
        ["bathroom"] = ["bottle", "rubber_duck"],
        ["campsite"] = ["lantern", "bucket"],
    };

    private static readonly string[] RegularScenes =
    [
        "room", "garden", "beach", "kitchen", "playroom", "forest", "bathroom",
        "market", "library", "workshop", "attic", "underwater", "winter", "campsite",
    ];

    private static readonly string[] DailyScenes =
    [
        "library", "workshop", "garden", "underwater", "winter", "kitchen", "room",
        "campsite", "beach", "attic", "playroom", "market", "bathroom", "forest",
    ];

    private static readonly int[] RegularCounts = [10, 10, 11, 12, 13, 13, 14, 15, 15, 16, 16, 17, 17, 18];

    public static IReadOnlyList<LevelPlan> Regular { get; } =
        [.. RegularScenes.Select((scene, id) => new LevelPlan(false, id, scene, RegularCounts[id], RegularDifficulty(id)))];

    public static IReadOnlyList<LevelPlan> Daily { get; } =
        [.. DailyScenes.Select((scene, id) => new LevelPlan(true, id, scene, 12 + id % 5, DailyDifficulty(id)))];

    public static IReadOnlyList<string> LookalikesOf(string sceneId) => SceneLookalikes.GetValueOrDefault(sceneId, []);

    private static Difficulty RegularDifficulty(int position) => position switch
    {
        < 3 => Difficulty.Gentle,
        < 6 => Difficulty.Easy,
        < 10 => Difficulty.Medium,
        _ => Difficulty.Hard,
    };

    private static Difficulty DailyDifficulty(int id) => id switch
    {
        < 4 => Difficulty.Easy,
        < 10 => Difficulty.Medium,
        _ => Difficulty.Hard,
    };
}

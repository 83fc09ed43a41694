namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// Every shipped level: the regular hidden-object levels, the fourteen daily challenge levels, the collect-same and
/// the dilemma levels, with the scene, objects and difficulty of each, which objects each scene must not hide, and
/// the play order of the regular levels of every kind.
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

    public static IReadOnlyList<LevelPlan> CollectSame { get; } =
    [
        CollectSameLevel(14, "kitchen", Difficulty.Easy, new CollectSamePlan("apple", 8, "Collect all the apples!", "Bütün elmaları topla!")),
        CollectSameLevel(15, "garden", Difficulty.Easy, new CollectSamePlan("snail", 7, "Collect all the snails!", "Bütün salyangozları topla!")),
        CollectSameLevel(16, "playroom", Difficulty.Medium, new CollectSamePlan("star", 9, "Collect all the stars!", "Bütün yıldızları topla!")),
        CollectSameLevel(17, "library", Difficulty.Medium, new CollectSamePlan("candle", 10, "Collect all the candles!", "Bütün mumları topla!")),
    ];

    // Both answers hide as many things in plain sight, so the picture does not tell which one is right.
    public static IReadOnlyList<LevelPlan> Dilemmas { get; } =
    [
        DilemmaLevel(18, "attic", Difficulty.Easy, new DilemmaPlan(
            new DilemmaAnswer("Option_Sailor", "Sailor", "Denizci", ["anchor", "sailboat", "fish", "starfish", "bell"]),
            new DilemmaAnswer("Option_Gardener", "Gardener", "Bahçıvan", ["watering_can", "flower", "carrot", "mushroom", "snail"]), 1)),
        DilemmaLevel(19, "room", Difficulty.Easy, new DilemmaPlan(
            new DilemmaAnswer("Option_Detective", "Detective", "Dedektif", ["magnifier", "key", "padlock", "glasses", "camera", "hourglass"]),
            new DilemmaAnswer("Option_Builder", "Builder", "Usta", ["hammer", "wrench", "paintbrush", "bucket"]), 0)),
        DilemmaLevel(20, "campsite", Difficulty.Medium, new DilemmaPlan(
            new DilemmaAnswer("Option_Birthday", "Birthday", "Doğum günü", ["balloon", "gift", "candle", "crown", "ice_cream"]),
            new DilemmaAnswer("Option_Picnic", "Picnic", "Piknik", ["apple", "pear", "cheese", "kite", "cup", "donut"]), 1)),
        DilemmaLevel(21, "bathroom", Difficulty.Medium, new DilemmaPlan(
            new DilemmaAnswer("Option_TeaTime", "Tea time", "Çay saati", ["teapot", "cup", "spoon", "donut", "clock"]),
            new DilemmaAnswer("Option_PlayTime", "Play time", "Oyun saati", ["teddy", "ball", "dice", "drum", "kite"]), 0)),
    ];

    /// <summary>Every regular level, of every kind, by id.</summary>
    public static IReadOnlyList<LevelPlan> AllRegular { get; } = [.. Regular, .. CollectSame, .. Dilemmas];

    /// <summary>
    /// The play order: hidden-object levels with a collect-same or a dilemma level after every second one, so each
    /// kind is met within the first six levels. The hidden-object levels keep their order, so saved positions map
    /// onto it by level id.
    /// </summary>
    public static IReadOnlyList<int> PlayOrder { get; } = [0, 1, 14, 2, 3, 18, 4, 5, 15, 6, 7, 19, 8, 9, 16, 10, 11, 20, 12, 17, 13, 21];

    /// <summary>After the last position the order goes on at the fourth hidden-object level, as it did before the other kinds came.</summary>
    public static int LoopBackPosition => PlayOrder.ToList().IndexOf(3);

    public static IReadOnlyList<string> LookalikesOf(string sceneId) => SceneLookalikes.GetValueOrDefault(sceneId, []);

    private static LevelPlan CollectSameLevel(int id, string scene, Difficulty difficulty, CollectSamePlan kind) =>
        new(false, id, scene, kind.Count, difficulty, kind);

    private static LevelPlan DilemmaLevel(int id, string scene, Difficulty difficulty, DilemmaPlan kind) =>
        new(false, id, scene, kind.Objects.Count, difficulty, kind);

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

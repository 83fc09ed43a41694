/*
 * Holds the level tables as static lists, built once and read by LevelContentWriter. Regular and
 * Daily are computed: a scene's index becomes the level id and picks the object count and
 * difficulty. The other kinds are spelled out with ids 14 to 29, and small helpers take their
 * object count from the kind's own plan. Static initializers run in written order, so the scene
 * and count arrays must stay above the lists computed from them, and those lists above AllRegular,
 * which joins them. Regular must stay first in AllRegular, because the writer skips that many
 * entries to reach the other kinds.
 */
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

    /// <summary>
    /// The index of a scene is its level id and also the index into RegularCounts, so moving an
    /// entry gives the scene another id, count and perhaps difficulty. The fourteen scenes take ids
    /// 0 to 13; id 14 already belongs to the first collect-same level, so this list can't simply
    /// grow at the end.
    /// </summary>
    private static readonly string[] RegularScenes =
    [
        "room", "garden", "beach", "kitchen", "playroom", "forest", "bathroom",
        "market", "library", "workshop", "attic", "underwater", "winter", "campsite",
    ];

    /// <summary>
    /// The same fourteen scenes as in RegularScenes, in an order where no scene has the same index
    /// in both lists. The index is the daily level's id, so a reordering changes which scene,
    /// object count and difficulty go together. The count and difficulty are worked out from the id
    /// alone and don't depend on the scene.
    /// </summary>
    private static readonly string[] DailyScenes =
    [
        "library", "workshop", "garden", "underwater", "winter", "kitchen", "room",
        "campsite", "beach", "attic", "playroom", "market", "bathroom", "forest",
    ];

    /// <summary>
    /// Objects to hide per hidden-object level, by level id, never falling from one level to the
    /// next. There must be at least one entry for each scene in RegularScenes: a missing one throws
    /// while the class is being initialized, which makes the whole catalog unusable and not just
    /// that level.
    /// </summary>
    private static readonly int[] RegularCounts = [10, 10, 11, 12, 13, 13, 14, 15, 15, 16, 16, 17, 17, 18];

    /// <summary>
    /// Pairs each scene with its index and evaluates the result at once, so both arrays above must
    /// already be filled. Index 3, for example, gives level 3 in the kitchen with 12 objects at
    /// Easy, and index 13 gives the campsite with 18 objects at Hard. No kind is passed, which is
    /// how LevelContentWriter knows to let the chooser pick the objects and LevelFile to use its
    /// default form.
    /// </summary>
    public static IReadOnlyList<LevelPlan> Regular { get; } =
        [.. RegularScenes.Select((scene, id) => new LevelPlan(false, id, scene, RegularCounts[id], RegularDifficulty(id)))];

    /// <summary>
    /// Daily ids start again at 0 and so overlap the regular ones; the leading true tells the two
    /// apart. The object count runs from 12 to 16 and then starts over: id 4 gives 16, id 5 gives
    /// 12 again and the last, id 13, gives 15. The difficulty rises separately with the id, so a
    /// later daily level can have fewer objects and still be harder.
    /// </summary>
    public static IReadOnlyList<LevelPlan> Daily { get; } =
        [.. DailyScenes.Select((scene, id) => new LevelPlan(true, id, scene, 12 + id % 5, DailyDifficulty(id)))];

    /// <summary>
    /// Ids go on at 14, straight after the hidden-object levels, and each must also appear in
    /// PlayOrder. Levels with a kind bypass the object chooser, so the thing to collect has to be
    /// matched by hand against SceneLookalikes: snails suit the garden, whose entry names flower,
    /// watering_can, bucket and butterfly. The number after the object id becomes the level's
    /// object count.
    /// </summary>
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

    // Every clue points at the right answer; the wrong ones are plausible for the scene.
    public static IReadOnlyList<LevelPlan> MultipleOptions { get; } =
    [
        KindLevel(22, "room", Difficulty.Easy, new MultipleOptionPlan("Who lives in this room?", "Bu odada kim yaşıyor?",
            [
                new Clue("guitar", "A guitar with worn strings: it is played every day.", "Telleri aşınmış bir gitar: her gün çalınıyor."),
                new Clue("drum", "A drum with well-used sticks.", "Tokmakları çok kullanılmış bir davul."),
                new Clue("bell", "A little bell for keeping the beat.", "Ritim tutmak için küçük bir zil."),
                new Clue("trophy", "A prize from the school concert.", "Okul konserinden bir ödül."),
            ],
            [new OptionText("Option_Musician", "Musician", "Müzisyen"), new OptionText("Option_Chef", "Chef", "Aşçı"), new OptionText("Option_Pilot", "Pilot", "Pilot")], 0)),
        KindLevel(23, "kitchen", Difficulty.Easy, new MultipleOptionPlan("What is being baked today?", "Bugün ne pişiyor?",
            [
                new Clue("apple", "Apples, peeled and sliced thin.", "Soyulmuş, ince dilimlenmiş elmalar."),
                new Clue("clock", "The oven timer is set for forty minutes.", "Fırın saati kırk dakikaya kurulu."),
                new Clue("pear", "A pear too, for a little extra sweetness.", "Biraz daha tatlı olsun diye bir de armut."),
                new Clue("candle", "Candles for the table: guests are coming for dessert.", "Masa için mumlar: misafirler tatlıya geliyor."),
            ],
            [new OptionText("Option_Soup", "Soup", "Çorba"), new OptionText("Option_ApplePie", "Apple pie", "Elmalı turta"), new OptionText("Option_Pizza", "Pizza", "Pizza")], 1)),
        KindLevel(24, "beach", Difficulty.Medium, new MultipleOptionPlan("Where is the family going next?", "Aile sırada nereye gidiyor?",
            [
                new Clue("umbrella", "A sun umbrella, packed and ready.", "Toplanmış, hazır bir güneş şemsiyesi."),
                new Clue("fish", "A guide to the fish of warm seas.", "Sıcak denizlerin balıkları için bir rehber."),
                new Clue("key", "The key of a cabin on the shore.", "Kıyıdaki bir kulübenin anahtarı."),
                new Clue("camera", "The camera is full of palm trees.", "Fotoğraf makinesi palmiyelerle dolu."),
                new Clue("glasses", "Sunglasses for a very sunny place.", "Çok güneşli bir yer için güneş gözlüğü."),
            ],
            [new OptionText("Option_Mountains", "Mountains", "Dağlar"), new OptionText("Option_City", "A big city", "Büyük bir şehir"), new OptionText("Option_Island", "An island", "Bir ada")], 2)),
        KindLevel(25, "garden", Difficulty.Medium, new MultipleOptionPlan("What season is it?", "Hangi mevsimdeyiz?",
            [
                new Clue("pumpkin", "The pumpkins are ready to pick.", "Balkabakları toplanmaya hazır."),
                new Clue("mushroom", "Mushrooms come up after the autumn rain.", "Sonbahar yağmurundan sonra mantarlar çıkıyor."),
                new Clue("boot", "Rain boots for the muddy paths.", "Çamurlu yollar için yağmur çizmeleri."),
                new Clue("lantern", "Evenings get dark earlier now.", "Akşamlar artık daha erken kararıyor."),
                new Clue("pear", "The pear tree drops its last fruit.", "Armut ağacı son meyvelerini döküyor."),
            ],
            [new OptionText("Option_Autumn", "Autumn", "Sonbahar"), new OptionText("Option_Summer", "Summer", "Yaz"), new OptionText("Option_Winter", "Winter", "Kış")], 0)),
    ];

    // The piece opens or unwraps the target, and what lay under it is the last proof.
    public static IReadOnlyList<LevelPlan> Proves { get; } =
    [
        KindLevel(26, "attic", Difficulty.Easy, new ProvePlan("Prove that a pirate lived here!", "Burada bir korsanın yaşadığını kanıtla!",
            [
                new Clue("anchor", "The anchor of an old ship.", "Eski bir geminin çapası."),
                new Clue("sailboat", "A model of his ship.", "Gemisinin bir maketi."),
                new Clue("fish", "He always caught his own dinner.", "Akşam yemeğini hep kendisi tutardı."),
            ],
            new Clue("crown", "His treasure, locked away: a golden crown!", "Kilit altındaki hazinesi: altın bir taç!"), "key", "padlock")),
        KindLevel(27, "kitchen", Difficulty.Easy, new ProvePlan("Prove that it is someone's birthday!", "Birinin doğum günü olduğunu kanıtla!",
            [
                new Clue("balloon", "A balloon tied to the chair.", "Sandalyeye bağlı bir balon."),
                new Clue("candle", "A candle for the cake.", "Pasta için bir mum."),
                new Clue("ice_cream", "Ice cream for the party.", "Parti için dondurma."),
            ],
            new Clue("teddy", "Inside the present: a new teddy bear!", "Hediyenin içinde: yeni bir oyuncak ayı!"), "scissors", "gift")),
        KindLevel(28, "winter", Difficulty.Medium, new ProvePlan("Prove that a musician lives here!", "Burada bir müzisyenin yaşadığını kanıtla!",
            [
                new Clue("guitar", "A guitar, tuned and ready.", "Akordu yapılmış, hazır bir gitar."),
                new Clue("drum", "A drum for the winter parade.", "Kış geçidi için bir davul."),
                new Clue("bell", "Bells for the holiday songs.", "Bayram şarkıları için çanlar."),
                new Clue("clock", "Practice starts at six o'clock sharp.", "Prova tam saat altıda başlar."),
            ],
            new Clue("trophy", "Locked in the case: the prize from the winter concert!", "Kutuda kilitli: kış konserinin ödülü!"), "key", "padlock")),
        KindLevel(29, "forest", Difficulty.Medium, new ProvePlan("Prove that a gardener works here!", "Burada bir bahçıvanın çalıştığını kanıtla!",
            [
                new Clue("carrot", "Carrots, just pulled from the ground.", "Topraktan yeni çekilmiş havuçlar."),
                new Clue("flower", "Flowers planted in neat rows.", "Düzgün sıralar halinde dikilmiş çiçekler."),
                new Clue("boot", "Muddy boots by the door.", "Kapının yanında çamurlu çizmeler."),
                new Clue("pear", "Pears from the old tree.", "Yaşlı ağaçtan armutlar."),
            ],
            new Clue("pumpkin", "Watered every day, the pumpkin grew huge!", "Her gün sulanan balkabağı kocaman oldu!"), "watering_can", "cactus")),
    ];

    /// <summary>Every regular level, of every kind, by id.</summary>
    public static IReadOnlyList<LevelPlan> AllRegular { get; } = [.. Regular, .. CollectSame, .. Dilemmas, .. MultipleOptions, .. Proves];

    /// <summary>
    /// The play order: hidden-object levels with a level of another kind after every second one, so each kind is met
    /// within the first nine levels. The hidden-object levels keep their order, so saved positions map onto it by
    /// level id.
    /// </summary>
    public static IReadOnlyList<int> PlayOrder { get; } =
        [0, 1, 14, 2, 3, 18, 22, 4, 26, 5, 15, 6, 23, 7, 19, 27, 8, 9, 16, 24, 10, 11, 20, 28, 12, 17, 25, 13, 21, 29];

    /// <summary>After the last position the order goes on at the fourth hidden-object level, as it did before the other kinds came.</summary>
    public static int LoopBackPosition => PlayOrder.ToList().IndexOf(3);

    /// <summary>
    /// Gives the object ids that should not be hidden in the scene. A scene without an entry gets
    /// an empty list and no exception, so a new scene works before it has one, but a misspelt id
    /// also passes as a scene with no lookalikes. The lookup is case-sensitive: "room" finds book,
    /// lamp, flower and cactus, "Room" finds nothing.
    /// </summary>
    public static IReadOnlyList<string> LookalikesOf(string sceneId) => SceneLookalikes.GetValueOrDefault(sceneId, []);

    /// <summary>
    /// Takes the object count from the plan's Count, so the number is written only once: the apple
    /// level states 8 and becomes a level of 8 objects. The leading false marks it as not daily,
    /// which also gets it a thumbnail.
    /// </summary>
    private static LevelPlan CollectSameLevel(int id, string scene, Difficulty difficulty, CollectSamePlan kind) =>
        new(false, id, scene, kind.Count, difficulty, kind);

    /// <summary>
    /// Counts the objects of the whole dilemma, not of one answer. LevelFile later cuts the placed
    /// objects in two at the length of the first answer, so the plan's Objects must list the first
    /// answer's things before the second's.
    /// </summary>
    private static LevelPlan DilemmaLevel(int id, string scene, Difficulty difficulty, DilemmaPlan kind) =>
        new(false, id, scene, kind.Objects.Count, difficulty, kind);

    /// <summary>
    /// Serves the multiple-option and the prove levels through their common type, reading only
    /// Objects from it. For a prove level that list must end with the hidden clue and then the
    /// piece, because LevelFile finds the two by their place from the end. Like the other helpers
    /// it reads no field of this class, so it can run while the static lists are still being built.
    /// </summary>
    private static LevelPlan KindLevel(int id, string scene, Difficulty difficulty, LevelKindPlan kind) =>
        new(false, id, scene, kind.Objects.Count, difficulty, kind);

    /// <summary>
    /// The arms are tried from the top and the first match wins, so each limit needs only its upper
    /// end and the order of the arms matters. Positions 0 to 2 are Gentle, 3 to 5 Easy, 6 to 9
    /// Medium and 10 to 13 Hard. Gentle is given to no other level in the catalog.
    /// </summary>
    private static Difficulty RegularDifficulty(int position) => position switch
    {
        < 3 => Difficulty.Gentle,
        < 6 => Difficulty.Easy,
        < 10 => Difficulty.Medium,
        _ => Difficulty.Hard,
    };

    /// <summary>
    /// Starts at Easy, as a daily level is never Gentle: ids 0 to 3 are Easy, 4 to 9 Medium and 10
    /// to 13 Hard. The limits differ from the regular ones, so the same id can mean another
    /// difficulty: id 3 is Easy in both, id 4 is Easy as a regular level but Medium as a daily one.
    /// </summary>
    private static Difficulty DailyDifficulty(int id) => id switch
    {
        < 4 => Difficulty.Easy,
        < 10 => Difficulty.Medium,
        _ => Difficulty.Hard,
    };
}

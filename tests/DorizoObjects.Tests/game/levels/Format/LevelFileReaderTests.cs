/*
 * Checks how level files are turned into definitions: what the fixtures contain once read, and
 * which file and field a LevelFormatException names when something is wrong. The fault tests start
 * from a valid fixture, change a single value with Edit and read the result, so the reported field
 * can be traced to that one change. Step walks the path for Edit. Art is one catalog shared by the
 * tests, and object names are checked against it along with hit areas.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using _Game.Scripts.LevelSystem;

namespace DorizoObjects.Tests.Levels;

public sealed class LevelFileReaderTests
{
    private static readonly LevelArtCatalog Art = LevelFixtures.Art();

    [Fact]
    public void fixture_reads_with_its_objects_in_file_order_and_each_kind_of_hit_area()
    {
        var level = LevelFixtures.Read(LevelFixtures.HiddenObjectFile);

        Assert.Equal(("Level (900)", 900, LevelType.DorizoObject, "kitchen"), (level.Address, level.LevelId, level.LevelType, level.SceneId));
        Assert.Equal(["key", "key", "clock", "book", "cup"], level.Objects.Select(o => o.ObjectId));
        Assert.IsType<PolygonHitShape>(level.Objects[0].HitArea);
        Assert.Equal(new CircleHitShape(new Vector2(540, 700), 55), level.Objects[2].HitArea);
        Assert.IsType<BoxHitShape>(level.Objects[3].HitArea);
        // Reveals is an index into Objects: 4 is the last of the five, and the fault table shows 5
        // being rejected.
        Assert.Equal(4, Assert.Single(level.Triggers).Reveals);
        Assert.Equal(new Vector2(900, 700), level.EventObject!.Placement.Position);
        Assert.Equal(new Vector2(540, 720), level.StampPosition);
    }

    [Fact]
    public void default_hit_area_is_the_art_outline_placed_with_the_picture()
    {
        var level = LevelFixtures.Read(LevelFixtures.HiddenObjectFile);
        Art.TryGetObject("key", out var key);

        var area = level.Objects[0].HitArea;

        // The key is 256x123, centred, at half size around (200, 300).
        Assert.Equal(200f + ((key.HitPolygon.Min(p => p.X) - 128f) * 0.5f), area.Bounds.X, 0.01f);
        // Outline points are in picture pixels measured from the corner. Taking away half the
        // height (123 / 2 = 61.5) makes them relative to the centre, then they are halved and
        // moved to y = 300. The largest y gives Bottom, so y grows downwards.
        Assert.Equal(300f + ((key.HitPolygon.Max(p => p.Y) - 61.5f) * 0.5f), area.Bounds.Bottom, 0.01f);
        // At half size the picture covers about x 136 to 264 and y 269 to 331, so (160, 300) lies
        // within it and (200, 380) falls below it.
        Assert.True(area.Contains(new Vector2(160, 300)));
        Assert.False(area.Contains(new Vector2(200, 380)));
        Assert.Equal(key.HitPolygon.Count, ((PolygonHitShape)area).Points.Count);
    }

    [Fact]
    public void daily_fixture_keeps_its_lock_labels_in_order()
    {
        var level = LevelFixtures.Read(LevelFixtures.DailyFile);

        Assert.Equal(("DailyChallengeLevel (901)", LevelType.DailyChallenge), (level.Address, level.LevelType));
        Assert.Equal([true, false, true, true], level.LockTexts.Select(l => l.Visible));
    }

    /// <summary>
    /// The columns are the path to change, the JSON text to put there and the field the error must
    /// name. Values are JSON, so strings bring their own quotes: 12 is a number that disagrees with
    /// the file name, while "900" is the right id in the wrong type. The reported field can be
    /// wider than the path: an x of 1200 is reported on objects[0] as a whole. Names the fixture's
    /// kind does not accept, such as colour or collect, are faults too.
    /// </summary>
    public static TheoryData<string, string, string> Faults() => new()
    {
        { "version", "2", "version" },
        { "levelId", "12", "levelId" },
        { "levelId", "\"900\"", "levelId" },
        { "levelType", "\"Puzzle\"", "levelType" },
        { "scene", "\"moon\"", "scene" },
        { "objects", "[]", "objects" },
        { "objects", "{}", "objects" },
        { "objects[0].object", "\"dragon\"", "objects[0].object" },
        { "objects[0].x", "1200", "objects[0]" },
        { "objects[0].y", "\"top\"", "objects[0].y" },
        { "objects[1].scale", "0", "objects[1].scale" },
        { "objects[2].hitArea.radius", "-3", "objects[2].hitArea.radius" },
        { "objects[2].hitArea.shape", "\"star\"", "objects[2].hitArea.shape" },
        { "objects[2].hitArea.center", "[540]", "objects[2].hitArea.center" },
        { "objects[3].hitArea.rect", "[250, 1050, 0, 100]", "objects[3].hitArea.rect" },
        { "objects[4].hitArea.points", "[[1, 2], [3, 4]]", "objects[4].hitArea.points" },
        { "objects[0].colour", "\"red\"", "objects[0].colour" },
        { "triggers[0].reveals", "5", "triggers[0].reveals" },
        { "eventObject.size", "0", "eventObject.size" },
        { "lockTexts", "[{ \"x\": 1, \"y\": 1 }]", "lockTexts" },
        { "difficulty", "3", "difficulty" },
        { "collect", "\"apple\"", "collect" },
    };

    /// <summary>
    /// The first column picks the fixture, because these rules depend on the kind of level. An
    /// empty secondObjects is refused in both kinds, collect is fine in one and a fault in the
    /// other, and with two options a rightOptionIndex of 2 is one past the end.
    /// </summary>
    public static TheoryData<string, string, string, string> KindFaults() => new()
    {
        { LevelFixtures.CollectSameFile, "collect", "\"dragon\"", "collect" },
        { LevelFixtures.CollectSameFile, "objects[3].object", "\"dragon\"", "objects[3].object" },
        { LevelFixtures.CollectSameFile, "secondObjects", "[]", "secondObjects" },
        { LevelFixtures.DilemmaFile, "secondObjects", "[]", "secondObjects" },
        { LevelFixtures.DilemmaFile, "secondObjects[1].object", "\"dragon\"", "secondObjects[1].object" },
        { LevelFixtures.DilemmaFile, "options", "[{ \"key\": \"Option_Study\" }]", "options" },
        { LevelFixtures.DilemmaFile, "options[1].key", "\"\"", "options[1].key" },
        { LevelFixtures.DilemmaFile, "options[1].text", "\"Kitchen\"", "options[1].text" },
        { LevelFixtures.DilemmaFile, "rightOptionIndex", "2", "rightOptionIndex" },
        { LevelFixtures.DilemmaFile, "collect", "\"apple\"", "collect" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void malformed_file_is_rejected_naming_the_file_and_the_field(string path, string value, string field)
    {
        var json = Edit(LevelFixtures.Text(LevelFixtures.HiddenObjectFile), path, value);

        var fault = Assert.Throws<LevelFormatException>(() => new LevelFileReader(Art).Read(LevelFixtures.HiddenObjectFile, json));

        Assert.Equal((LevelFixtures.HiddenObjectFile, field), (fault.File, fault.Field));
        // Fixes the start of the message, file first and then field, and leaves the explanation
        // after the colon free to change.
        Assert.StartsWith($"Level file '{LevelFixtures.HiddenObjectFile}', field '{field}': ", fault.Message);
    }

    [Theory]
    [MemberData(nameof(KindFaults))]
    public void malformed_file_of_a_newer_kind_is_rejected_naming_the_field(string file, string path, string value, string field)
    {
        var json = Edit(LevelFixtures.Text(file), path, value);

        var fault = Assert.Throws<LevelFormatException>(() => new LevelFileReader(Art).Read(file, json));

        Assert.Equal((file, field), (fault.File, fault.Field));
    }

    [Fact]
    public void collect_same_fixture_copies_its_thing_to_collect_unless_an_object_names_its_own_picture()
    {
        var level = LevelFixtures.Read(LevelFixtures.CollectSameFile);

        Assert.Equal(LevelType.CollectSame, level.LevelType);
        Assert.Equal("apple", Assert.IsType<CollectSameDefinition>(level.Kind).CollectObjectId);
        // The fourth object names "pear" itself and keeps it; the others take the "apple" of the
        // level.
        Assert.Equal(["apple", "apple", "apple", "pear", "apple"], level.Objects.Select(o => o.ObjectId));
    }

    [Fact]
    public void dilemma_fixture_keeps_both_lists_the_answers_and_the_right_one()
    {
        var level = LevelFixtures.Read(LevelFixtures.DilemmaFile);

        var dilemma = Assert.IsType<DilemmaDefinition>(level.Kind);
        Assert.Equal((6, 4, 0), (level.Objects.Count, dilemma.SecondObjects.Count, dilemma.RightOptionIndex));
        Assert.Equal(["Option_Study", "Option_Kitchen"], dilemma.Options.Select(o => o.Key));
        Assert.Equal("carrot", dilemma.SecondObjects[2].ObjectId);
    }

    /// <summary>
    /// The first text breaks off and is not valid JSON; the second parses but is an array instead
    /// of an object. Both must surface as LevelFormatException and not as the parser's own
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("{ \"version\": 1, ")]
    [InlineData("[]")]
    public void text_that_is_no_level_object_is_rejected(string json)
    {
        var fault = Assert.Throws<LevelFormatException>(() => new LevelFileReader(Art).Read("Level (1).json", json));

        Assert.Equal("Level (1).json", fault.File);
    }

    [Fact]
    public void file_name_must_be_the_address_of_its_kind_and_id()
    {
        var json = LevelFixtures.Text(LevelFixtures.HiddenObjectFile);

        // The content is valid and the id matches; only the prefix belongs to another kind. The
        // fault is still put on levelId, and its reason gives the name the file should have.
        var fault = Assert.Throws<LevelFormatException>(() => new LevelFileReader(Art).Read("DailyChallengeLevel (900).json", json));

        Assert.Equal("levelId", fault.Field);
        Assert.Contains("'Level (900).json'", fault.Reason);
    }

    /// <summary>Sets (or adds) the value at a dotted path with list indexes, like "objects[2].hitArea.radius".</summary>
    private static string Edit(string json, string path, string value)
    {
        var root = JsonNode.Parse(json)!;
        var parts = path.Split('.');
        var node = root;
        // Walks every part but the last. For "objects[2].hitArea.radius" it steps to the third
        // object, then to its hitArea, and leaves "radius" to be set below. The parents must
        // already exist in the file.
        foreach (var part in parts[..^1])
            node = Step(node, part);
        var last = parts[^1];
        var replacement = JsonNode.Parse(value);
        // Used as a plain property name, replacing the value or adding the property when it is
        // absent, which is how unknown fields get into a file. A path must therefore not end in an
        // index: "objects[2]" would add a property with that literal name.
        node[last] = replacement;
        return root.ToJsonString();
    }

    /// <summary>
    /// Moves one level down, by name or by name and list index. In "objects[2]" the bracket is at
    /// 7, so the slice from 8 up to the closing bracket gives "2". One index per part is supported:
    /// "a[1][2]" would try to parse "1][2" and throw.
    /// </summary>
    private static JsonNode Step(JsonNode node, string part)
    {
        var bracket = part.IndexOf('[');
        if (bracket < 0)
            return node[part]!;
        var index = int.Parse(part[(bracket + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);
        return node[part[..bracket]]![index]!;
    }
}

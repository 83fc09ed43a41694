/*
 * Tests writing and reading object graphs in NRBF, the binary format of .NET's `BinaryFormatter`,
 * plus a small JSON helper. The usual path is a dictionary through `NrbfWriter.Write` to bytes and
 * back through `NrbfReader.ReadTable`, with a `NrbfTypeRegistry` that ties type names in the
 * stream to the classes here. Both directions need the registry, and custom types it does not list
 * are refused. Other tests compare the bytes with known output, decode them with the library's own
 * `NrbfDecoder`, or damage them to see which error comes out.
 */
using System.Formats.Nrbf;
using Platform.Serialization;

namespace Platform.Tests;

/// <summary>
/// The gap in the numbers matters: `Hard` is 2 but stands second, so storing its position in place
/// of its value would show up.
/// </summary>
public enum Difficulty
{
    Easy = 0,
    Hard = 2,
}

/// <summary>
/// Holds its data in public fields, whose names are the member names registered for the stream and
/// also the JSON keys.
/// </summary>
public sealed class Entry
{
    public string itemId = "";
    public int quantity;
}

public sealed class Payload
{
    public List<Entry> items = [];
}

/// <summary>
/// Unlike `Entry`, this type has properties, among them a nullable one and an enum, so the round
/// trip covers those kinds of member too.
/// </summary>
public sealed class Reminder
{
    public string Title { get; set; } = "";
    public DateTime FireTime { get; set; }
    public TimeSpan? RepeatInterval { get; set; }
    public Difficulty Level { get; set; }
}

/// <summary>
/// Can point at itself, which makes it the smallest type that can form a cycle.
/// </summary>
public sealed class Link
{
    public Link? next;
}

public sealed class SerializationTests : ServicesTest
{
    /// <summary>
    /// The assembly name that goes with the registered type names. It is not the assembly these
    /// classes live in: the stream's names are tied to the classes only by the registry.
    /// </summary>
    private const string Library = "Game.Runtime, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a test may register more
    /// types without affecting the others.
    /// </summary>
    private readonly NrbfTypeRegistry _registry = new();

    public SerializationTests()
    {
        // The listed names must match the type's public fields or properties, as here `itemId` and
        // `quantity`.
        _registry.RegisterClass<Entry>("Game.Models.Entry", Library, "itemId", "quantity");
        _registry.RegisterClass<Payload>("Game.Models.Payload", Library, "items");
        _registry.RegisterClass<Reminder>("Game.Models.Reminder", Library, "Title", "FireTime", "RepeatInterval", "Level");
        _registry.RegisterEnum<Difficulty>("Game.Models.Difficulty", Library);
    }

    /// <summary>
    /// One value for each kind the format must keep apart. Several differ only in type or kind,
    /// such as 42 and 42L or the three `DateTime` values, and the arrays include null elements and
    /// mixed types.
    /// </summary>
    public static TheoryData<object?> Values => new()
    {
        null,
        true,
        (byte)200,
        (short)-3,
        42,
        42L,
        (uint)4294967295,
        ulong.MaxValue,
        0.75f,
        0.125,
        new DateTime(2026, 12, 26, 10, 30, 0, DateTimeKind.Utc),
        new DateTime(2026, 12, 26, 10, 30, 0, DateTimeKind.Local),
        new DateTime(2026, 12, 26, 10, 30, 0, DateTimeKind.Unspecified),
        TimeSpan.FromMinutes(90),
        "",
        "Ayşe Yılmaz, Москва, مرحبا",
        Difficulty.Hard,
        new[] { 1, 2, 5 },
        new[] { 3L, 4L },
        new[] { "kitchen", null, "attic" },
        new object?[] { 1, "x", 2.5, null, Difficulty.Easy },
        new List<int> { 7, 8 },
        new List<string> { "a", "b" },
        new List<object> { 1, 2L },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void every_value_kind_round_trips_with_its_exact_type(object? value)
    {
        var table = new Dictionary<string, object?> { ["value"] = value };

        var read = NrbfReader.ReadTable(NrbfWriter.Write(table, _registry), _registry);

        var back = read["value"];
        // The types are compared as well, so an int that came back as a long would fail; a null
        // value gives null on both sides.
        Assert.Equal(value?.GetType(), back?.GetType());
        Assert.Equal(value, back);
        // `DateTime` equality compares ticks and ignores `Kind`, so the kind needs a check of its
        // own.
        if (value is DateTime time)
            Assert.Equal(time.Kind, ((DateTime)back!).Kind);
    }

    [Fact]
    public void int_long_and_enum_values_stay_distinct_in_one_table()
    {
        // Three entries are the number 2 in different types and the enum also has the value 2, so
        // only the type information in the stream can tell the four apart.
        var table = new Dictionary<string, object?> { ["a"] = 2, ["b"] = 2L, ["c"] = Difficulty.Hard, ["d"] = 2UL };

        var read = NrbfReader.ReadTable(NrbfWriter.Write(table, _registry), _registry);

        Assert.IsType<int>(read["a"]);
        Assert.IsType<long>(read["b"]);
        Assert.IsType<Difficulty>(read["c"]);
        Assert.IsType<ulong>(read["d"]);
    }

    [Fact]
    public void registered_records_and_lists_of_them_round_trip()
    {
        var payload = new Payload { items = [new Entry { itemId = "noads", quantity = 1 }, new Entry { itemId = "hint", quantity = 12 }] };
        var reminder = new Reminder
        {
            Title = "Come back",
            FireTime = new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Local),
            RepeatInterval = TimeSpan.FromDays(1),
            Level = Difficulty.Hard,
        };
        var table = new Dictionary<string, object?>
        {
            ["narwen"] = payload,
            ["ScheduledNotifications"] = new List<Reminder> { reminder, new() { Title = "No repeat" } },
            ["nested"] = new Dictionary<string, object?> { ["x"] = 1 },
            ["empty"] = new Dictionary<string, object?>(),
        };

        var read = NrbfReader.ReadTable(NrbfWriter.Write(table, _registry), _registry);

        var items = Assert.IsType<Payload>(read["narwen"]).items;
        Assert.Equal([("noads", 1), ("hint", 12)], items.Select(entry => (entry.itemId, entry.quantity)));
        var reminders = Assert.IsType<List<Reminder>>(read["ScheduledNotifications"]);
        Assert.Equal("Come back", reminders[0].Title);
        Assert.Equal(reminder.FireTime, reminders[0].FireTime);
        Assert.Equal(DateTimeKind.Local, reminders[0].FireTime.Kind);
        Assert.Equal(TimeSpan.FromDays(1), reminders[0].RepeatInterval);
        Assert.Equal(Difficulty.Hard, reminders[0].Level);
        // The second reminder never set its interval, and that must come back as null, not as a
        // zero `TimeSpan`.
        Assert.Null(reminders[1].RepeatInterval);
        Assert.Equal(1, Assert.IsType<Dictionary<string, object>>(read["nested"])["x"]);
        Assert.Empty(Assert.IsType<Dictionary<string, object>>(read["empty"]));
    }

    [Fact]
    public void the_stream_has_the_standard_table_layout_for_an_independent_decoder()
    {
        var bytes = NrbfWriter.Write(new Dictionary<string, object?> { ["coins"] = 42, ["name"] = "Ayşe" }, _registry);

        // Decoding with `System.Formats.Nrbf` keeps the writer and reader of this project from
        // agreeing on a shared mistake.
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));

        Assert.True(root.TypeNameMatches(typeof(Dictionary<string, object>)));
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], root.MemberNames);
        // These numbers belong to a dictionary with two entries: two changes since its creation,
        // and 3 buckets, the smallest prime size the framework's dictionary uses.
        Assert.Equal(2, root.GetInt32("Version"));
        Assert.Equal(3, root.GetInt32("HashSize"));
        var pairs = ((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("KeyValuePairs")!).GetArray().Cast<ClassRecord>().ToList();
        Assert.Equal(["coins", "name"], pairs.Select(pair => pair.GetString("key")));
        // The decoder may hand back the number itself or a record around it, so both forms are
        // unwrapped before the comparison.
        Assert.Equal(42, pairs[0].GetRawValue("value") is PrimitiveTypeRecord primitive ? primitive.Value : pairs[0].GetRawValue("value"));
        // The standard binary serializer writes this table in 1399 bytes; the same length shows the same layout.
        Assert.Equal(1399, bytes.Length);
    }

    [Fact]
    public void zero_bytes_after_the_end_record_are_ignored()
    {
        var bytes = NrbfWriter.Write(new Dictionary<string, object?> { ["a"] = 1 }, _registry);

        // Appends 40 zero bytes after a complete stream; the reader must stop at the end record
        // and not try to parse them.
        var read = NrbfReader.ReadTable([.. bytes, .. new byte[40]], _registry);

        Assert.Equal(1, read["a"]);
    }

    [Fact]
    public void a_type_outside_the_allow_list_is_rejected_without_being_created()
    {
        // A second registry gives the harmless `Entry` another type's name, so the bytes carry a
        // name that the reading registry does not list. The rejection must therefore come from the
        // name in the stream, and the error must quote it.
        var other = new NrbfTypeRegistry();
        other.RegisterClass<Entry>("System.Diagnostics.Process", "System, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089", "itemId", "quantity");
        var bytes = NrbfWriter.Write(new Dictionary<string, object?> { ["x"] = new Entry() }, other);

        var error = Assert.Throws<NrbfException>(() => NrbfReader.ReadTable(bytes, _registry));

        Assert.Contains("System.Diagnostics.Process", error.Message);
    }

    /// <summary>
    /// Each entry turns a valid stream into a broken one. The NRBF header record takes 17 bytes, so
    /// index 17 is the type byte of the next record, and 0x33 is not a record type of the format.
    /// The end record is a single byte, so dropping the last byte removes just that.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> DamagedStreams => new()
    {
        { "empty", _ => [] },
        { "truncated", bytes => bytes[..(bytes.Length / 2)] },
        { "no end record", bytes => bytes[..^1] },
        { "unknown record type", bytes => [.. bytes[..17], 0x33, .. bytes[18..]] },
        { "not NRBF", _ => "hello, world"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedStreams))]
    public void a_damaged_stream_throws_an_nrbf_error(string label, Func<byte[], byte[]> damage)
    {
        var bytes = NrbfWriter.Write(new Dictionary<string, object?> { ["name"] = "value", ["n"] = 5 }, _registry);

        // The exception is recorded, not asserted directly, so that a wrong type, such as an index
        // error that leaks out, is reported along with the label of the case.
        var error = Record.Exception(() => NrbfReader.ReadTable(damage(bytes), _registry));

        Assert.True(error is NrbfException, $"{label}: {error?.GetType().Name} {error?.Message}");
    }

    // What the framework's BinaryFormatter wrote for these lists: the backing array at its capacity, empty slots as
    // one null run, and the list's change count.
    public static TheoryData<string, object, string> FormatterLayouts => new()
    {
        { "ints added one by one", new List<int> { 1, 2, 3 },
            "0001000000FFFFFFFF010000000000000004010000007E" + ListOf("496E743332") + "03000000065F6974656D73055F73697A65085F76657273696F6E070000080808090200000003000000030000000F020000000400000008010000000200000003000000000000000B" },
        { "ints copied from an array", new List<int>(new[] { 5, 6 }),
            "0001000000FFFFFFFF010000000000000004010000007E" + ListOf("496E743332") + "03000000065F6974656D73055F73697A65085F76657273696F6E070000080808090200000002000000000000000F02000000020000000805000000060000000B" },
        { "strings", new List<string> { "a", "b", "c", "d", "e" },
            "0001000000FFFFFFFF010000000000000004010000007F" + ListOf("537472696E67") + "03000000065F6974656D73055F73697A65085F76657273696F6E06000008080902000000050000000500000011020000000800000006030000000161060400000001620605000000016306060000000164060700000001650D030B" },
    };

    [Theory]
    [MemberData(nameof(FormatterLayouts))]
    public void lists_are_written_byte_for_byte_as_the_framework_formatter_writes_them(string label, object list, string expectedHex)
    {
        var bytes = NrbfWriter.Write(list, _registry);

        // `Convert.ToHexString` gives upper-case digits and the comparison is case-sensitive, so
        // expected values must be upper case too.
        Assert.True(expectedHex == Convert.ToHexString(bytes), label);
        // The cast to the non-generic `IEnumerable` makes the assert compare element by element,
        // since the list's element type varies with the case.
        Assert.Equal((System.Collections.IEnumerable)list, (System.Collections.IEnumerable)NrbfReader.Read(bytes, _registry)!);
    }

    /// <summary>
    /// Puts the hex of an element type's name between the fixed hex before and after it, so each
    /// layout above spells out only the part that differs.
    /// </summary>
    private static string ListOf(string elementTypeHex) =>
        "53797374656D2E436F6C6C656374696F6E732E47656E657269632E4C69737460315B5B53797374656D2E" + elementTypeHex +
        "2C206D73636F726C69622C2056657273696F6E3D342E302E302E302C2043756C747572653D6E65757472616C2C205075626C69634B6579546F6B656E3D623737613563353631393334653038395D5D";

    [Fact]
    public void a_root_that_is_not_a_table_is_an_error()
    {
        var bytes = NrbfWriter.Write(new List<int> { 1 }, _registry);

        // The same bytes are fine for `Read`, which accepts this root; only `ReadTable` insists on
        // a dictionary.
        Assert.Equal([1], (List<int>)NrbfReader.Read(bytes, _registry)!);
        Assert.Throws<NrbfException>(() => NrbfReader.ReadTable(bytes, _registry));
    }

    [Fact]
    public void writing_an_unregistered_type_throws_before_anything_is_returned()
    {
        var table = new Dictionary<string, object?> { ["x"] = new Uri("https://example.com") };

        // Covers both kinds of registration: `Uri` is a class and `DayOfWeek` an enum, and neither
        // is in the registry.
        Assert.Throws<NrbfException>(() => NrbfWriter.Write(table, _registry));
        Assert.Throws<NrbfException>(() => NrbfWriter.Write(new Dictionary<string, object?> { ["d"] = DayOfWeek.Monday }, _registry));
    }

    [Fact]
    public void a_shared_object_is_written_once_and_read_back()
    {
        var entry = new Entry { itemId = "same", quantity = 3 };
        // Two keys refer to one instance. The checks look at the contents under each key, so a
        // later reference to an object already written must still resolve to its data.
        var table = new Dictionary<string, object?> { ["a"] = entry, ["b"] = entry };

        var read = NrbfReader.ReadTable(NrbfWriter.Write(table, _registry), _registry);

        Assert.Equal("same", Assert.IsType<Entry>(read["a"]).itemId);
        Assert.Equal("same", Assert.IsType<Entry>(read["b"]).itemId);
    }

    [Fact]
    public void a_cycle_of_references_is_written_but_refused_when_read()
    {
        // Registered only here, since no other test needs the type; without it the writer would
        // refuse the link before the cycle mattered.
        _registry.RegisterClass<Link>("Game.Models.Link", Library, "next");
        var link = new Link();
        link.next = link;

        // Writing must end although the object contains itself, so the writer cannot simply follow
        // each reference anew. The refusal comes from the reader, with a message that names the
        // cycle.
        var bytes = NrbfWriter.Write(new Dictionary<string, object?> { ["loop"] = link }, _registry);

        Assert.Contains("cycle", Assert.Throws<NrbfException>(() => NrbfReader.ReadTable(bytes, _registry)).Message);
    }

    [Fact]
    public void json_parses_fields_and_reports_malformed_text()
    {
        Assert.True(JsonText.TryDeserialize<Entry>("""{"itemId":"a","quantity":2}""", out var entry, out _));
        Assert.Equal(("a", 2), (entry.itemId, entry.quantity));
        Assert.Equal("""{"itemId":"a","quantity":2}""", JsonText.Serialize(entry));

        // The text breaks off after the key, so parsing must return false with a message and not
        // throw.
        Assert.False(JsonText.TryDeserialize<Entry>("""{"itemId": """, out _, out var error));
        Assert.NotEmpty(error);
        // "null" is valid JSON but yields no object, and it counts as a failure, so a true result
        // comes with a value.
        Assert.False(JsonText.TryDeserialize<Entry>("null", out _, out _));
    }

    [Fact]
    public void json_reads_an_object_into_a_string_map()
    {
        // The values are JSON strings that happen to contain brackets; they must stay plain text
        // and not be parsed into arrays.
        Assert.True(JsonText.TryDeserialize<Dictionary<string, string>>("""{"1.2":"[1,2]","1.3":"[3]"}""", out var map, out _));
        Assert.Equal("[3]", map["1.3"]);
    }
}

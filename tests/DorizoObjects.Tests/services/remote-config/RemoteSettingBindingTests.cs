/*
 * Exercises the binding that moves values between a settings asset, a dictionary of defaults, a
 * persistent-style cache and a provider. Binding an asset reads the cache first: a fitting entry
 * is written to the field, a missing or unfitting one is replaced by the field's own stored form,
 * and the outcome becomes the default. Provider values travel by two separate calls, SyncValue
 * into the field and UpdateCache into the cache. The tests share a logger, defaults and cache that
 * are new for each test case, and judge results by the field, the dictionaries and the logged
 * errors together.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.Diagnostics;
using KelvoraGames.ZephyrinModule;

namespace DorizoObjects.Tests.RemoteConfig;

public sealed class RemoteSettingBindingTests : FoundationTest
{
    private const string Prefix = "Zephyrin";

    private readonly RemoteSecrets _secrets = new();
    private readonly RemoteSettingBinding _binding;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so both dictionaries start
    /// empty and an entry in them comes from the test itself.
    /// </summary>
    private readonly Dictionary<string, object?> _defaults = [];
    private readonly Dictionary<string, object> _cache = [];

    public RemoteSettingBindingTests()
    {
        _binding = new RemoteSettingBinding(new Logger { Prefix = Prefix, Flags = LogFlags.All }, _secrets);
    }

    /// <summary>
    /// Single throws when the name matches no field of RemoteTestConfig, so a mistyped field name
    /// in the theory data fails at once.
    /// </summary>
    private static RemoteSettingField Setting(string fieldName) =>
        RemoteSettingField.Of(typeof(RemoteTestConfig)).Single(setting => setting.Field.Name == fieldName);

    /// <summary>
    /// The query runs anew at each enumeration, so it reflects the log at the moment of the
    /// assertion.
    /// </summary>
    private IEnumerable<string> Errors => Log.Lines.Where(line => line.Level == Platform.Diagnostics.PlatformLogLevel.Error).Select(line => line.Message);

    [Fact]
    public void a_first_binding_seeds_the_cache_and_the_defaults_from_the_asset_and_changes_no_field()
    {
        // A null text shows the difference between field and stored form: the cache receives an
        // empty string while the field itself stays null.
        var asset = new RemoteTestConfig { title = null };

        _binding.InitializeConfig(asset, _defaults, _cache);

        // These are the stored forms: the enumeration becomes its int value 8 and the JSON-parsed
        // lists become text. The entries must stay in the order in which the binding adds them,
        // because the type check below pairs the two dictionaries by position.
        var expected = new Dictionary<string, object>
        {
            ["flag"] = true, ["count"] = 3, ["big"] = 40L, ["share"] = 0.25f, ["ratio"] = 1.5, ["title"] = "",
            ["logFlags"] = 8, ["levels"] = "[1,2,3]", ["names"] = "[\"a\"]", ["appToken"] = "tok-123",
        };
        Assert.Equal(expected, _cache);
        Assert.Equal(expected.ToDictionary(entry => entry.Key, entry => (object?)entry.Value), _defaults);
        // The pairs are compared by runtime type so that a later start finds exactly the kind of
        // value it accepts, such as an int for count and a long for big.
        Assert.All(_cache.Values.Zip(expected.Values), pair => Assert.Equal(pair.Second.GetType(), pair.First.GetType()));
        Assert.Null(asset.title);
        Assert.Contains(Formatted(Prefix, "Remote variable field \"flag (flag - cache id: flag)\" is waiting for configuration with default value: True"), Lines);
        Assert.Contains(Formatted(Prefix, "Remote variable field \"appToken (appToken - cache id: appToken)\" is waiting for configuration with default value: ******"), Lines);
        // The masked line alone would not prove secrecy, so the whole log is searched for the
        // token's text.
        Assert.DoesNotContain(Lines, line => line.Contains("tok-123", StringComparison.Ordinal));
    }

    [Fact]
    public void cached_values_of_the_right_kind_are_applied_and_become_the_defaults()
    {
        // Each value has the type of the stored form, so nothing is re-seeded. For example, the
        // int 4 turns into LogFlags.Warning and the text "[4,5]" is parsed into a list.
        Seed(("flag", false), ("count", 9), ("big", 41L), ("share", 0.5f), ("ratio", 2.5), ("title", "Hi"),
            ("logFlags", 4), ("levels", "[4,5]"), ("names", "[\"x\",\"y\"]"), ("appToken", "tok-new"));
        var asset = new RemoteTestConfig();

        _binding.InitializeConfig(asset, _defaults, _cache);

        Assert.False(asset.flag);
        Assert.Equal(9, asset.count);
        Assert.Equal(41L, asset.big);
        Assert.Equal(0.5f, asset.share);
        Assert.Equal(2.5, asset.ratio);
        Assert.Equal("Hi", asset.title);
        Assert.Equal(LogFlags.Warning, asset.logFlags);
        Assert.Equal([4, 5], asset.levels);
        Assert.Equal(["x", "y"], asset.names);
        Assert.Equal("tok-new", asset.appToken);
        Assert.Equal(4, _defaults["logFlags"]);
        Assert.Equal("[4,5]", _defaults["levels"]);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Three outcomes are covered. A value of the wrong type is replaced by the field's own, so
    /// "nine" for count becomes 3, with an error for plain fields and silently for the enumeration,
    /// which takes an int but not the long 4. Text that fails to parse as JSON stays in the cache
    /// with an error. Empty JSON text and a null title leave the entry as it is and log nothing.
    /// </summary>
    public static TheoryData<string, object?, object?, string?> WrongCachedValues => new()
    {
        // field, cached value, cache entry afterwards, error line
        { "count", "nine", 3, "Re-adding count to cache" },
        { "flag", 1, true, "Re-adding flag to cache" },
        { "count", null, 3, "Re-adding count to cache" },
        { "logFlags", 4L, 8, null },
        { "logFlags", LogFlags.Info, 8, null },
        { "logFlags", "4", 8, null },
        { "levels", "{word", "{word", "Couldn't parse levels : {word" },
        { "levels", "null", "null", "Couldn't parse levels : null" },
        { "levels", "", "", null },
        { "title", null, null, null },
    };

    [Theory]
    [MemberData(nameof(WrongCachedValues))]
    public void a_cached_value_that_does_not_fit_leaves_the_field_and_may_be_reseeded(string fieldName, object? cached, object? entryAfter, string? error)
    {
        Seed((fieldName, cached));
        var asset = new RemoteTestConfig();
        var setting = Setting(fieldName);
        // The value is read before the binding runs, because the asset is changed in place and the
        // assertion needs the earlier state.
        var before = setting.GetValue(asset);

        _binding.LoadOrCreateCache(asset, setting.Field, setting.Attribute, _cache);

        // The title row is the exception to an unchanged field: its null cache entry is applied as
        // an empty string.
        Assert.Equal(fieldName == "title" ? "" : before, setting.GetValue(asset));
        Assert.Equal(entryAfter, _cache[fieldName]);
        // Rows without an error rule out the module's own lines, recognised by their prefix, and
        // do not judge errors logged from elsewhere.
        if (error is null)
            Assert.DoesNotContain(Errors, line => line.StartsWith("[ZEPHYRIN]", StringComparison.Ordinal));
        else
            Assert.Contains(Plain(Prefix, error), Errors);
    }

    [Fact]
    public void broken_cached_json_keeps_the_asset_value_as_the_default()
    {
        Seed(("levels", "{word"));

        _binding.InitializeConfig(new RemoteTestConfig(), _defaults, _cache);

        // The default comes from the field after the failed parse, not from the cache entry, so
        // the two deliberately differ here.
        Assert.Equal("[1,2,3]", _defaults["levels"]);
        Assert.Equal("{word", _cache["levels"]);
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, "eleven")]
    public void a_shared_key_keeps_the_first_default_unless_the_later_field_asks_to_replace_it(bool useAsDefault, object expected)
    {
        // The first asset puts the int 7 under "shared" in both dictionaries. The second asset's
        // text field cannot take that number, so the outcome for the default depends on its
        // attribute: 7 stays, or "eleven" replaces it.
        _binding.InitializeConfig(new SharedKeyFirst(), _defaults, _cache);

        _binding.InitializeConfig(useAsDefault ? new SharedKeyReplacing() : new SharedKeyKeeping(), _defaults, _cache);

        Assert.Equal(expected, _defaults["shared"]);
    }

    /// <summary>
    /// An expected value equal to the asset's own means the provider value was refused or absent.
    /// The enumeration accepts the long 2 or a LogFlags value but not the name "Info", and count
    /// does not convert the text "12". The value "[secret" is written unchanged because appToken is
    /// not a JSON field, despite its bracket.
    /// </summary>
    public static TheoryData<string, object?, object?, string?> ProviderValues => new()
    {
        // field, provider value, field afterwards, error line
        { "levels", "[4,5]", new List<int> { 4, 5 }, null },
        { "levels", "", new List<int> { 1, 2, 3 }, null },
        { "levels", null, new List<int> { 1, 2, 3 }, null },
        { "levels", "[4,", new List<int> { 1, 2, 3 }, "Couldn't parse levels: [4," },
        { "logFlags", 2L, LogFlags.Info, null },
        { "logFlags", LogFlags.Debug, LogFlags.Debug, null },
        { "logFlags", "Info", LogFlags.Error, null },
        { "count", 12, 12, null },
        { "count", "12", 3, null },
        { "count", null, 3, null },
        { "title", null, null, null },
        { "appToken", "[secret", "[secret", null },
    };

    [Theory]
    [MemberData(nameof(ProviderValues))]
    public void a_provider_value_is_written_when_it_fits_and_the_cache_is_left_alone(string fieldName, object? value, object? expected, string? error)
    {
        var asset = new RemoteTestConfig();
        var setting = Setting(fieldName);

        _binding.SyncValue(asset, setting.Field, value, setting.Attribute.ParserType);

        Assert.Equal(expected, setting.GetValue(asset));
        // SyncValue is not given the cache, and the check pins that writing a field leaves the
        // separate UpdateCache step to the caller.
        Assert.Empty(_cache);
        if (error is not null)
            Assert.Contains(Plain(Prefix, error), Errors);
    }

    [Fact]
    public void a_provider_value_goes_into_the_cache_as_given_and_a_failing_read_keeps_the_entry()
    {
        var asset = new RemoteTestConfig();
        var count = Setting("count");
        var levels = Setting("levels");
        Seed(("count", 3), ("levels", "[1,2,3]"));
        // The count is a long although the field is an int, which shows that UpdateCache stores a
        // plain value without converting it. Reading levels fails by request.
        var provider = new ScriptedRemoteSettingsService { Values = { ["count"] = 12L }, Failing = { "levels" } };

        _binding.UpdateCache(provider, asset, count.Field, count.Attribute, _cache);
        _binding.UpdateCache(provider, asset, levels.Field, levels.Attribute, _cache);

        Assert.Equal(12L, _cache["count"]);
        Assert.Equal("[1,2,3]", _cache["levels"]);
        Assert.Contains(Errors, line => line.Contains("levels is unreadable", StringComparison.Ordinal));
    }

    /// <summary>
    /// Null counts as no answer and keeps the seeded entry. Enumeration answers are reduced to an
    /// int, so 2L is cached as 2, while 1L &lt;&lt; 40 does not fit into an int and leaves the 8 in
    /// place, as does the name "Info".
    /// </summary>
    public static TheoryData<string, object?, object> CachedAnswers => new()
    {
        // field, provider answer, cache entry afterwards (seeded with the field's value)
        { "count", null, 3 },
        { "title", null, "Hello" },
        { "logFlags", 2L, 2 },
        { "logFlags", LogFlags.Debug, 1 },
        { "logFlags", 1L << 40, 8 },
        { "logFlags", "Info", 8 },
    };

    [Theory]
    [MemberData(nameof(CachedAnswers))]
    public void no_answer_keeps_the_cached_value_and_an_enumeration_is_cached_in_the_form_the_next_binding_applies(string fieldName, object? answer, object expected)
    {
        var asset = new RemoteTestConfig();
        var setting = Setting(fieldName);
        // This seeds the entry with the field's value, so there is something to keep when the
        // provider's answer is refused.
        _binding.LoadOrCreateCache(asset, setting.Field, setting.Attribute, _cache);
        var provider = new ScriptedRemoteSettingsService { Values = { [setting.Key] = answer } };

        _binding.UpdateCache(provider, asset, setting.Field, setting.Attribute, _cache);
        // A second asset bound to the same cache stands for the next start. Had the enumeration
        // been cached as a long, this binding would re-seed it with 8 and the remote value would
        // be lost.
        var restarted = new RemoteTestConfig();
        _binding.LoadOrCreateCache(restarted, setting.Field, setting.Attribute, _cache);

        Assert.Equal(expected, _cache[setting.Key]);
        if (setting.FieldType.IsEnum)
            Assert.Equal(Enum.ToObject(setting.FieldType, expected), setting.GetValue(restarted));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void a_json_null_is_assigned_to_a_field_declared_nullable_and_refused_by_any_other(bool fromCache)
    {
        var asset = new NullableIds();
        // Both fields receive the same JSON text "null", so their declared nullability alone
        // decides between assigning and refusing it.
        var fields = RemoteSettingField.Of(typeof(NullableIds));
        foreach (var setting in fields)
        {
            if (fromCache)
            {
                _cache[setting.Key] = "null";
                _binding.LoadOrCreateCache(asset, setting.Field, setting.Attribute, _cache);
            }
            else
            {
                _binding.SyncValue(asset, setting.Field, "null", setting.Attribute.ParserType);
            }
        }

        Assert.Null(asset.testers);
        Assert.Equal([1], asset.levels);
        // The cache path logs a space before the colon and the provider path does not, hence the
        // conditional text. Single also ensures that the nullable field caused no such error.
        Assert.Single(Errors, line => line.StartsWith($"[ZEPHYRIN] Couldn't parse levels{(fromCache ? " " : "")}: null", StringComparison.Ordinal));
    }

    /// <summary>
    /// The null-forgiving operator lets a test place null in a dictionary declared without nulls,
    /// as the count and title rows need.
    /// </summary>
    private void Seed(params (string Key, object? Value)[] entries)
    {
        foreach (var (key, value) in entries)
            _cache[key] = value!;
    }

    /// <summary>
    /// The two fields differ in the nullable annotation, which the binding has to read from the
    /// field's metadata since string[] and string[]? are the same runtime type.
    /// </summary>
    private sealed class NullableIds
    {
        [RemoteSetting("testers", parserType: RemoteSettingAttribute.Parser.JSON)]
        public string[]? testers = ["device-1"];

        [RemoteSetting("levels", parserType: RemoteSettingAttribute.Parser.JSON)]
        public List<int> levels = [1];
    }

    private sealed class SharedKeyFirst
    {
        [RemoteSetting("shared")]
        public int value = 7;
    }

    // A text field cannot take the number cached by the first asset, so it re-seeds the entry with its own value.
    private sealed class SharedKeyKeeping
    {
        [RemoteSetting("shared")]
        public string value = "eleven";
    }

    /// <summary>
    /// The second attribute argument asks for this field's value to become the default even though
    /// an earlier asset has already supplied one for the key.
    /// </summary>
    private sealed class SharedKeyReplacing
    {
        [RemoteSetting("shared", true)]
        public string value = "eleven";
    }
}

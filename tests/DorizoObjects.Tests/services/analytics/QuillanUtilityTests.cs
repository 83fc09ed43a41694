/*
 * Checks how QuillanUtility builds event names, looks up tokens and conversion values, and how the
 * events table is read from JSON. Names are built from a tag, a formatted number and a suffix; the
 * tag and format come from Config, which tests set directly or let Zephyrin fill from a scripted
 * provider. The NameBuilders rows are small text commands: Apply turns the setting into Config
 * values, and Build picks the method to call. Lookups read Config.events by event name, so those
 * tests add their entries first.
 */
using System.Globalization;
using DorizoObjects.Tests.RemoteConfig;
using KelvoraGames.QuillanModule;
using KelvoraGames.ZephyrinModule;
using Platform.Device;
using Platform.Serialization;

namespace DorizoObjects.Tests.Analytics;

public sealed class QuillanUtilityTests : AnalyticsTest
{
    /// <summary>
    /// No test here adds this key to Config.events, so a lookup with it takes the path for an
    /// absent entry.
    /// </summary>
    private const string Missing = "not_in_table";

    // tr-TR and sv-SE differ from the invariant culture in group separators and the minus sign (U+2212 in sv-SE).
    private static readonly string[] Cultures = ["", "tr-TR", "sv-SE"];

    /// <summary>
    /// Each row holds a call for Build, a setting for Apply and the expected name. The uint, long
    /// and ulong rows use numbers beyond the int range, so a narrowing conversion would show.
    /// Format N0 turns 1234 into 1,234, and the rejected format Z falls back to plain digits. For
    /// purchases the "com.kelvoragames." prefix is dropped, and an id with nothing after it gives
    /// "iap_".
    /// </summary>
    public static TheoryData<string, string, string> NameBuilders => new()
    {
        { "level 12 start", "", "level12_start" },
        { "level 0 start", "", "level0_start" },
        { "level -1 fail", "", "level-1_fail" },
        { "level uint 4000000000 hint", "", "level4000000000_hint" },
        { "level long -9000000000 skip", "", "level-9000000000_skip" },
        { "level ulong 18446744073709551615 start", "", "level18446744073709551615_start" },
        { "level 12 start", "format=000", "level012_start" },
        { "level 1234 start", "format=N0", "level1,234_start" },
        { "level 12 start", "tag=", "12_start" },
        { "level 12 start", "format=Z", "level12_start" },
        { "ecpm 100", "", "ecpmGreaterThan100" },
        { "ecpm -5", "", "ecpmGreaterThan-5" },
        { "ecpm 5", "format=000", "ecpmGreaterThan005" },
        { "cumulative 500", "", "cumulativeRevenueGreaterThan500" },
        { "count 3", "", "cumulativeRevenueCountGreaterThan3" },
        { "iap com.kelvoragames.coins", "", "iap_coins" },
        { "iap coins", "", "iap_coins" },
        { "iap com.kelvoragames.", "", "iap_" },
        { "iap com.kelvoragames.noads cancelled", "", "iap_noads_cancelled" },
    };

    [Theory]
    [MemberData(nameof(NameBuilders))]
    public void name_builders_join_tag_number_and_suffix_in_the_invariant_culture(string call, string setting, string expected)
    {
        Apply(setting);

        // The name is built again under each culture, so a number formatted with the current
        // culture would fail in the rows with a minus sign or a group separator.
        UnderCultures(() => Assert.Equal(expected, Build(call)), Cultures);
    }

    [Fact]
    public void remote_tags_and_formats_reach_the_names_once_remote_settings_applied_them()
    {
        var provider = new ScriptedRemoteSettingsService
        {
            Values = { ["analyticsDefaultLevelEventTag"] = "lvl", ["analyticsDefaultLevelEventFormatter"] = "000", ["analyticsEnabled"] = true },
        };
        // Maps each remote setting of QuillanConfig to a provider name, which must equal the name
        // used in RegisterService below for the scripted values to be found.
        foreach (var setting in RemoteSettingField.Of(typeof(QuillanConfig)))
            Zephyrin.Config!.settingProviderMap[setting.Key] = "Scripted";
        Zephyrin.RegisterService("Scripted", provider);
        Quillan.Inject();
        // The provider is registered but has not been asked yet, so the name still uses the
        // default tag and no padding.
        Assert.Equal("level12_start", QuillanUtility.GetLevelEventName(12, "start"));

        AnswerConsent();
        AnswerRemoteSettings();
        // The new names are checked after this step. Tag "lvl" and format "000" then turn 12 into
        // "lvl012_start".
        Step();

        Assert.Equal("lvl012_start", QuillanUtility.GetLevelEventName(12, "start"));
        // Pins the number of remote settings in QuillanConfig, so adding or removing one means
        // changing this count too.
        Assert.Equal(13, RemoteSettingField.Of(typeof(QuillanConfig)).Count);
    }

    [Fact]
    public void a_format_that_numbers_reject_gives_plain_digits_with_a_warning()
    {
        // "Z" is not a numeric format in .NET. The table above checks just the resulting name,
        // while this test also checks the warning.
        Config.DefaultECPMEventFormatter = "Z";

        Assert.Equal("ecpmGreaterThan7", QuillanUtility.GetECPMEventName(7));
        Assert.Contains(Plain(QuillanPrefix, "Number format \"Z\" is invalid. Using plain digits."), QuillanLines);
    }

    [Theory]
    [InlineData(DevicePlatform.Android, "tok_android")]
    [InlineData(DevicePlatform.IPhonePlayer, "tok_ios")]
    public void get_token_gives_the_token_and_for_attribution_the_effective_attribution_token(DevicePlatform platform, string attribution)
    {
        PlatformIdentity.Current = platform;
        // The override flag is on and an iOS token is given, so attribution gets "tok_ios" on
        // iPhone and "tok_android" on Android, while the other services get "levelTime" on both.
        Config.events["level_complete_time"] = new AnalyticsEvent("levelTime", "tok_android", false, 0, true, "tok_ios");
        Config.events["attribution_only"] = new AnalyticsEvent("", "tok_only", false, 0, false, "");

        Assert.Equal("levelTime", QuillanUtility.GetToken<IFirebaseAnalyticsService>("level_complete_time"));
        Assert.Equal("levelTime", QuillanUtility.GetToken<IUnityAnalyticsService>("level_complete_time"));
        Assert.Equal(attribution, QuillanUtility.GetToken<IAdjustAnalyticsService>("level_complete_time"));
        // An entry with an empty token gives that empty token back, not the event name or the
        // attribution token. Since the entry exists, no warning is logged either.
        Assert.Equal("", QuillanUtility.GetToken<IFirebaseAnalyticsService>("attribution_only"));
        Assert.Empty(QuillanLines);
    }

    [Fact]
    public void get_token_without_an_entry_returns_the_name_and_warns_on_every_call()
    {
        Assert.Equal(Missing, QuillanUtility.GetToken<IFirebaseAnalyticsService>(Missing));
        Assert.Equal(Missing, QuillanUtility.GetToken<IAdjustAnalyticsService>(Missing));
        // An empty or null name gives null without a log line, which is why the list below holds
        // just the two warnings for the missing name.
        Assert.Null(QuillanUtility.GetToken<IFirebaseAnalyticsService>(""));
        Assert.Null(QuillanUtility.GetToken<IAdjustAnalyticsService>(null));

        var warning = Plain(QuillanPrefix, $"Event {Missing} not found in Quillan.Config.events. Returning {Missing}.");
        // Two equal lines show that the warning is repeated for each lookup and not held back
        // after the first.
        Assert.Equal([warning, warning], QuillanLines);
    }

    /// <summary>
    /// The last column is the result of TryGetConversionValue. For "plain" it is false because the
    /// entry is not a conversion event, yet the out value is still the entry's 3. An absent or
    /// empty name gives 0.
    /// </summary>
    [Theory]
    [InlineData("conversion", true, 7, true)]
    [InlineData("plain", false, 3, false)]
    [InlineData(Missing, false, 0, false)]
    [InlineData("", false, 0, false)]
    public void conversion_lookups_read_the_entry(string eventName, bool isConversion, int value, bool tried)
    {
        Config.events["conversion"] = new AnalyticsEvent("c", "c1", true, 7, false, "");
        Config.events["plain"] = new AnalyticsEvent("p", "p1", false, 3, false, "");

        Assert.Equal(isConversion, QuillanUtility.IsConversionEvent(eventName));
        Assert.Equal(value, QuillanUtility.ConversionValue(eventName));
        Assert.Equal(tried, QuillanUtility.TryGetConversionValue(eventName, out var conversionValue));
        Assert.Equal(value, conversionValue);
    }

    [Fact]
    public void the_events_table_reads_the_old_attribution_token_name_and_prefers_the_current_one()
    {
        const string json = """
            {"events": {
              "old": {"token": "o", "adjustToken": "legacy1"},
              "both": {"_adjustToken": "current", "adjustToken": "legacy2"},
              "current": {"_adjustToken": "abc123", "isConversionEvent": true, "conversionValue": 4}
            }}
            """;

        Assert.True(JsonText.TryDeserialize<QuillanConfig>(json, out var config, out var error), error);

        Assert.Equal("legacy1", config.events["old"]!.adjustToken);
        Assert.Equal("current", config.events["both"]!.adjustToken);
        Assert.Equal(("abc123", true, 4), (config.events["current"]!._adjustToken, config.events["current"]!.isConversionEvent, config.events["current"]!.conversionValue));
        // The quotes are part of the search, so "_adjustToken" does not match. The old name is
        // accepted on reading but not written back.
        Assert.DoesNotContain("\"adjustToken\"", JsonText.Serialize(config), StringComparison.Ordinal);
    }

    /// <summary>
    /// A format goes to both level and ecpm names, so one setting serves either kind of row. "tag="
    /// with nothing after it sets an empty tag, and an empty setting leaves Config as it was.
    /// </summary>
    private static void Apply(string setting)
    {
        if (setting.StartsWith("format=", StringComparison.Ordinal))
        {
            var format = setting["format=".Length..];
            Config.DefaultLevelEventFormatter = format;
            Config.DefaultECPMEventFormatter = format;
        }
        else if (setting.StartsWith("tag=", StringComparison.Ordinal))
        {
            Config.DefaultLevelEventTag = setting["tag=".Length..];
        }
    }

    private static string Build(string call)
    {
        var words = call.Split(' ');
        // The arms for uint, long and ulong must stand before the plain level arm, which would
        // otherwise try to parse the type word as an int and throw. In "level uint 4000000000
        // hint" the number is the third word, in "level 12 start" the second. An unknown first
        // word throws, so a mistyped row fails clearly.
        return words[0] switch
        {
            "level" when words[1] == "uint" => QuillanUtility.GetLevelEventName(uint.Parse(words[2], CultureInfo.InvariantCulture), words[3]),
            "level" when words[1] == "long" => QuillanUtility.GetLevelEventName(long.Parse(words[2], CultureInfo.InvariantCulture), words[3]),
            "level" when words[1] == "ulong" => QuillanUtility.GetLevelEventName(ulong.Parse(words[2], CultureInfo.InvariantCulture), words[3]),
            "level" => QuillanUtility.GetLevelEventName(int.Parse(words[1], CultureInfo.InvariantCulture), words[2]),
            "ecpm" => QuillanUtility.GetECPMEventName(int.Parse(words[1], CultureInfo.InvariantCulture)),
            "cumulative" => QuillanUtility.GetCumulativeRevenueEventName(int.Parse(words[1], CultureInfo.InvariantCulture)),
            "count" => QuillanUtility.GetCumulativeRevenueCountEventName(int.Parse(words[1], CultureInfo.InvariantCulture)),
            "iap" when words.Length == 3 => QuillanUtility.GetIapEventName(words[1], words[2]),
            "iap" => QuillanUtility.GetIapEventName(words[1]),
            _ => throw new ArgumentException("Unknown call " + call),
        };
    }
}

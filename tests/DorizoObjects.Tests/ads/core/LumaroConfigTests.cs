/*
 * Guards the ads configuration: the remote keys declared on its fields, the values in the shipped
 * asset, and the validation messages. The key tests read attributes by reflection. The asset tests
 * point the catalogue at the shipped content and load it through the normal config loader. The
 * validation tests call the checks directly and compare result, message and level, with the
 * analytics event table as the other side of the threshold checks.
 */
using System.Reflection;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.LumaroModule;
using KelvoraGames.QuillanModule;
using KelvoraGames.ZephyrinModule;
using Platform.Resources;
using Platform.Storage;

namespace DorizoObjects.Tests.Ads;

public sealed class LumaroConfigTests : AdsTest
{
    /// <summary>
    /// Maps field name to attribute. Private fields are included, since some settings are private
    /// behind a property, and fields without the attribute are left out, which is what makes the
    /// null-forgiving operator valid.
    /// </summary>
    private static Dictionary<string, RemoteSettingAttribute> RemoteKeys() =>
        typeof(LumaroConfig).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Select(field => (field.Name, Attribute: field.GetCustomAttribute<RemoteSettingAttribute>()))
            .Where(entry => entry.Attribute is not null)
            .ToDictionary(entry => entry.Name, entry => entry.Attribute!);

    [Fact]
    public void every_field_but_the_no_ads_item_is_remote_under_its_own_key()
    {
        var keys = RemoteKeys();

        // The exact count makes a setting that was added or removed without its remote key fail
        // here; change it together with the config.
        Assert.Equal(41, keys.Count);
        Assert.DoesNotContain("_noAdsItem", keys.Keys);
        // Holds for each key, so a new field that sets this flag fails as well.
        Assert.All(keys.Values, attribute => Assert.False(attribute.UseAsDefault));
        Assert.Equal(16, keys.Values.Count(attribute => attribute.ParserType == RemoteSettingAttribute.Parser.JSON));
        // The key is the field name with its first letter in lower case, as in
        // autoLoadBannerAfterInit. The four exceptions are pinned by the next test; a fifth has to
        // be added to both.
        Assert.All(keys.Where(pair => pair.Key is not ("_enabled" or "_logFlags" or "RewardedVideoEcpmEventThresholds" or "TestDeviceIds")),
            pair => Assert.Equal(char.ToLowerInvariant(pair.Key[0]) + pair.Key[1..], pair.Value.Name));
    }

    [Theory]
    [InlineData("_enabled", "adsEnabled")]
    [InlineData("_logFlags", "adsLogFlags")]
    [InlineData("RewardedVideoEcpmEventThresholds", "rewardedVideoEcpmThresholds")]
    [InlineData("TestDeviceIds", "adsTestDevices")]
    public void four_keys_are_not_spelled_like_their_fields(string field, string key) => Assert.Equal(key, RemoteKeys()[field].Name);

    [Fact]
    public void the_shipped_asset_names_the_catalogue_no_ads_item_and_keeps_the_defaults()
    {
        // Must come before the load, which reads the asset from this folder.
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        // Drops the registration made by the test setup, so that the config comes from the shipped
        // asset and not from the one in Config.
        ResourceCatalog.Unregister("Config/LumaroConfig");
        ResourceCatalog.RegisterConfig<LumaroConfig>();

        var config = KQUtility.LoadConfig<LumaroConfig>();

        Assert.Equal("no_ads", config?.NoAdsItem?.Id);
        Assert.Equal(LogFlags.Info | LogFlags.Warning | LogFlags.Error, config?.LogFlags);
        // The property pattern is false for a null config, so a failed load fails here too.
        Assert.True(config is { Enabled: true, InternetRequired: true, AutoInitialize: false, AutoLoadBannerAfterInit: true, AutoLoadAppOpenAfterInit: false });
    }

    [Fact]
    public void a_missing_no_ads_item_is_an_error()
    {
        Assert.False(LumaroConfigValidation.ValidateNoAds(null, out var message, out var level));
        Assert.Equal(("NoAds Item is null.", ValidationMessageType.Error), (message, level));
        // The out variables are reused: a passing check must reset both to null and None, not
        // leave the earlier error in them.
        Assert.True(LumaroConfigValidation.ValidateNoAds(Config.NoAdsItem, out message, out level));
        Assert.Equal((null, ValidationMessageType.None), (message, level));
    }

    [Theory]
    [InlineData(new[] { 100, 500 }, false, "These events are missing in Quillan.Events:\necpmGreaterThan500", ValidationMessageType.Error)]
    [InlineData(new[] { 100 }, true, null, ValidationMessageType.None)]
    [InlineData(new int[0], false, "The list is empty. Thus, eCPM events will not be sent for this ad type.", ValidationMessageType.Warning)]
    public void ecpm_thresholds_need_their_events_in_the_analytics_table(int[] thresholds, bool valid, string? expected, ValidationMessageType expectedLevel)
    {
        // The table holds the event for 100 alone. So 100 passes, 100 with 500 reports just the
        // missing ecpmGreaterThan500, and an empty list is not valid but only a warning.
        ResourceCatalog.Register("Config/QuillanConfig", () => new QuillanConfig { events = { ["ecpmGreaterThan100"] = new AnalyticsEvent() } });

        Assert.Equal(valid, LumaroConfigValidation.ValidateEcpmEvents(thresholds, out var message, out var level));
        Assert.Equal((expected, expectedLevel), (message, level));
    }

    [Fact]
    public void cumulative_thresholds_are_checked_for_both_events_and_the_messages_joined()
    {
        // A cumulative threshold needs two events, one for the revenue and one for the count. Both
        // are missing for 50, and the two messages are joined by an empty line.
        Assert.False(LumaroConfigValidation.ValidateCumulativeRevenueEvents([50], out var message, out var level));

        Assert.Equal("These events are missing in Quillan.Events:\ncumulativeRevenueGreaterThan50\n\n"
            + "These events are missing in Quillan.Events:\ncumulativeRevenueCountGreaterThan50", message);
        // The joined result has one level for both messages.
        Assert.Equal(ValidationMessageType.Error, level);
    }

    [Fact]
    public void the_shipped_event_table_holds_the_ecpm_events_of_every_kind()
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ResourceCatalog.Unregister("Config/LumaroConfig");
        ResourceCatalog.RegisterConfig<LumaroConfig>();
        // The event table comes from shipped content as well, so the two assets are checked
        // against each other.
        ResourceCatalog.RegisterConfig<QuillanConfig>();
        var config = KQUtility.LoadConfig<LumaroConfig>()!;

        List<int>[] lists =
        [
            config.BannerEcpmEventThresholds, config.InterstitialEcpmEventThresholds, config.RewardedVideoEcpmEventThresholds,
            config.AppOpenEcpmEventThresholds, config.MrecEcpmEventThresholds,
        ];

        // An empty list also fails this check, so each of the five kinds must ship with at least
        // one threshold.
        Assert.All(lists, thresholds => Assert.True(LumaroConfigValidation.ValidateEcpmEvents(thresholds, out _, out _)));
    }
}

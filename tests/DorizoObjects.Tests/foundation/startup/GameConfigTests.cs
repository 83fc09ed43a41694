/*
 * Pins down the defaults, remote keys and parsers of GameConfig, and checks that the shipped asset
 * loads. Fields supplies one row for each public field except levelOrder, and reflection compares
 * each row with a new instance and its RemoteSetting attribute. A second test compares the table
 * with the real field list, so adding, renaming or removing a field fails until the table follows.
 * The long levelOrder string has its own test of structure, and the last test loads the config
 * from the content folder.
 */
using System.Reflection;
using DorizoObjects.Tests.Foundation;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using KelvoraGames.ZephyrinModule;
using Platform.Resources;
using Platform.Storage;

namespace DorizoObjects.Tests.Storage;

public class GameConfigTests : FoundationTest
{
    /// <summary>
    /// Must equal the text of the attribute's ParserType, since the rows are compared with its
    /// ToString.
    /// </summary>
    private const string J = "JSON";

    /// <summary>Field, default, remote key (null: not remote), parser.</summary>
    public static TheoryData<string, object?, string?, string> Fields()
    {
        // The remote key usually repeats the field name but may differ, as for "_logFlags" and
        // "gameLogFlags", so it is written out in each row. Changing a key in the class alone
        // would cut the field off from its remote value.
        var rows = new TheoryData<string, object?, string?, string>
        {
            { "levelOrderByVersion", null, "levelOrderByVersion", "None" },
            { "levelDurationDilemma", 120, "levelDurationDilemma", "None" },
            { "levelDurationCollectSame", 100, "levelDurationCollectSame", "None" },
            { "levelDurationDorizoObject", 150, "levelDurationDorizoObject", "None" },
            { "levelDurationMultipleChoice", 120, "levelDurationMultipleChoice", "None" },
            { "levelDurationProve", 120, "levelDurationProve", "None" },
            { "notificationEnabledPlusD7", true, "notificationEnabledPlusD7", "None" },
            { "testValue", false, "testValue", "None" },
            { "firstTimeMoney", 250, "firstTimeMoney", "None" },
            { "enableInterstitials", false, "enableInterstitials", "None" },
            { "enableBanner", false, "enableBanner", "None" },
            { "wrongTapPunishDuration", 5, "wrongTapPunishDuration", "None" },
            { "extraSecondsWithAd", 60, "extraSecondsWithAd", "None" },
            { "timeFreezeDuration", 30, "timeFreezeDuration", "None" },
            { "objectEventDurationInHours", 48, "objectEventDurationInHours", "None" },
            { "totalEventObjectCount", 10, "totalEventObjectCount", "None" },
            { "skipCost", 100, "skipCost", "None" },
            { "hintCost", 50, "hintCost", "None" },
            { "timeFreezeCost", 25, "timeFreezeCost", "None" },
            { "isTimeFreezeActive", true, "isTimeFreezeActive", "None" },
            { "isXpBarActive", true, "isXpBarActive", "None" },
            { "xpBarReductionDuration", 10f, "xpBarReductionDuration", "None" },
            { "sendAnalyticsPerSpending", 250, "sendAnalyticsPerSpending", "None" },
            { "levelSuccessReward", 10, "levelSuccessReward", "None" },
            { "starCountForStarChestReward", 10, "starCountForStarChestReward", "None" },
            { "levelCountForLevelChestReward", 10, "levelCountForLevelChestReward", "None" },
            { "firstTimeHintCount", 0, "firstTimeHintCount", "None" },
            { "firstTimeSkipCount", 0, "firstTimeSkipCount", "None" },
            { "firstTimeTimeFreezeCount", 0, "firstTimeTimeFreezeCount", "None" },
            { "showInterBeforeMainMenu", true, "showInterBeforeMainMenu", "None" },
            { "wrongTapCounterTime", 2, "wrongTapCounterTime", "None" },
            { "wrongTapCountForPunishment", 4, "wrongTapCountForPunishment", "None" },
            { "rewardedCoinAmount", 25, "rewardedCoinAmount", "None" },
            { "loopBackLevelIndex", 19, "loopBackLevelIndex", "None" },
            { "adBoosterCount", 1, "adBoosterCount", "None" },
            { "dailyChallengeLevelLoopEnabled", true, "dailyChallengeLevelLoopEnabled", "None" },
            { "adBreakLevelObjectCount", 18, "adBreakLevelObjectCount", "None" },
            { "inLevelIntersTargetCount", 10, "inLevelIntersTargetCount", "None" },
            { "inLevelIntersElapsedTime", 30, "inLevelIntersElapsedTime", "None" },
            { "inLevelIntersEnabled", false, "inLevelIntersEnabled", "None" },
            { "PromoGameIdsAnd", new[] { "cranwick1And", "cranwick2And" }, "promoGameIds", J },
            { "PromoGameIdsIos", new[] { "cranwick1Ios", "cranwick2Ios" }, null, "None" },
            { "promoRecurrance", 10, "promoRecurrance", "None" },
            { "_logFlags", LogFlags.Error, "gameLogFlags", "None" },
            { "DataType", DataType.PlayerPrefs, null, "None" },
            { "AutoSave", false, null, "None" },
            { "sceneId", 1, "gameSceneId", "None" },
            { "OpenDebugMenuOnTestDevices", false, "openDebugMenuOnTestDevices", "None" },
            { "TestDeviceIds", null, "gameTestDeviceIds", J },
        };
        // The index is padded to three digits and is also the default value: 0 gives
        // "dailyChallengeLevel000" with 0, and 13 gives "dailyChallengeLevel013" with 13.
        for (var i = 0; i < 14; i++)
            rows.Add($"dailyChallengeLevel{i:000}", i, $"dailyChallengeLevel{i:000}", "None");
        // Titles and texts are matched to days by position, with day 0 first, so inserting an
        // entry shifts all the later days.
        string[] titles =
        [
            "You did a great job! 👏👏🎉", "It is time to get your daily reward. 🏆💰", "Are the levels a piece of cake for you? 🧠",
            "Knock, knock. Are you there? 👀", "Unleash your inner detective! 🔍", "It's time to come back! 👋🏻🖐🏻",
            "Can you complete more levels? 👊🏻😎",
        ];
        string[] texts =
        [
            "Maintain your pace in the search for hidden objects.", "Begin the quest for hidden objects! 🚀", "Come and show your skills! 😎",
            "New tricky levels of Spyglen are waiting for you. 💪🏻", "Begin the quest for hidden objects! 🚀",
            "You can discover more hidden objects and win rewards. Come into play!", "New tricky levels of Spyglen are waiting for you. 💪🏻",
        ];
        int[] bonus = [10, 25, 50, 75, 100, 150, 250];
        for (var day = 0; day < 7; day++)
        {
            rows.Add($"notificationEnabledD{day}", true, $"notificationEnabledD{day}", "None");
            // Bonus fields count from 1 while notification fields count from 0: day 0 yields
            // dailyBonus1 with 10, and day 6 yields dailyBonus7 with 250.
            rows.Add($"dailyBonus{day + 1}", bonus[day], $"dailyBonus{day + 1}", "None");
            rows.Add($"notificationTitleD{day}", titles[day], $"notificationTitleD{day}", "None");
            rows.Add($"notificationTextD{day}", texts[day], $"notificationTextD{day}", "None");
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void a_new_asset_has_the_default_and_remote_key_of_every_field(string field, object? expected, string? remoteKey, string parser)
    {
        // A row that names a missing field stops with that name in the exception, instead of a
        // null reference further down.
        var info = typeof(GameConfig).GetField(field) ?? throw new MissingFieldException(nameof(GameConfig), field);
        var attribute = info.GetCustomAttribute<RemoteSettingAttribute>();

        // Assert.Equal compares arrays element by element, so the promo id lists can share the
        // table with plain values.
        Assert.Equal(expected, info.GetValue(new GameConfig()));
        // A null key in the row matches a field without the attribute. The parser checks are then
        // skipped, so the parser text of such a row is not compared.
        Assert.Equal(remoteKey, attribute?.Name);
        if (attribute is not null)
        {
            Assert.Equal(parser, attribute.ParserType.ToString());
            Assert.False(attribute.UseAsDefault);
        }
    }

    [Fact]
    public void the_table_covers_every_field()
    {
        // levelOrder is added by hand because it has no row of its own.
        var covered = Fields().Select(row => (string)row[0]!).Append("levelOrder");

        // Both sides are sorted, so the order of declaration does not matter, but a name listed
        // twice still fails because the sequences would differ in length.
        Assert.Equal(
            typeof(GameConfig).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name).Order(),
            covered.Order());
    }

    [Fact]
    public void the_default_level_order_holds_every_id_once_with_the_fixed_opening_run_and_end()
    {
        var ids = new GameConfig().levelOrder.Split(',').Select(int.Parse).ToArray();

        // Sorting must give exactly 0 to 280, which rules out a missing, repeated or unknown id in
        // one comparison.
        Assert.Equal(Enumerable.Range(0, 281), ids.Order());
        // The first 12 places are fixed. The 137 places after them, indexes 12 to 148, are free to
        // change order as long as the full set stays complete.
        Assert.Equal([98, 99, 38, 105, 112, 107, 109, 118, 149, 17, 1, 91], ids[..12]);
        // Indexes 149 to 279 hold the ids 150 to 280 in rising order, which leaves index 280 for
        // the closing id 20.
        Assert.Equal(Enumerable.Range(150, 131), ids[149..280]);
        Assert.Equal(20, ids[^1]);
    }

    [Fact]
    public void the_shipped_asset_carries_a_play_order_and_log_flags_are_read_through_the_property()
    {
        // The content folder is set before the config is registered and loaded, so that the load
        // can read the shipped asset.
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ResourceCatalog.RegisterConfig<GameConfig>();

        var config = KQUtility.LoadConfig<GameConfig>();

        Assert.NotNull(config);
        // A new GameConfig has null in this field, so a filled value shows that data really came
        // from the asset.
        Assert.False(string.IsNullOrWhiteSpace(config.levelOrderByVersion));
        Assert.Contains("\"default\"", config.levelOrderByVersion);
        // A second load returns the same instance, so a change made to the config is seen by
        // everyone who loads it.
        Assert.Same(config, KQUtility.LoadConfig<GameConfig>());
        // Changed after loading to show that the property reads the field's current value.
        config._logFlags = LogFlags.All;
        Assert.Equal(LogFlags.All, config.LogFlags);
    }
}

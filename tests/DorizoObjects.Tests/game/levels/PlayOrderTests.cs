/*
 * Checks how the level order setting, a JSON object from version to comma-separated ids, becomes
 * the list of levels to play. The first tests parse strings directly; the later ones start the
 * settings and read the result through RemoteTotalLevelCount and GetLevelId. When an order cannot
 * be parsed, start-up falls back from the configured order to the shipped one, then to the shipped
 * levels by id or to a built-in order, and logs an error for each order it gives up.
 */
using DorizoObjects.Tests.Profile;
using Platform.Storage;

namespace DorizoObjects.Tests.LevelData;

public class PlayOrderTests : GameDataTest
{
    private const string Prefix = "RemoteConfigManager";

    /// <summary>
    /// Versions must match exactly: neither "1.4" nor the running version with ".1" appended is
    /// accepted, so both rows give the default 4,5. Spaces around an id and a leading sign are
    /// allowed, so " +5 ,-3" gives 5 and -3. The last row shows that no default is needed when the
    /// running version has its own member.
    /// </summary>
    public static TheoryData<string, int[]> PlayableOrders() => new()
    {
        { Order(("default", "4,5"), (Version, "7,8,9")), [7, 8, 9] },
        { Order(("default", "4,5"), ("1.4", "7,8")), [4, 5] },
        { Order(("default", "4,5"), (Version + ".1", "7,8")), [4, 5] },
        { Order(("default", "5, 3")), [5, 3] },
        { Order(("default", " +5 ,-3")), [5, -3] },
        { Order((Version, "12")), [12] },
    };

    [Theory]
    [MemberData(nameof(PlayableOrders))]
    public void the_running_version_picks_its_own_member_and_any_other_version_the_default(string setting, int[] expected)
    {
        StartSettings();

        Assert.Equal(expected, Settings.ParseStringToIDs(setting));
    }

    /// <summary>
    /// The index counts comma-separated pieces from 0. "5,3,,7" has an empty piece at index 2;
    /// "5;3" holds no comma and is one bad piece at index 0; an empty string is one empty piece;
    /// 99999999999 is beyond the largest int, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("5,3,,7", "Invalid ID at index 2 order 5,3,,7")]
    [InlineData("5;3", "Invalid ID at index 0 order 5;3")]
    [InlineData("", "Invalid ID at index 0 order ")]
    [InlineData("1,2,99999999999", "Invalid ID at index 2 order 1,2,99999999999")]
    public void a_piece_that_is_no_integer_names_its_index_and_the_order(string ids, string message)
    {
        StartSettings();

        var error = Assert.Throws<FormatException>(() => Settings.ParseStringToIDs(Order(("default", ids))));

        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// The failures come at different depths: no text, no JSON, JSON that is not an object, a
    /// member that is not a string, and an object with neither the running version nor a default.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("  ")]
    [InlineData("not json")]
    [InlineData("[\"0,1\"]")]
    [InlineData("{\"default\":[0,1]}")]
    [InlineData("{\"default\":null}")]
    [InlineData("{\"1.3.0\":\"0,1\"}")]
    public void a_setting_that_is_no_object_of_orders_fails_to_parse(string? setting)
    {
        StartSettings();

        Assert.Throws<FormatException>(() => Settings.ParseStringToIDs(setting));
    }

    [Fact]
    public void the_play_order_is_read_once_at_start_up()
    {
        WriteGameConfig(new() { ["levelOrderByVersion"] = Order(("default", "3,1,2")) });
        StartSettings();

        // Changed after start-up on purpose: the three levels read earlier must stay in force.
        Config.levelOrderByVersion = Order(("default", "9,9"));

        Assert.Equal(3, Settings.RemoteTotalLevelCount());
        Assert.Equal([3, 1, 2], Enumerable.Range(0, 3).Select(Settings.GetLevelId));
        // Valid indexes run from 0 to 2; both neighbours outside that range throw instead of
        // wrapping round.
        Assert.Throws<ArgumentOutOfRangeException>(() => Settings.GetLevelId(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => Settings.GetLevelId(-1));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void a_remote_order_that_cannot_be_played_falls_back_to_the_shipped_order_with_an_error()
    {
        RegisterShippedAssets();
        // Remote settings (fresh or from their cache) write into the shared asset before the game reads it.
        Config.levelOrderByVersion = Order(("default", "5;3"));

        // Initialize is called directly, after the bad order was placed in the asset, so that the
        // first read already meets it.
        Settings.Initialize();

        // The shipped order has twelve entries, and index 11 is the last of them.
        Assert.Equal(12, Settings.RemoteTotalLevelCount());
        Assert.Equal(11, Settings.GetLevelId(11));
        Assert.Equal(
            [Plain(Prefix, "levelOrderByVersion cannot be played (Invalid ID at index 0 order 5;3); using the order shipped with the game.")],
            Lines);
    }

    [Fact]
    public void when_the_shipped_order_fails_too_every_level_plays_in_the_built_in_order()
    {
        // Valid JSON, but "release" is neither the running version nor "default", so the
        // configured order and the shipped one fail for the same reason.
        WriteGameConfig(new() { ["levelOrderByVersion"] = "{\"release\":\"1\"}" });

        StartSettings();

        // With 281 levels the last valid index is 280, so the two lookups pin both ends of the
        // built-in order.
        Assert.Equal(281, Settings.RemoteTotalLevelCount());
        Assert.Equal(98, Settings.GetLevelId(0));
        Assert.Equal(20, Settings.GetLevelId(280));
        var message = $"The level order has no member \"{Version}\" and no member \"default\".";
        // The lines are compared in order: first the configured setting is given up, then the
        // shipped one, both quoting the same cause.
        Assert.Equal(
        [
            Plain(Prefix, $"levelOrderByVersion cannot be played ({message}); using the order shipped with the game."),
            Plain(Prefix, $"The shipped levelOrderByVersion cannot be played either ({message}); playing every level in the built-in order."),
        ], Lines);
    }

    [Fact]
    public void when_the_shipped_order_fails_too_the_shipped_levels_play_rather_than_the_built_in_order()
    {
        WriteGameConfig(new() { ["levelOrderByVersion"] = "{\"release\":\"1\"}" });
        // With a level list registered, its LevelCount decides the last fallback: 14 gives ids 0
        // to 13 in place of the 281 built-in entries.
        Platform.Resources.ResourceCatalog.Register(_Game.Scripts.LevelSystem.LevelDataAssets.LevelDataListName,
            () => new _Game.Scripts.LevelSystem.LevelDataList { LevelCount = 14 });

        StartSettings();

        Assert.Equal(Enumerable.Range(0, 14), Enumerable.Range(0, Settings.RemoteTotalLevelCount()).Select(Settings.GetLevelId));
        Assert.Contains(Lines, line => line.Contains("playing the 14 shipped levels in the order of their ids.", StringComparison.Ordinal));
    }

    [Fact]
    public void start_up_without_a_shipped_settings_file_still_gets_a_play_order()
    {
        File.Delete(Path.Combine(AppFolders.StreamingAssetsPath, "Resources", "Config", "GameConfig.json"));

        StartSettings();

        Assert.Equal(281, Settings.RemoteTotalLevelCount());
        // Two lines are expected, as when both orders fail to parse.
        Assert.Equal(2, Log.Lines.Count);
    }
}

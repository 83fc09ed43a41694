/*
 * Checks the settings that game code reads on top of the Config fields. StartSettings has to run
 * before the first read; the tests then change fields and expect the next read to show the new
 * value. Inputs out of range are handled in three ways: some lookups answer -1, others throw, and
 * unusable numbers are replaced by a usable one with a logged error.
 */
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.Profile;

namespace DorizoObjects.Tests.LevelData;

public class GameSettingsTests : GameDataTest
{
    private const string Prefix = "RemoteConfigManager";

    /// <summary>
    /// The last two cases are cast from numbers to get kinds outside the known ones, just above and
    /// just below them; both answer -1 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(LevelType.MultipleChoice, 120)]
    [InlineData(LevelType.Dilemma, 120)]
    [InlineData(LevelType.DorizoObject, 150)]
    [InlineData(LevelType.CollectSame, 100)]
    [InlineData(LevelType.Prove, 120)]
    [InlineData(LevelType.DailyChallenge, 150)]
    [InlineData((LevelType)6, -1)]
    [InlineData((LevelType)(-1), -1)]
    public void each_kind_has_its_time_limit_and_an_unknown_kind_has_none(LevelType type, int seconds)
    {
        StartSettings();

        Assert.Equal(seconds, Settings.GetLevelDuration(type));
    }

    [Fact]
    public void the_daily_challenge_follows_the_hidden_object_limit_and_late_remote_values_are_seen()
    {
        // Starting first and changing the fields afterwards is the point of the test: values
        // copied at start up would fail it.
        StartSettings();

        Config.levelDurationDorizoObject = 90;
        Config.levelDurationProve = 45;
        Config.hintCost = 77;
        Config.isXpBarActive = false;
        Config.xpBarReductionDuration = 2.5f;

        // The daily challenge follows levelDurationDorizoObject, so setting that one field to 90
        // moves both kinds.
        Assert.Equal(90, Settings.GetLevelDuration(LevelType.DailyChallenge));
        Assert.Equal(90, Settings.GetLevelDuration(LevelType.DorizoObject));
        Assert.Equal(45, Settings.GetLevelDuration(LevelType.Prove));
        Assert.Equal(77, Settings.HintCost);
        Assert.False(Settings.IsXpBarActive);
        Assert.Equal(2.5f, Settings.XpBarReductionDuration);
    }

    /// <summary>
    /// Days count from 0, so 13 is the last of fourteen and 14 is the first without a level.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(13, 13)]
    [InlineData(14, -1)]
    [InlineData(-1, -1)]
    public void daily_challenge_days_0_to_13_have_a_level_id(int day, int levelId)
    {
        StartSettings();

        Assert.Equal(levelId, Settings.GetDailyChallengeLevelId(day));
    }

    [Fact]
    public void indexed_settings_answer_their_own_field_and_fail_outside_their_range()
    {
        StartSettings();
        // The number in a field name is the index itself: 013 answers index 13, D7 index 7 and D6
        // index 6. Reading flag 6 as still true below shows that changing flag 7 leaves its
        // neighbour alone.
        Config.dailyChallengeLevel013 = 40;
        Config.notificationEnabledPlusD7 = false;
        Config.notificationTitleD6 = "Six";

        Assert.Equal(40, Settings.GetDailyChallengeLevelId(13));
        Assert.Equal([10, 25, 50, 75, 100, 150, 250], Enumerable.Range(0, 7).Select(Settings.GetDailyBonus));
        Assert.False(Settings.IsNotificationEnabled(7));
        Assert.True(Settings.IsNotificationEnabled(6));
        Assert.Equal("Six", Settings.GetNotificationTitle(6));
        Assert.Equal("Maintain your pace in the search for hidden objects.", Settings.GetNotificationText(0));

        // Unlike the daily level lookup, these throw. Their ranges differ: bonuses and titles end
        // at index 6, while the enabled flags go on to 7, so 8 is their first bad index.
        var bonus = Assert.Throws<ArgumentOutOfRangeException>(() => Settings.GetDailyBonus(7));
        Assert.Equal(7, bonus.ActualValue);
        Assert.Throws<ArgumentOutOfRangeException>(() => Settings.IsNotificationEnabled(8));
        Assert.Throws<ArgumentOutOfRangeException>(() => Settings.GetNotificationTitle(7));
        Assert.Throws<ArgumentOutOfRangeException>(() => Settings.GetNotificationText(-1));
    }

    [Fact]
    public void reading_a_setting_before_start_up_is_an_order_error()
    {
        // StartSettings is deliberately not called here.
        var error = Assert.Throws<InvalidOperationException>(() => Settings.FirstTimeMoney);

        Assert.Equal("RemoteConfigManager is not initialized.", error.Message);
    }

    [Theory]
    [InlineData(0, "sendAnalyticsPerSpending is 0; using 1.")]
    [InlineData(-250, "sendAnalyticsPerSpending is -250; using 1.")]
    public void a_spending_step_below_1_is_read_as_1_with_an_error(int step, string error)
    {
        StartSettings();
        Config.sendAnalyticsPerSpending = step;

        // The correction happens on reading, since the field was set after start up. Comparing the
        // whole log also shows that one read logs one error.
        Assert.Equal(1, Settings.SendAnalyticsPerSpending);
        Assert.Equal([Plain(Prefix, error)], Lines);
    }

    [Fact]
    public void an_event_length_below_1_hour_is_read_as_1_with_an_error()
    {
        StartSettings();
        // A usable value passes through without an error; the log check at the end would show an
        // extra line.
        Assert.Equal(48, Settings.ObjectEventDurationInHours);

        Config.objectEventDurationInHours = 0;

        Assert.Equal(1, Settings.ObjectEventDurationInHours);
        Assert.Equal([Plain(Prefix, "objectEventDurationInHours is 0; using 1.")], Lines);
    }

    /// <summary>
    /// Valid positions run from 0 to levelCount - 1. With 30 levels, 29 is kept and 30 becomes 29;
    /// with 12 levels, 19 becomes 11; -2 becomes 0. A null error means that nothing may be logged.
    /// </summary>
    [Theory]
    [InlineData(19, 30, 19, null)]
    [InlineData(0, 30, 0, null)]
    [InlineData(29, 30, 29, null)]
    [InlineData(30, 30, 29, "loopBackLevelIndex 30 lies outside the 30 levels of the play order; using 29.")]
    [InlineData(19, 12, 11, "loopBackLevelIndex 19 lies outside the 12 levels of the play order; using 11.")]
    [InlineData(-2, 30, 0, "loopBackLevelIndex -2 lies outside the 30 levels of the play order; using 0.")]
    public void a_loop_back_index_outside_the_play_order_becomes_the_nearest_position(int setting, int levelCount, int expected, string? error)
    {
        StartSettings();
        Config.loopBackLevelIndex = setting;

        Assert.Equal(expected, Settings.GetLoopBackLevelIndex(levelCount));
        Assert.Equal(error is null ? [] : [Plain(Prefix, error)], Lines);
    }
}

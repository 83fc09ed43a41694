/*
 * Tests the level manager directly, without playing a level: play order and looping, wins and
 * losses, stars, chests, daily levels and thumbnails. A test that needs its own order, list or
 * config sets it before StartManagers, then changes profile values and calls the manager. Expected
 * results are the stored profile values and the exact order of the recorded service calls.
 * ThirtyLevels gives the looping and completion tests a shared order.
 */
using _Game.Scripts.LevelSystem;
using Platform.Rendering;
using Platform.Resources;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

public sealed class LevelManagerTests : LevelTestBed
{
    /// <summary>30 positions with ids 100 to 129, looping back to 19.</summary>
    private void ThirtyLevels()
    {
        Config.levelOrderByVersion = "{\"default\": \"" + string.Join(",", Enumerable.Range(100, 30)) + "\"}";
        // The list claims 40 levels while the order names 30. The tests expect a total of 30, so
        // the length of the order decides and not this count.
        ResourceCatalog.Register(LevelDataAssets.LevelDataListName, () => new LevelDataList { LevelCount = 40 });
        StartManagers();
    }

    /// <summary>
    /// Positions 19 to 29 form a loop of 11. Past the end the result is 19 + (index - 30) % 11: 30
    /// gives 19, 40 gives 19 + 10 = 29, and 41 starts again at 19. Indexes inside the order, and
    /// negative ones, come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 19)]
    [InlineData(29, 29)]
    [InlineData(30, 19)]
    [InlineData(31, 20)]
    [InlineData(40, 29)]
    [InlineData(41, 19)]
    [InlineData(42, 20)]
    [InlineData(-5, -5)]
    public void play_order_loops_back_to_the_loop_back_index_after_its_end(int index, int looped)
    {
        ThirtyLevels();

        Assert.Equal(30, Manager.TotalLevelCount);
        Assert.Equal(looped, Manager.GetLevelIndexLooped(index));
        // A negative index has no entry in the order, so an id is looked up from 0 upwards.
        if (index >= 0)
            Assert.Equal(100 + looped, Manager.GetLevelId(index));
    }

    [Fact]
    public void looping_with_no_levels_gives_the_index_unchanged()
    {
        ResourceCatalog.Register(LevelDataAssets.LevelDataListName, () => new LevelDataList { LevelCount = 0 });
        StartManagers();

        // With a total of 0 there is no range to wrap over, so the index must come back before any
        // remainder is taken.
        Assert.Equal(7, Manager.GetLevelIndexLooped(7));
    }

    [Fact]
    public void loop_back_past_the_end_of_the_order_loops_over_the_last_position()
    {
        StartManagers();

        // The order here ends at position 4, before the loop-back index. The loop start is pulled
        // back to that last position, which leaves a loop of one, so 5 and 9 both give 4.
        Assert.Equal(4, Manager.GetLevelIndexLooped(5));
        Assert.Equal(4, Manager.GetLevelIndexLooped(9));
    }

    [Fact]
    public void winning_the_last_position_unlocks_past_the_end_and_continues_at_the_loop_back()
    {
        ThirtyLevels();
        Profile.LastPlayedLevelIndex = 29;
        Profile.MaxUnlockedLevelIndex = 29;
        Profile.DisplayLevelIndex = 29;

        Manager.LevelCompleted(true, true);

        // The unlocked and displayed numbers run on to 30, while the position to play wraps to 19.
        // The player sees progress continue although the level is a repeat.
        Assert.Equal((30, 19, 30, 30), (Profile.MaxUnlockedLevelIndex, Profile.LastPlayedLevelIndex, Profile.DisplayLevelIndex, Profile.MaxDisplayLevelIndex));
        Assert.Equal(["level end True", "interstitial LevelCompleted", "open WinController"], Services.Calls);
    }

    [Fact]
    public void replay_from_the_selection_keeps_the_higher_maxima_and_sends_a_restart()
    {
        ThirtyLevels();
        Profile.MaxUnlockedLevelIndex = 12;
        Profile.MaxDisplayLevelIndex = 12;
        Manager.DisplayLevelIndex = 5;
        Manager.LoadLevel(5);

        Manager.LevelStarted();
        Manager.LevelCompleted(true, true);

        // Position 5 is replayed with 12 already unlocked. The win moves the current and displayed
        // positions to 6, and the maxima must not drop with them.
        Assert.Equal((6, 6, 12, 12), (Profile.LastPlayedLevelIndex, Profile.DisplayLevelIndex, Profile.MaxUnlockedLevelIndex, Profile.MaxDisplayLevelIndex));
        Assert.Equal(["level start", "restart", "level end True", "interstitial LevelCompleted", "open WinController"], Services.Calls);
    }

    [Theory]
    [InlineData(true, "open TimeIsUpController")]
    [InlineData(false, "open FailController")]
    public void loss_opens_only_its_screen(bool failTypeTime, string screen)
    {
        ThirtyLevels();

        Manager.LevelCompleted(false, failTypeTime);

        // The exact list also proves that a loss shows no interstitial and that the other fail
        // screen stays closed.
        Assert.Equal(["level end False", screen], Services.Calls);
        Assert.Equal(0, Profile.LastPlayedLevelIndex);
        Assert.Equal(0, Profile.CurrentLevelChestProgress);
    }

    /// <summary>
    /// With a table value of 12, three stars need 36 experience (3 x 12) and two need 18 (1.5 x
    /// 12); 17 gives one and 9 none. By time, with 150 seconds in all, three stars need more than
    /// half: 75.5 passes and exactly 75 does not. Two stars reach down to 30, a fifth of the total,
    /// and 29.9 gives one.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 36, 3)]
    [InlineData(true, 0f, 35, 2)]
    [InlineData(true, 0f, 18, 2)]
    [InlineData(true, 0f, 17, 1)]
    [InlineData(true, 0f, 9, 0)]
    [InlineData(false, 75.5f, 0, 3)]
    [InlineData(false, 75f, 0, 2)]
    [InlineData(false, 30f, 0, 2)]
    [InlineData(false, 29.9f, 0, 1)]
    public void stars_come_from_experience_or_from_time_left(bool xpBar, float remaining, int xp, int stars)
    {
        Config.isXpBarActive = xpBar;
        StartManagers();
        // Eleven equal entries, so a lookup at any index from 0 to 10 gives 12.
        Profile.OneStarTable.AddRange(Enumerable.Repeat(12, 11));

        Assert.Equal(stars, Manager.CalculateLevelStar(remaining, 150f, xp, 55, 10));
        Assert.Equal(stars, Manager.LastLevelStarCount);
    }

    [Fact]
    public void star_chest_takes_the_difference_of_a_replay_only_while_below_its_target()
    {
        StartManagers();
        Manager.SetLevelStarWithIndex(4, 3);
        Manager.SetLevelStarWithIndex(4, 1);
        // The first result adds 3; the replay with 1 star adds 1 - 3 = -2, leaving 1. The stored
        // star follows the latest result, not the best.
        Assert.Equal((1, 1), (Profile.CurrentStarChestProgress, Manager.GetLevelStarWithIndex(4)));

        // At the target of 10 a new result of 3 stars adds nothing to the chest.
        Profile.CurrentStarChestProgress = 10;
        Manager.SetLevelStarWithIndex(5, 3);
        Assert.Equal(10, Profile.CurrentStarChestProgress);
    }

    [Fact]
    public void level_chest_never_passes_its_target()
    {
        StartManagers();
        Profile.CurrentLevelChestProgress = 9;

        // From 9 the first call reaches 10 and the second is held there.
        Manager.IncreaseLevelChestCount();
        Manager.IncreaseLevelChestCount();

        Assert.Equal(10, Profile.CurrentLevelChestProgress);
    }

    [Fact]
    public void rating_is_asked_once_at_position_three()
    {
        StartManagers();
        Profile.LastPlayedLevelIndex = 3;

        Manager.LevelStarted();
        // The second start finds IsRatingShown already set by the first, so no second request goes
        // out.
        Manager.LevelStarted();

        Assert.Equal(1, Services.Calls.Count(c => c == "rating"));
        Assert.True(Profile.IsRatingShown);
    }

    /// <summary>
    /// With looping on, the stored values fit a remainder by two: 2 becomes 0 and 5 becomes 1. With
    /// looping off, 5 is stored as given.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2, 0)]
    [InlineData(true, 1, 5, 1)]
    [InlineData(false, 1, 5, 5)]
    public void daily_index_wraps_only_with_looping_on(bool loop, int current, int set, int stored)
    {
        Config.dailyChallengeLevelLoopEnabled = loop;
        StartManagers();
        Profile.DailyChallengeLevelIndex = current;

        Manager.CurrentDailyChallengeLevelIndex = set;

        Assert.Equal(stored, Profile.DailyChallengeLevelIndex);
    }

    [Fact]
    public void daily_win_stamps_the_play_time_fills_the_level_chest_and_moves_to_the_next_day()
    {
        StartManagers();
        Services.CurrentTimeStamp = 1_234_567;

        Manager.DailyChallengeLevelCompleted(true, true);

        Assert.Equal((1_234_567, 1, 1), (Profile.DailyChallengePlayTimestamp, Profile.CurrentLevelChestProgress, Profile.DailyChallengeLevelIndex));
        Assert.Equal(["daily completed", "interstitial LevelCompleted", "open WinController"], Services.Calls);
    }

    /// <summary>
    /// The unlocked value is an index, so 9 is the tenth position and still fits into 10, while 10
    /// needs 20. The total caps the result: 25 would give 30, but just 28 levels exist.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 10)]
    [InlineData(9, 30, 10)]
    [InlineData(10, 30, 20)]
    [InlineData(25, 28, 28)]
    public void thumbnail_count_rounds_the_unlocked_positions_up_to_the_next_ten(int unlocked, int total, int count)
    {
        Config.levelOrderByVersion = "{\"default\": \"" + string.Join(",", Enumerable.Range(100, total)) + "\"}";
        ResourceCatalog.Register(LevelDataAssets.LevelDataListName, () => new LevelDataList { LevelCount = total });
        Profile.MaxUnlockedLevelIndex = unlocked;
        StartManagers();

        Assert.Equal(count, Manager.GetThumbnailToDisplayCount());
    }

    [Fact]
    public void thumbnails_are_cached_by_level_id_whatever_the_ids_are()
    {
        // The ids are unordered and larger than the number of positions, so a cache that confused
        // ids with positions would fail. Id 38 gets no sprite and must give null.
        Config.levelOrderByVersion = "{\"default\": \"98,149,38\"}";
        var sprites = new[] { 98, 149 }.ToDictionary(id => id, id => new Sprite("t" + id, new TextureId(1), new Rect(0, 0, 1, 1)));
        foreach (var (id, sprite) in sprites)
            Addressables.Register($"Level_{id}_thumbnail", () => sprite);

        StartManagers();
        // One frame of zero length lets thumbnail loads that finish on the frame loop arrive
        // before they are read.
        FrameLoop.Step(0f);

        Assert.Same(sprites[149], Manager.GetLevelThumbnailWithId(149));
        Assert.Same(sprites[98], Manager.GetLevelThumbnailIndex(0));
        Assert.Null(Manager.GetLevelThumbnailWithId(38));
    }

    [Fact]
    public void missing_level_list_is_reported_and_counts_no_levels()
    {
        ResourceCatalog.Unregister(LevelDataAssets.DailyChallengeLevelDataListName);

        StartManagers();

        Assert.Equal(0, Manager.TotalDailyChallengeLevelCount);
        // An absent list must not stop the start: the count falls to 0 and the log names the list.
        Assert.Contains(Plain("LevelManager", "The level list \"DailyChallengeLevelDataList\" is not found; it counts no levels."), Lines);
    }
}

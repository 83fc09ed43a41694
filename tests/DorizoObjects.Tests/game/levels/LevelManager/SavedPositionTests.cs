/*
 * Checks that a saved position is moved to wherever its level now stands when the play order
 * changes. Each test sets levelOrderByVersion and then calls StartManagers, which compares the
 * saved level ids with the new order. The ids are saved beside the positions; a profile without
 * them is read by the older order, in which position and id were equal.
 */
using KelvoraGames.DorizoObjects.Types;

namespace DorizoObjects.Tests.Levels;

/// <summary>Saved play-order positions keep pointing at their levels when levels of other kinds join the order.</summary>
public sealed class SavedPositionTests : LevelTestBed
{
    // The shipped order once held the hidden-object levels 0 to 4 alone; a collect-same level 14 came in at position 2.
    private const string OrderWithANewLevel = "{\"default\": \"0,1,14,2,3\"}";

    /// <summary>
    /// Level 14 took position 2, so positions 0 and 1 stay while 2 and 3 move up by one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void a_position_saved_before_level_ids_were_kept_moves_to_its_level(int saved, int expected)
    {
        Profile.LastPlayedLevelIndex = saved;
        Profile.MaxUnlockedLevelIndex = saved;
        Config.levelOrderByVersion = OrderWithANewLevel;

        StartManagers();

        Assert.Equal((expected, expected), (Manager.CurrentLevelIndex, Manager.MaxUnlockedLevelIndex));
        // In the old order position n held level n, so the saved number doubles as the expected
        // id.
        Assert.Equal(saved, Manager.CurrentLevelId);
        Assert.Equal((saved, saved), (Profile.GetInt(UserConstants.LastPlayedLevelId, -1), Profile.GetInt(UserConstants.MaxUnlockedLevelId, -1)));
    }

    [Fact]
    public void a_fresh_profile_starts_at_the_first_position_of_a_changed_order()
    {
        Config.levelOrderByVersion = "{\"default\": \"3,0,1,2\"}";

        StartManagers();

        // Nothing was saved, so position 0 stays and means level 3; it must not follow level 0 to
        // position 1.
        Assert.Equal((0, 0, 3), (Manager.CurrentLevelIndex, Manager.MaxUnlockedLevelIndex, Manager.CurrentLevelId));
    }

    [Fact]
    public void a_position_follows_its_level_when_the_order_changes_again_and_stays_when_its_level_is_gone()
    {
        Config.levelOrderByVersion = OrderWithANewLevel;
        StartManagers();
        Manager.CurrentLevelIndex = 2;
        // Raises the highest unlocked position to 4; going back to 2 does not lower it.
        Manager.CurrentLevelIndex = 4;
        Manager.CurrentLevelIndex = 2;

        Config.levelOrderByVersion = "{\"default\": \"0,14,1,2,3\"}";
        StartManagers();
        Assert.Equal((1, 4), (Manager.CurrentLevelIndex, Manager.MaxUnlockedLevelIndex));
        Assert.Contains(Plain("LevelManager", "The saved position 2 (level 14) is position 1 of the play order now."), Lines);

        Config.levelOrderByVersion = "{\"default\": \"0,1,2,3,4\"}";
        StartManagers();
        // Level 14 is gone, so position 1 stays, while the maximum follows level 3 from 4 to 3.
        Assert.Equal((1, 3), (Manager.CurrentLevelIndex, Manager.MaxUnlockedLevelIndex));
        Assert.Contains(Plain("LevelManager", "Level 14 of the saved position 1 is no longer in the play order; the position stays."), Lines);
    }
}

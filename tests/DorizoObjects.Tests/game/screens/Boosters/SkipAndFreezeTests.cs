/*
 * Checks what a skip and a time freeze require, cost and leave behind. A skip needs a booster
 * already used in the level; it then clears the level's saved state, records no stars and loads
 * the next level. A freeze counts as such a use and holds the combo until the level reports its
 * end.
 */
namespace DorizoObjects.Tests.Boosters;

public sealed class SkipAndFreezeTests : BoosterTest
{
    public SkipAndFreezeTests()
    {
        Fakes.Money = 1000;
        // The two indices differ on purpose, so a mix-up shows: the level loaded is 5, while the
        // stars are filed under 6.
        Fakes.CurrentLevelIndex = 4;
        Fakes.DisplayLevelIndex = 6;
        Step();
    }

    [Fact]
    public void skipping_without_a_booster_used_in_the_level_opens_the_booster_not_used_popup_and_costs_nothing()
    {
        Boosters.SkipClick();

        Assert.Equal(["booster not used"], Fakes.Journal);
        Assert.Equal(1000, Fakes.Money);
        Assert.Equal(4, Fakes.CurrentLevelIndex);
    }

    [Fact]
    public void after_a_free_hint_the_level_is_skipped_with_no_stars_its_saved_state_cleared_and_the_next_level_loaded()
    {
        Fakes.MaxUnlockedLevelIndex = 3;
        // A free hint costs nothing but still counts as a used booster, which opens the way for
        // the skip.
        Boosters.HintClicked(isFree: true);
        Assert.Equal(1000, Fakes.Money);
        Assert.Equal(["hint event", "sfx Ping"], Fakes.Journal);
        Fakes.Journal.Clear();

        Boosters.SkipClick();

        Assert.Equal(900, Fakes.Money);
        // The stars are recorded at 6 before the display index moves on to 7.
        Assert.Equal(["skip event", "stars 0 at 6", "load level 5"], Fakes.Journal);
        Assert.Equal((5, 7), (Fakes.CurrentLevelIndex, Fakes.DisplayLevelIndex));
        Assert.False(Level.IsTimeCounting);
        // The mark is cleared with the rest, so playing this level again needs a new booster
        // before a skip.
        Assert.DoesNotContain(Level.LevelId, Fakes.BoosterUsed);
        Assert.Equal(0, Fakes.SavedInts["TimeLeftInLevel_7"]);
        // The multiplier's starting value is 1, not 0 as for the other saved values.
        Assert.Equal(1, Fakes.SavedInts["XpMultiplierInLevel_7"]);
        Assert.Equal(0, Fakes.SavedInts["XpEarnedInLevel_7"]);
        Assert.All(Enumerable.Range(0, 10), i => Assert.Equal(0, Fakes.SavedInts[$"IsClickableObjectClicked_7_{i}"]));
    }

    [Fact]
    public void a_decided_level_ignores_skip_and_time_freeze()
    {
        // Removes the other reason for refusing a skip, so the empty journal is down to the
        // decided level; not even a popup opens.
        Fakes.BoosterUsed.Add(Level.LevelId);
        Level.IsGameDone = true;

        Boosters.SkipClick();
        Boosters.TimeFreezerClick();

        Assert.Empty(Fakes.Journal);
        Assert.Equal(1000, Fakes.Money);
    }

    [Fact]
    public void a_freeze_marks_a_booster_used_shows_the_frozen_clock_and_holds_the_combo_until_the_level_ends_the_freeze()
    {
        Boosters.TimeFreezerClick();

        // 1000 - 25, since no freeze is owned.
        Assert.Equal(975, Fakes.Money);
        Assert.True(Level.IsFrozen);
        Assert.Contains(Level.LevelId, Fakes.BoosterUsed);
        Assert.Equal(["freeze event"], Fakes.Journal);
        Assert.False(Widgets.timeFreezeButton!.Interactable);
        Assert.False(Widgets.timerNormalBG!.ActiveSelf);
        Assert.True(Widgets.timerFreezedBG!.ActiveSelf);
        Assert.True(Boosters.IsFreezeActive && Boosters.StopXpTimer);

        // Called in place of the level, which raises this when its freeze has run out.
        Boosters.TimeFreezeEnded();

        Assert.True(Widgets.timeFreezeButton.Interactable);
        Assert.True(Widgets.timerNormalBG.ActiveSelf);
        Assert.False(Widgets.timerFreezedBG.ActiveSelf);
        Assert.False(Boosters.IsFreezeActive || Boosters.StopXpTimer);
    }
}

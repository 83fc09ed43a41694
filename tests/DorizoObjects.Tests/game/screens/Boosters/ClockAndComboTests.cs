/*
 * Checks the two timers the boosters steer: the level's clock and the combo that resets the
 * experience multiplier. A find starts the combo, a pause holds both timers, and a freeze holds
 * the combo until TimeFreezeEnded is called. The tests move time with StepFor and read the bar,
 * the multiplier and the hold flags, then cover resuming a decided level, extra time, the
 * experience bar and the pause button.
 */
namespace DorizoObjects.Tests.Boosters;

public sealed class ClockAndComboTests : BoosterTest
{
    public ClockAndComboTests() => Step();

    private float ComboFill => Widgets.xpTimerBar!.FillAmount;

    [Fact]
    public void a_find_fills_the_combo_bar_and_without_another_one_for_the_combo_time_the_multiplier_falls_back_to_one()
    {
        Level.CurrentXp = 1;
        Level.XpMultiplier = 2;
        Boosters.OnXPChanged(2);
        Assert.Equal(1f, ComboFill);
        Assert.Equal("x2", Widgets.xpBarText!.Text);

        StepFor(5f);
        // Half of the ten second combo is gone. The range leaves room for whole frames.
        Assert.InRange(ComboFill, 0.45f, 0.55f);
        Assert.Equal(2, Level.XpMultiplier);

        // 5 + 5.2 seconds go just past the ten.
        StepFor(5.2f);
        Assert.Equal(1, Level.XpMultiplier);
        Assert.Equal(0f, ComboFill);
        Assert.Equal("x1", Widgets.xpBarText.Text);
        Assert.False(Boosters.IsComboRunning);
    }

    [Fact]
    public void the_combo_does_not_run_down_during_a_freeze_and_runs_on_when_it_ends()
    {
        Level.XpMultiplier = 2;
        Boosters.OnXPChanged(2);
        StepFor(2f);
        Fakes.TimeFreezeCount = 1;
        Boosters.TimeFreezerClick();
        // About 0.8 after two of ten seconds. The 30 seconds that follow would empty the bar three
        // times over if the freeze did not hold it.
        var held = ComboFill;

        StepFor(30f);
        Assert.Equal(held, ComboFill);
        Assert.Equal(2, Level.XpMultiplier);

        Boosters.TimeFreezeEnded();
        // 2 seconds before the freeze plus 8.2 after it make 10.2, so the combo went on from where
        // it stood and did not start anew.
        StepFor(8.2f);
        Assert.Equal(1, Level.XpMultiplier);
    }

    [Fact]
    public void a_pause_holds_the_clock_and_the_combo_also_during_a_freeze_and_the_resume_keeps_the_freeze_hold()
    {
        Level.XpMultiplier = 2;
        Boosters.OnXPChanged(2);
        Fakes.TimeFreezeCount = 1;
        Boosters.TimeFreezerClick();

        Boosters.StopTimer();
        Assert.False(Level.IsTimeCounting);
        Assert.True(Boosters.StopXpTimer);

        Boosters.ContinueLevel();
        Assert.True(Level.IsTimeCounting);
        // The resume lifts the pause from the clock, but the freeze keeps its own hold on the
        // combo until it ends.
        Assert.True(Boosters.StopXpTimer);
        Boosters.TimeFreezeEnded();

        Boosters.StopTimer();
        Boosters.StartTimer();
        // With no freeze running, the same stop and start leave the combo free.
        Assert.False(Boosters.StopXpTimer);
    }

    [Fact]
    public void resuming_a_decided_level_leaves_its_clock_stopped_while_extra_time_after_a_time_out_restarts_it()
    {
        Boosters.StopTimer();
        Level.IsGameDone = true;

        Boosters.ContinueLevel();
        Assert.False(Level.IsTimeCounting);
        Assert.True(Level.IsGameDone);

        Level.RemainingTime = 0f;
        Widgets.ClockGroup!.SetActive(false);
        // Unlike a plain resume, extra time takes back the decision, refills the clock and shows
        // the clock group hidden above.
        Boosters.ContinueLevelWithExtraTime(61f);
        Assert.Equal(61f, Level.RemainingTime);
        Assert.True(Level.IsTimeCounting);
        Assert.False(Level.IsGameDone);
        Assert.True(Widgets.ClockGroup.ActiveSelf);
    }

    /// <summary>
    /// By the rate of the second row, 50 points would fill about 0.91 of the bar, so the first row
    /// shows the limit at work.
    /// </summary>
    [Theory]
    [InlineData(50, 0.8f)]
    [InlineData(11, 0.2f)]
    [InlineData(0, 0f)]
    public void the_experience_bar_shows_the_share_of_the_maximum_never_above_eighty_percent(int xp, float fill)
    {
        Level.CurrentXp = xp;
        Fakes.Stars = 2;

        Boosters.InstantUpdateXpBar();

        Assert.Equal(fill, Widgets.xpBar!.FillAmount, 4);
        Assert.Equal(["filled", "filled", "empty"], Widgets.xpStars.Select(star => star.Sprite!.Name));
    }

    [Fact]
    public void the_pause_button_stops_the_clock_clicks_and_opens_the_pause_popup()
    {
        Boosters.OpenExitUI();

        Assert.False(Level.IsTimeCounting);
        Assert.Equal(["click", "pause popup"], Fakes.Journal);
    }
}

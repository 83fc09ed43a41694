/*
 * Drives the level clock in hand-made frames and checks the time left, the time spent and how a
 * level ends when time runs out. The hidden-object limit of 150 seconds starts as 151, and the
 * expected numbers count down from there. Freezing, pausing and a delayed loss each hold the
 * countdown in their own way, so each has a test, and extra time after a time-out is checked
 * through the star rating.
 */
using _Game.Scripts.LevelSystem;

namespace DorizoObjects.Tests.Levels;

public sealed class LevelClockTests : LevelTestBed
{
    [Fact]
    public void fresh_level_starts_with_duration_plus_one_and_saves_the_rounded_time_left_every_frame()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var passed = new List<float>();
        level.OnTimePassed += passed.Add;
        Assert.Equal(151f, level.RemainingTime);

        StepSeconds(1.5f, 0.25f);

        Assert.Equal(149.5f, level.RemainingTime);
        Assert.Equal([150.75f, 150.5f, 150.25f, 150f, 149.75f, 149.5f], passed);
        Assert.Equal(150, Manager.GetTimeLeftInLevel(HiddenObjectLevelId)); // 149.5 rounds to even
        Assert.Equal(1.5f, level.TotalTimeSpent);
    }

    [Fact]
    public void freeze_holds_the_clock_while_time_spent_grows_and_ends_after_its_duration()
    {
        // The duration is set before the spawn so that the level and its freeze see it.
        Config.timeFreezeDuration = 2;
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var ended = 0;
        level.TimeFreezeEnded += () => ended++;
        StepSeconds(1f, 0.25f);

        level.FreezeTime();
        // At 1.75 of 2 seconds the clock still stands at 150, where the first second left it; the
        // next 0.25 completes the freeze.
        StepSeconds(1.75f, 0.25f);
        Assert.Equal((150f, 0), (level.RemainingTime, ended));

        StepSeconds(0.25f, 0.25f);
        Assert.Equal((150f, 1), (level.RemainingTime, ended)); // not in the frame the freeze ends either

        StepSeconds(0.5f, 0.25f);
        Assert.Equal(149.5f, level.RemainingTime);
        // Time spent ignores the freeze: 1 + 2 + 0.5 = 3.5, while the clock lost only 1.5.
        Assert.Equal(3.5f, level.TotalTimeSpent);
    }

    [Fact]
    public void paused_clock_also_pauses_the_freeze()
    {
        Config.timeFreezeDuration = 1;
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var ended = 0;
        level.TimeFreezeEnded += () => ended++;
        StepSeconds(0.25f, 0.25f);
        level.FreezeTime();
        level.StopTimer();

        // Five seconds is far longer than the 1 second freeze, so it would have ended here if it
        // ran on while the timer is stopped.
        StepSeconds(5f, 0.25f);
        Assert.Equal(0, ended);

        level.StartTimer();
        StepSeconds(1f, 0.25f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void clock_stops_at_zero_saves_zero_and_loses_by_time_out()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var passed = new List<float>();
        var ended = new List<bool>();
        level.OnTimePassed += passed.Add;
        level.OnLevelEnded += ended.Add;
        StepSeconds(0.25f, 0.25f);
        Tap(level, level.clickableObjectList[0]);

        // Only 150.75 seconds are left, so this runs past the end; the last reported time must be
        // exactly 0, not negative.
        StepSeconds(151f, 0.5f);

        Assert.Equal(0f, passed[^1]);
        Assert.Equal([false], ended);
        Assert.True(level.IsGameDone);
        // On a loss the level time is sent last, after the end and the screen, whereas a win sends
        // it before the end.
        Assert.Equal(["level end False", "open TimeIsUpController", "level time 151"], Services.Calls.Where(c => !c.StartsWith("sfx", StringComparison.Ordinal) && !c.StartsWith("vibrate", StringComparison.Ordinal)));
        Assert.Equal(0, Manager.GetTimeLeftInLevel(HiddenObjectLevelId));
        Assert.False(Manager.IsClickableObjectClicked(HiddenObjectLevelId, 0));
        Assert.Equal((0, 1), (Manager.GetXpEarnedInLevel(HiddenObjectLevelId), Manager.GetXpMultiplierInLevel(HiddenObjectLevelId)));
        Assert.Equal(0, Profile.DisplayLevelIndex);
        // The first object was found, so it is skipped; the ones still open must no longer accept
        // taps.
        Assert.All(level.clickableObjectList.Skip(1), o => Assert.False(o.isClickable));
    }

    [Fact]
    public void win_after_a_time_out_and_extra_time_earns_one_star()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        // This uses up the whole 151 seconds, so the level is lost before the extra time is added.
        StepSeconds(151f, 0.5f);
        level.AddTime(60f);
        level.StartTimer();

        foreach (var clickable in level.clickableObjectList.Take(4))
            Tap(level, clickable);
        RevealAndTapLast(level);
        StepSeconds(4f, 0.25f);

        // The unbroken streak alone would earn three stars; the earlier time-out brings it down to
        // one.
        Assert.Equal(1, Manager.LastLevelStarCount);
        Assert.Equal(1, Manager.GetLevelStarWithIndex(0));
    }

    [Fact]
    public void loss_after_a_delay_stops_the_clock_at_once_and_decides_later()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);

        // With failTypeTime false the loss opens FailController, not the TimeIsUpController of a
        // time-out.
        level.LoseDelay(1f, failTypeTime: false);
        var stopped = level.RemainingTime;
        StepSeconds(0.75f, 0.25f);
        Assert.Equal(stopped, level.RemainingTime);
        Assert.DoesNotContain("open FailController", Services.Calls);
        StepSeconds(0.25f, 0.25f);

        Assert.Contains("open FailController", Services.Calls);
    }

    /// <summary>
    /// Finishes a level whose first four objects are found. The tap at (900, 1200) hits the
    /// fixture's trigger and reveals object 4, which is inactive until then, so it must come before
    /// the second tap. Other test classes use it too, and it depends on the trigger's position in
    /// the hidden-object fixture.
    /// </summary>
    internal static void RevealAndTapLast(LevelBase level)
    {
        TapAt(level, new System.Numerics.Vector2(900, 1200));
        Tap(level, level.clickableObjectList[4]);
    }
}

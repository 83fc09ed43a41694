/*
 * Each test spawns the level, taps entries of clickableObjectList, steps the frame loop by hand
 * and compares the level's own state with what Manager and Profile have saved. A find adds the
 * current multiplier to the experience and then raises the multiplier by one, so five finds in one
 * streak give 1 + 2 + 3 + 4 + 5 = 15. Leave followed by another Spawn tests what is restored from
 * the saved values. The fifth object is hidden behind a trigger, so full runs tap four and finish
 * with LevelClockTests.RevealAndTapLast.
 */
using _Game.Scripts.LevelSystem;

namespace DorizoObjects.Tests.Levels;

/// <summary>The fixture hidden-object level played headless: finds, experience, leaving and resuming, the win.</summary>
public sealed class HiddenObjectPlayTests : LevelTestBed
{
    [Fact]
    public void find_saves_its_flag_gains_growing_experience_and_vanishes_after_six_tenths()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var multipliers = new List<int>();
        var clicked = new List<ClickableObject>();
        level.OnXpChanged += multipliers.Add;
        level.OnObjectClick += clicked.Add;
        // The first frames raise OnXpChanged with the starting multiplier, so the handlers have to
        // be attached before this step.
        StepSeconds(0.25f, 0.25f);
        var clock = level.clickableObjectList[2];

        Tap(level, clock);
        Tap(level, level.clickableObjectList[3]);

        Assert.True(Manager.IsClickableObjectClicked(HiddenObjectLevelId, 2));
        // The first find adds 1 and raises the multiplier to 2, the second adds 2 and raises it to
        // 3, so both numbers are 3.
        Assert.Equal((3, 3), (level.CurrentXp, level.XpMultiplier));
        Assert.Equal((3, 3), (Manager.GetXpEarnedInLevel(HiddenObjectLevelId), Manager.GetXpMultiplierInLevel(HiddenObjectLevelId)));
        // The leading 1 is the starting multiplier; only 2 and 3 come from finds.
        Assert.Equal([1, 2, 3], multipliers);
        Assert.Equal([clock, level.clickableObjectList[3]], clicked);
        Assert.Equal(2, level.FoundObjectCount);
        Assert.Equal(["sfx Item", "vibrate success", "sfx Item", "vibrate success"], Services.Calls);

        // With steps of 0.25 seconds, the 0.6 second mark falls in the third step: the object is
        // still active at 0.5 and gone at 0.75.
        StepSeconds(0.5f, 0.25f);
        Assert.True(clock.Transform.Parent!.GameObject.ActiveSelf);
        StepSeconds(0.25f, 0.25f);
        Assert.False(clock.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void found_object_tapped_again_raises_only_the_again_event()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        var clock = level.clickableObjectList[2];
        var again = 0;
        clock.OnClickedAgain += _ => again++;
        Tap(level, clock);

        clock.Click();
        clock.Click();

        Assert.Equal((2, 1), (again, level.FoundObjectCount));
        // The one sound belongs to the first tap, so the repeated clicks are silent.
        Assert.Single(Services.Sounds);
    }

    [Fact]
    public void left_level_resumes_with_its_experience_time_and_found_objects()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        Tap(level, level.clickableObjectList[0]);
        Tap(level, level.clickableObjectList[2]);
        // With the first 0.25 seconds this makes 40.25 played, leaving 110.75 of 151, which is
        // saved rounded as 111.
        StepSeconds(40f, 0.5f);
        Leave(level);
        // Clearing the calls makes the later check for no sounds cover the resumed level alone.
        Services.Calls.Clear();

        var resumed = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var multipliers = new List<int>();
        var restored = new List<ClickableObject>();
        resumed.OnXpChanged += multipliers.Add;
        // Restored finds are announced through OnObjectClickBefore during the first frame, so this
        // handler too must be attached before the step.
        resumed.OnObjectClickBefore += restored.Add;
        StepSeconds(0.25f, 0.25f);

        Assert.Equal((3, 3), (resumed.CurrentXp, resumed.XpMultiplier));
        Assert.Equal([3], multipliers);
        Assert.Equal(111f - 0.25f, resumed.RemainingTime);
        // Time spent is rebuilt from the saved time: 151 at the start minus 111 gives 40, and the
        // first step adds 0.25.
        Assert.Equal(150f - 111f + 1f + 0.25f, resumed.TotalTimeSpent);
        Assert.Equal([resumed.clickableObjectList[0], resumed.clickableObjectList[2]], restored);
        Assert.Equal(2, resumed.FoundObjectCount);
        // A restored find is already inactive after 0.25 seconds, without the delay of a fresh
        // find.
        Assert.False(resumed.clickableObjectList[0].Transform.Parent!.GameObject.ActiveSelf);
        Assert.Empty(Services.Sounds);
        Assert.False(resumed.IsGameDone);

        Tap(resumed, resumed.clickableObjectList[1]);
        // The restored multiplier of 3 is what this find earns: 3 + 3 = 6, and the multiplier goes
        // on to 4.
        Assert.Equal((6, 4), (resumed.CurrentXp, resumed.XpMultiplier));
    }

    [Fact]
    public void last_find_shows_the_stamp_after_one_second_and_wins_two_and_a_half_seconds_later()
    {
        // Starting at position 4 makes the win write its stars and completion flag under index 4
        // and puts the play order at its end.
        Profile.LastPlayedLevelIndex = 4;
        Profile.MaxUnlockedLevelIndex = 4;
        Profile.DisplayLevelIndex = 4;
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var ended = new List<bool>();
        level.OnLevelEnded += ended.Add;
        StepSeconds(10f, 0.5f);
        // Starting at -1 makes the later check fail if the level time is never sent.
        var displayIndexAtLevelTime = -1;
        Services.LevelTimeSent = () => displayIndexAtLevelTime = Profile.DisplayLevelIndex;
        foreach (var clickable in level.clickableObjectList.Take(4))
            Tap(level, clickable);
        LevelClockTests.RevealAndTapLast(level);

        // The level counts as done as soon as the last object is tapped, long before the stamp or
        // the end event.
        Assert.False(level.WrongTapsEnabled);
        Assert.True(level.IsGameDone);
        StepSeconds(0.75f, 0.25f);
        Assert.False(level.stamp!.GameObject.ActiveSelf);
        StepSeconds(0.25f, 0.25f);
        Assert.True(level.stamp.GameObject.ActiveSelf);
        Assert.True(level.stamp.successParticle!.ActiveSelf);
        // The end event is due 2.5 seconds after the stamp: nothing at 2.25, then one more step
        // raises it.
        StepSeconds(2.25f, 0.25f);
        Assert.Empty(ended);
        StepSeconds(0.25f, 0.25f);
        Assert.Equal([true], ended);

        // 5 objects in one streak: 15 of 15 experience, 3 stars.
        Assert.Equal(3, Manager.LastLevelStarCount);
        Assert.Equal(3, Manager.GetLevelStarWithIndex(4));
        Assert.Equal(3, Profile.CurrentStarChestProgress);
        Assert.True(Profile.GetBool("IsLevelCompleted4", false));
        Assert.Equal(1, Profile.CurrentLevelChestProgress);
        // Position 4 is the last of 5: the order loops back to the clamped loop-back index 4, the display index goes on.
        Assert.Equal((4, 5, 5), (Profile.LastPlayedLevelIndex, Profile.MaxUnlockedLevelIndex, Profile.DisplayLevelIndex));
        var outcome = Services.Calls.Where(c => !c.StartsWith("sfx", StringComparison.Ordinal) && !c.StartsWith("vibrate", StringComparison.Ordinal));
        // The level time is 10, so the 3.5 seconds between the last find and the end event are not
        // counted.
        Assert.Equal(["open EventInGameTutorialController", "level time 10", "level end True", "interstitial LevelCompleted", "open WinController"], outcome);
        // The level time names the won level, not the next one.
        Assert.Equal(4, displayIndexAtLevelTime);
        Assert.Equal("sfx Complete", Services.Sounds.Last());
        // A win wipes the saved finds, experience and time, so the next play starts afresh. The
        // multiplier's cleared value is 1, not 0.
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(Manager.IsClickableObjectClicked(HiddenObjectLevelId, i)));
        Assert.Equal((0, 1, 0), (Manager.GetXpEarnedInLevel(HiddenObjectLevelId), Manager.GetXpMultiplierInLevel(HiddenObjectLevelId),
            Manager.GetTimeLeftInLevel(HiddenObjectLevelId)));
    }

    [Fact]
    public void leaving_during_the_win_delay_keeps_the_win()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        foreach (var clickable in level.clickableObjectList.Take(4))
            Tap(level, clickable);
        LevelClockTests.RevealAndTapLast(level);
        // At 1.5 seconds the stamp is already due but the end event, at 3.5, is not.
        StepSeconds(1.5f, 0.25f);

        Leave(level);
        // The further 5 seconds go past the moment the win would have ended, to show that no win
        // screen opens and the indices move on only once.
        StepSeconds(5f, 0.5f);

        Assert.True(Profile.GetBool("IsLevelCompleted0", false));
        Assert.Equal((1, 1), (Profile.LastPlayedLevelIndex, Profile.DisplayLevelIndex));
        Assert.Equal(3, Manager.GetLevelStarWithIndex(0));
        Assert.DoesNotContain("open WinController", Services.Calls);

        var next = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        Assert.Equal(0, next.FoundObjectCount);
    }

    [Fact]
    public void win_of_a_streak_broken_by_the_experience_timer_rates_by_experience()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        foreach (var clickable in level.clickableObjectList.Take(4))
        {
            Tap(level, clickable);
            // Resetting after each find keeps the multiplier at 1, so five finds earn 5 instead of
            // 15.
            level.ResetXpMultiplier();
        }
        LevelClockTests.RevealAndTapLast(level);
        StepSeconds(4f, 0.25f);

        // 5 of 15 experience: below 9 (three stars) and at least 4 (two stars).
        Assert.Equal(2, Manager.LastLevelStarCount);
    }

    [Fact]
    public void played_to_a_loss_after_a_resume_then_afresh_to_a_win()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        Tap(level, level.clickableObjectList[3]);
        // With 0.25 seconds before it, this leaves 50.75 of 151, saved as 51; the 51 second step
        // after the resume is therefore enough to run out.
        StepSeconds(100f, 0.5f);
        Leave(level);

        var resumed = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        Assert.Equal((1, 1), (resumed.FoundObjectCount, resumed.CurrentXp));
        StepSeconds(51f, 0.5f);
        Assert.True(resumed.IsGameDone);
        Assert.Contains("open TimeIsUpController", Services.Calls);
        Leave(resumed);

        var fresh = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        // The loss has cleared the saved progress, so this level starts from 151 again and has
        // lost only the first 0.25 seconds.
        Assert.Equal((0, 0, 150.75f), (fresh.FoundObjectCount, fresh.CurrentXp, fresh.RemainingTime));
        foreach (var clickable in fresh.clickableObjectList.Take(4))
            Tap(fresh, clickable);
        LevelClockTests.RevealAndTapLast(fresh);
        // This is the exact length of the win delay: 1 second to the stamp and 2.5 more to the
        // end.
        StepSeconds(3.5f, 0.25f);

        Assert.Contains("open WinController", Services.Calls);
        Assert.Equal((1, 1, 3), (Profile.LastPlayedLevelIndex, Profile.DisplayLevelIndex, Manager.GetLevelStarWithIndex(0)));
    }
}

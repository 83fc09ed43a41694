/*
 * Plays levels built from the fixture files to check the ad break in mid-level, the event object
 * and the daily challenge level. Config and Profile are filled before the level is spawned, and
 * time is stepped by 0.25 seconds before the first tap. Results are read from the recorded
 * Services.Calls, from Services.NextShowTime and from the profile. One test builds its level by
 * hand, because it needs a subclass that tests for completion twice.
 */
using System.Numerics;
using _Game.Scripts.LevelSystem;
using Platform.Rendering;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>The in-level ad break, the collecting-event object and the daily challenge level.</summary>
public sealed class LevelExtrasTests : LevelTestBed
{
    /// <summary>
    /// The config gets objectsNeeded - 1, so the rows set 5 and 6. The break applies at 5 and not
    /// at 6, which puts the limit at the object count of the level.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void ad_break_needs_enough_objects_and_holds_the_interstitial_meanwhile(int objectsNeeded, bool applies)
    {
        Config.inLevelIntersEnabled = true;
        Config.adBreakLevelObjectCount = objectsNeeded - 1;
        Config.inLevelIntersTargetCount = 2;

        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        Tap(level, level.clickableObjectList[0]);
        // The target is 2 finds, so this second tap is the one that can open the popup.
        Tap(level, level.clickableObjectList[1]);

        Assert.Equal(applies, Services.Calls.Contains("open AdBreakPopupController"));
        // While the break applies, the next interstitial is held until 09:00:30; otherwise no time
        // is set at all.
        Assert.Equal(applies ? new DateTime(2026, 3, 1, 9, 0, 30, DateTimeKind.Utc) : null, Services.NextShowTime);
    }

    [Fact]
    public void ad_break_opens_at_most_once_per_level_and_not_while_the_interstitial_cools_down()
    {
        Config.inLevelIntersEnabled = true;
        Config.adBreakLevelObjectCount = 5;
        Config.inLevelIntersTargetCount = 1;
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        // The next tap reaches the target of 1, yet the running cooldown keeps the popup closed.
        Services.InterstitialCooldown = 3;
        Tap(level, level.clickableObjectList[0]);
        Assert.DoesNotContain("open AdBreakPopupController", Services.Calls);

        Leave(level);
        Services.InterstitialCooldown = 0;
        // The object found before leaving stays found, so the next tap makes two finds against a
        // target of 1. The break belongs to the find that meets the target, not to later ones.
        var resumed = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        Tap(resumed, resumed.clickableObjectList[1]);
        Assert.DoesNotContain("open AdBreakPopupController", Services.Calls); // resumed past the target

        Assert.DoesNotContain("open AdBreakPopupController", Services.Calls); // resumed past the target
    }

    [Fact]
    public void completion_tested_twice_for_one_find_opens_the_ad_break_once()
    {
        Config.inLevelIntersEnabled = true;
        Config.adBreakLevelObjectCount = 3;
        Config.inLevelIntersTargetCount = 1;
        StartManagers();
        var root = new Platform.Scene.GameObject("Twice");
        var objects = Enumerable.Range(0, 3).Select(_ => new Platform.Scene.GameObject("Object").AddComponent<ClickableObject>()).ToList();
        objects.ForEach(clickable => clickable.Services = Game);
        // The root stays inactive until Services, LevelData and the object list are set, so
        // nothing that runs on activation can see a half-built level.
        root.SetActive(false);
        var level = root.AddComponent<TwiceTestedLevel>();
        level.Services = Game;
        level.LevelData = new _Game.Scripts.LevelSystem.LevelData { levelId = 77, levelType = LevelType.DorizoObject };
        level.clickableObjectList.AddRange(objects);
        root.SetActive(true);
        StepSeconds(0.25f, 0.25f);

        objects[0].Click();

        Assert.Equal(1, Services.Calls.Count(c => c == "open AdBreakPopupController"));
    }

    /// <summary>A kind that, like those showing a find first, runs the completion test at the tap and again when shown.</summary>
    private sealed class TwiceTestedLevel : DorizoObjectLevel
    {
        protected override void OnObjectClicked(ClickableObject clickableObject)
        {
            base.OnObjectClicked(clickableObject);
            // The found count has not changed since the base call handled the tap, so the target
            // of 1 is met a second time. Without a memory of having opened, the popup would appear
            // twice.
            AreAllObjectsFound(foundObjectCount);
        }
    }

    [Fact]
    public void win_lifts_the_ad_break_hold()
    {
        Config.inLevelIntersEnabled = true;
        Config.adBreakLevelObjectCount = 5;
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        foreach (var clickable in level.clickableObjectList.Take(4))
            Tap(level, clickable);
        LevelClockTests.RevealAndTapLast(level);

        // The win moves the time to 08:59:59, 31 seconds earlier than the 09:00:30 expected while
        // the hold is on, so the hold no longer delays the interstitial that follows a win.
        Assert.Equal(new DateTime(2026, 3, 1, 8, 59, 59, DateTimeKind.Utc), Services.NextShowTime);
    }

    /// <summary>
    /// Row one shows the object, and each other row changes one condition that hides it. Positions
    /// count from 0, so 2 is the third level and 1 is too early; ten collected objects also hide
    /// it, as does this level's own flag.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, true)]
    [InlineData(1, 0, false, false)]
    [InlineData(2, 10, false, false)]
    [InlineData(2, 0, true, false)]
    public void event_object_shows_from_third_position_while_the_event_runs_and_this_levels_object_is_not_collected(
        int position, int collected, bool collectedHere, bool shown)
    {
        Profile.LastPlayedLevelIndex = position;
        Profile.CollectedEventObjectCount = collected;
        // The last row hides the object at position 2 through a key ending in 0, so the number in
        // the key is not the play-order position.
        Profile.SetBool("IsEventObjectCollectedAtLevel0", collectedHere);
        // With this flag unset the tutorial screen opens as well, as the call list of the next
        // test shows.
        Profile.IsEventInGameTutorialShown = true;
        Profile.EventSprite = new Sprite("event", new TextureId(1), new Rect(0, 0, 8, 8));

        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);

        Assert.Equal(shown, level.EventObject!.GameObject.ActiveSelf);
        if (shown)
            Assert.Same(Profile.EventSprite, level.EventObject.mainImage!.Sprite);
    }

    [Fact]
    public void tapped_event_object_counts_once_and_reports_itself()
    {
        Profile.LastPlayedLevelIndex = 2;
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var reported = new List<EventClickableObject>();
        level.EventObject!.OnEventObjectClicked += reported.Add;
        StepSeconds(0.25f, 0.25f);
        StepSeconds(0.25f, 0.25f);

        TapAt(level, new Vector2(900, 700));

        Assert.Equal(1, Profile.CollectedEventObjectCount);
        Assert.Equal([level.EventObject], reported);
        // The whole list is compared in order, so a second count, an error vibration or an extra
        // screen would fail here.
        Assert.Equal(["open EventInGameTutorialController", "sfx Item", "sfx EventItem", "vibrate success"], Services.Calls);
        // The event object is no part of the level's own goal, so finding it must not bring the
        // win closer.
        Assert.Equal(0, level.FoundObjectCount);
    }

    [Fact]
    public void daily_level_labels_the_visible_locks_with_the_next_daily_numbers()
    {
        Profile.DailyChallengeLevelIndex = 4;

        var level = Spawn<DailyChallengeLevel>(LevelFixtures.DailyFile);
        StepSeconds(0.25f, 0.25f);

        // Index 4 is the fifth daily level, shown as 5, so the locks start at 4 + 2 = 6. The
        // second lock is not visible: it gets an empty text and uses up no number, so the third
        // continues with 7.
        Assert.Equal(["Lvl 6", "", "Lvl 7", "Lvl 8"], level.lockTexts.Select(l => l.Text));
    }

    [Fact]
    public void daily_win_feeds_the_star_chest_and_the_daily_sequence_and_keeps_no_level_star()
    {
        Profile.DailyChallengeLevelIndex = 0;
        var level = Spawn<DailyChallengeLevel>(LevelFixtures.DailyFile);
        StepSeconds(0.25f, 0.25f);
        Tap(level, level.clickableObjectList[0]);
        // Daily finds are kept apart from normal ones under the same level id and object index, so
        // neither kind can mark the other's objects as found.
        Assert.True(Manager.IsDailyChallengeClickableObjectClicked(DailyLevelId, 0));
        Assert.False(Manager.IsClickableObjectClicked(DailyLevelId, 0));
        Tap(level, level.clickableObjectList[1]);
        // Gives the win sequence time to run out before the results are read.
        StepSeconds(3.5f, 0.25f);

        Assert.Equal(3, Profile.CurrentStarChestProgress);
        Assert.Equal(1, Profile.DailyChallengeLevelIndex);
        Assert.DoesNotContain(Profile.Values.Keys, k => k.StartsWith("LevelStar_", StringComparison.Ordinal));
        // The positions in the normal play order must not move on a daily win.
        Assert.Equal((0, 0), (Profile.DisplayLevelIndex, Profile.LastPlayedLevelIndex));
        Assert.Equal(0, Manager.GetTimeLeftInLevel(DailyLevelId));
        // Sounds and vibrations are filtered out, leaving the order of the outcome: completion
        // first, then the interstitial, then the win screen.
        var outcome = Services.Calls.Where(c => !c.StartsWith("sfx", StringComparison.Ordinal) && !c.StartsWith("vibrate", StringComparison.Ordinal));
        Assert.Equal(["daily completed", "interstitial LevelCompleted", "open WinController"], outcome);
    }
}

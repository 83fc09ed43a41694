/*
 * Sends taps at picture points to the hidden-object fixture and checks who receives them. A tap
 * goes to an object, to a trigger or to the wrong-tap count, and the tests follow it through the
 * level's events, the IsClicked flags and the recorded service calls. Most tests step 0.25 seconds
 * after Spawn before they tap.
 */
using System.Numerics;
using _Game.Scripts.LevelSystem;

namespace DorizoObjects.Tests.Levels;

public sealed class LevelTapTests : LevelTestBed
{
    [Theory]
    [InlineData(540, 700, 2)] // inside the clock's circle
    [InlineData(300, 1100, 3)] // inside the book's box
    [InlineData(160, 300, 0)] // on the first key's outline
    [InlineData(540, 900, -1)] // on nothing: a wrong tap
    public void tap_goes_to_the_top_most_area_holding_the_point_or_counts_as_wrong(float x, float y, int found)
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var wrong = 0;
        level.OnSingleWrongTap += () => wrong++;
        StepSeconds(0.25f, 0.25f);

        TapAt(level, new Vector2(x, y));

        // Compares the indexes of all clicked objects, so a tap that also found a second object
        // would fail.
        Assert.Equal(found < 0 ? [] : [found], level.clickableObjectList.Select((o, i) => (o, i)).Where(p => p.o.IsClicked).Select(p => p.i));
        Assert.Equal(found < 0 ? 1 : 0, wrong);
    }

    [Fact]
    public void small_area_also_takes_taps_within_half_a_fingertip_of_its_centre()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        // This first tap reveals the cup at index 4, which cannot be found before that.
        TapAt(level, new Vector2(900, 1200));
        var cup = level.clickableObjectList[4];
        var centre = cup.button!.GetComponent<HitArea>()!.Shape!.Bounds.Center;

        // The reach is half of MinimumScreenSize from the centre: 2 beyond it misses and 2 inside
        // it hits.
        TapAt(level, centre + new Vector2(HitArea.MinimumScreenSize / 2f + 2f, 0f));
        Assert.False(cup.IsClicked);

        TapAt(level, centre + new Vector2(HitArea.MinimumScreenSize / 2f - 2f, 0f));
        Assert.True(cup.IsClicked);
    }

    [Fact]
    public void trigger_reveals_its_object_once_and_inactive_objects_let_taps_pass()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var wrong = 0;
        level.OnSingleWrongTap += () => wrong++;
        StepSeconds(0.25f, 0.25f);
        var trigger = level.GetComponentInChildren<DorizoObjectTrigger>()!;
        var raised = 0;
        trigger.OnClick += () => raised++;

        TapAt(level, new Vector2(900, 1200));
        // The same point serves both taps. The first goes to the trigger, as the hidden cup lets
        // it pass; the second goes to the revealed cup, as the trigger is used up.
        TapAt(level, new Vector2(900, 1200));

        Assert.Equal(1, raised);
        Assert.True(level.clickableObjectList[4].IsClicked);
        Assert.Equal(0, wrong);
        // The trigger gives a vibration alone; the find adds its sound.
        Assert.Equal(["vibrate success", "sfx Item", "vibrate success"], Services.Calls);
    }

    [Fact]
    public void fourth_wrong_tap_within_the_window_raises_the_penalty_and_restarts_the_count()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var (single, penalty) = (0, 0);
        level.OnSingleWrongTap += () => single++;
        level.OnShowWrongTap += () => penalty++;
        StepSeconds(0.25f, 0.25f);
        var nowhere = new Vector2(540, 900);

        for (var i = 0; i < 3; i++)
            TapAt(level, nowhere);
        // A gap of 1.75 seconds still lies in the window, so the next tap is the fourth and raises
        // the penalty.
        StepSeconds(1.75f, 0.25f);
        TapAt(level, nowhere);
        Assert.Equal((4, 1), (single, penalty));

        for (var i = 0; i < 3; i++)
            TapAt(level, nowhere);
        // The count began again after the penalty, and a gap of 2 seconds lets these three taps
        // lapse. The eighth tap therefore raises no second penalty, though it still counts as a
        // single wrong tap and vibrates.
        StepSeconds(2f, 0.25f);
        TapAt(level, nowhere);
        Assert.Equal((8, 1), (single, penalty));
        Assert.Equal(8, Services.Calls.Count(c => c == "vibrate error"));
    }

    [Fact]
    public void taps_while_several_fingers_are_down_neither_count_nor_find_nor_vibrate()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var wrong = 0;
        level.OnSingleWrongTap += () => wrong++;
        StepSeconds(0.25f, 0.25f);
        Services.WasMultipleFingerActive = true;

        TapAt(level, new Vector2(540, 900));
        // A tap right on an object is ignored as well, so the block covers finds and not just
        // wrong taps.
        Tap(level, level.clickableObjectList[2]);

        Assert.Equal(0, wrong);
        Assert.False(level.clickableObjectList[2].IsClicked);
        Assert.Empty(Services.Calls);
    }

    [Fact]
    public void wrong_taps_stop_counting_while_switched_off()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var wrong = 0;
        level.OnSingleWrongTap += () => wrong++;
        StepSeconds(0.25f, 0.25f);
        // Set on a running level, so the switch must act on the very next tap.
        level.WrongTapsEnabled = false;

        TapAt(level, new Vector2(540, 900));

        Assert.Equal(0, wrong);
    }
}

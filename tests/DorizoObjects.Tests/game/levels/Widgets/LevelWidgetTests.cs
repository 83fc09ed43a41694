/*
 * Exercises small pieces of the level display one at a time: the penalty countdown, the result
 * stamp, the event countdown, and a clickable object's trail, pop-up picture and ring. Mostly in
 * quarter-second steps, the tests advance time and compare text, position or visibility between
 * them. Sounds and the event clock come from the bed's Services, and event periods are counted in
 * Profile, so a test sets those up before it steps.
 */
using System.Numerics;
using _Game.Scripts.LevelSystem;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

public sealed class LevelWidgetTests : LevelTestBed
{
    [Fact]
    public void penalty_panel_counts_down_its_seconds_hides_itself_and_starts_afresh_when_shown_again()
    {
        StartManagers();
        var (panel, label) = Panel();
        // The panel shows its full 5 as soon as it is switched on, so that value is recorded
        // before time moves.
        var seen = new List<string> { label.Text };

        // Twenty steps of 0.25 s make the full 5 s. The label is read only while the panel is
        // visible, so whatever it holds after hiding is not recorded.
        for (var i = 0; i < 20; i++)
        {
            StepSeconds(0.25f, 0.25f);
            if (panel.GameObject.ActiveSelf && !seen.Contains(label.Text))
                seen.Add(label.Text);
        }

        Assert.Equal(["5", "4", "3", "2", "1"], seen);
        Assert.False(panel.GameObject.ActiveSelf);

        panel.GameObject.SetActive(true);
        Assert.Equal("5", label.Text);
        StepSeconds(0.25f, 0.25f);
        // The timer counts upwards from zero, so 0.25 after one step proves that the earlier run
        // left nothing behind; the label still rounds up to 5.
        Assert.Equal(("5", 0.25f), (label.Text, panel.wrongTapPunishDurationTimer));
    }

    [Fact]
    public void stamp_for_success_after_a_fail_shows_only_the_success_particle()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var stamp = level.stamp!;

        stamp.ShowFail();
        stamp.ShowSuccess();

        Assert.True(stamp.GameObject.ActiveSelf);
        // ShowSuccess has to switch off the particle that ShowFail left on.
        Assert.Equal((true, false), (stamp.successParticle!.ActiveSelf, stamp.failParticle!.ActiveSelf));
        Assert.Equal(["sfx Woosh", "sfx Complete"], Services.Sounds);
        stamp.Hide();
        Assert.False(stamp.GameObject.ActiveSelf);
    }

    [Fact]
    public void event_countdown_waits_for_an_end_time_then_refreshes_once_per_second_and_advances_the_period_once()
    {
        StartManagers();
        var panel = new GameObject("EventPanel").AddComponent<EventPanel>();
        panel.Services = Game;
        panel.timeText = new GameObject("Time").AddComponent<Label>();
        // Without an end time the text stays empty, however long the panel runs.
        StepSeconds(2f, 0.25f);
        Assert.Equal("", panel.timeText.Text);

        // The text is end time minus current time stamp: 1003 - 1000 gives 3s.
        Services.CurrentTimeStamp = 1000;
        panel.EventEndTime = 1003;
        StepSeconds(0.25f, 0.25f);
        Assert.Equal("3s", panel.timeText.Text);
        Services.CurrentTimeStamp = 1001;
        // The time stamp has already moved on, but the text is refreshed once per second of frame
        // time: 0.75 s after the last refresh it is still old, and the fourth quarter brings 2s.
        StepSeconds(0.75f, 0.25f);
        Assert.Equal("3s", panel.timeText.Text);
        StepSeconds(0.25f, 0.25f);
        Assert.Equal("2s", panel.timeText.Text);

        // The time stamp now equals the end time, so nothing is left and the period advances.
        Services.CurrentTimeStamp = 1003;
        StepSeconds(1f, 0.25f);
        Assert.Equal(1, Profile.EventPeriodAdvances);
        // A new end time starts a new countdown of 3600 s without advancing the period again.
        panel.EventEndTime = 1003 + 3600;
        StepSeconds(0.25f, 0.25f);
        Assert.Equal(("3600s", 1), (panel.timeText.Text, Profile.EventPeriodAdvances));
    }

    [Fact]
    public void found_event_object_fades_stops_taking_taps_and_flies_to_the_panel_icon()
    {
        // The profile is set before the spawn, so the level can take it into account when it
        // provides the event object used below.
        Profile.LastPlayedLevelIndex = 2;
        Profile.IsEventInGameTutorialShown = true;
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        var panel = new GameObject("EventPanel").AddComponent<EventPanel>();
        panel.Services = Game;
        panel.objectSprite = new GameObject("Icon").AddComponent<Image>();
        panel.objectSprite.Transform.Position = new Vector3(1000f, 0f, 0f);
        var eventObject = level.EventObject!;
        var holder = eventObject.trailParticle!.Transform.Parent!;

        panel.ObjectFound(eventObject);

        Assert.Equal((0f, false), (eventObject.mainImage!.Color.A, eventObject.isClickable));
        // The trail holder is moved out to sit beside the event object's parent, so it can fly
        // without depending on the object that has faded.
        Assert.Same(eventObject.Transform.Parent!.Parent, holder.Parent);
        Assert.True(eventObject.trailParticle.IsPlaying);
        var distance = Vector3.Distance(holder.Position, panel.objectSprite.Transform.Position);
        // The trail flies at 2000 units per second, so 1000 units would take 0.5 s; the extra 0.25
        // s covers the rounding to whole steps.
        StepSeconds(distance / 2000f + 0.25f, 0.25f);
        Assert.False(eventObject.trailParticle.IsPlaying);
        Assert.Equal(1000f, holder.Position.X, 0.01f);
    }

    [Fact]
    public void trail_over_a_thousand_units_takes_half_a_second()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        var clickable = level.clickableObjectList[2];
        var holder = clickable.trailParticle!.Transform.Parent!;
        var target = new GameObject("Target").Transform;
        target.Position = holder.Position + new Vector3(1000f, 0f, 0f);

        var start = holder.Position.X;
        clickable.MoveTrailTo(target);

        // Halfway through the half second the holder is 500 of the 1000 units along, so the
        // movement is even rather than eased.
        StepSeconds(0.25f, 0.25f);
        Assert.Equal(start + 500f, holder.Position.X, 0.5f);
        Assert.True(clickable.trailParticle.IsPlaying);
        StepSeconds(0.25f, 0.25f);
        Assert.Equal(start + 1000f, holder.Position.X, 0.01f);
        Assert.False(clickable.trailParticle.IsPlaying);
    }

    [Fact]
    public void small_picture_pops_up_and_hides_itself_again()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        StepSeconds(0.25f, 0.25f);
        var clickable = level.clickableObjectList[2];

        clickable.ShowSmallImage();
        Assert.True(clickable.smallImage!.GameObject.ActiveSelf);
        Assert.Same(clickable.bigImage, clickable.smallImage.Sprite);
        // The picture has grown to full size after 0.25 s and is gone after 0.5 s.
        StepSeconds(0.25f, 0.25f);
        Assert.Equal(Vector3.One, clickable.smallImage.Transform.LocalScale);
        StepSeconds(0.25f, 0.25f);
        Assert.False(clickable.smallImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void ring_fills_over_one_second_with_its_sound()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var ring = level.clickableObjectList[2].circleImage!;

        level.clickableObjectList[2].ShowCircle();
        StepSeconds(0.5f, 0.25f);
        // The fill follows time evenly: half the ring after half a second, and exactly 1 at the
        // end.
        Assert.Equal(0.5f, ring.FillAmount, 0.01f);
        StepSeconds(0.5f, 0.25f);

        Assert.Equal(1f, ring.FillAmount);
        Assert.Equal(["sfx Shms"], Services.Sounds);
    }

    /// <summary>
    /// The node is inactive while the component is added, so switching it on happens after the
    /// label and Services are assigned. That is why the label already shows 5 when this returns.
    /// </summary>
    private (WrongTapPanel Panel, Label Label) Panel()
    {
        var node = new GameObject("WrongTapPanel");
        var label = new GameObject("Text").AddComponent<Label>();
        node.SetActive(false);
        var panel = node.AddComponent<WrongTapPanel>();
        panel.text = label;
        panel.Services = Game;
        node.SetActive(true);
        return (panel, label);
    }
}

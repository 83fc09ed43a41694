/*
 * Tests ClipAnimation on a small hierarchy of Character, Body and Arm with four short clips. The
 * constructor gives the arm a rest pose other than zero, so that a test can tell an offset from an
 * absolute value. Tests start or queue clips on track 0, advance time with Step, and then read the
 * current entry, the arm's transform or its sprite. Watch adds the events of an entry to a journal
 * for checks of their order.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Animation.Clips;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Timing;
using Platform.UI;

namespace Platform.Tests.Animation;

public sealed class ClipAnimationTests : PlatformTest
{
    private readonly ClipAnimation _animation;
    private readonly Transform _arm;
    private readonly List<string> _journal = [];

    public ClipAnimationTests()
    {
        var root = new GameObject("Character");
        var body = new GameObject("Body").Transform;
        body.SetParent(root.Transform, keepWorldPlacement: false);
        _arm = new GameObject("Arm").Transform;
        _arm.SetParent(body, keepWorldPlacement: false);
        // Curve values are added to this rest pose: wave ends at 5 + 90 = 95 degrees, and jump
        // ends at a height of 20 + 50 = 70.
        _arm.LocalPosition = new Vector3(10f, 20f, 0f);
        _arm.LocalRotationZ = 5f;
        _arm.GameObject.AddComponent<Image>();
        _animation = root.AddComponent<ClipAnimation>();
        _animation.Clips = new ClipSet(
            new Clip("wave", 1f, new CurveChannel("Arm", ClipProperty.Rotation, Linear(0f, 0f, 1f, 90f))),
            new Clip("jump", 0.5f, new CurveChannel("Arm", ClipProperty.Y, Linear(0f, 0f, 0.5f, 50f))),
            new Clip("idle", 2f, new CurveChannel("", ClipProperty.Scale, Linear(0f, 1f, 2f, 1.2f))),
            new Clip("blink", 0.3f, new SpriteChannel("Arm", (0f, new Sprite("open", default, default)), (0.2f, new Sprite("shut", default, default)))));
    }

    /// <summary>
    /// After 1.1 seconds wave has used 1 and passes 0.1 on to jump. Another 0.5 ends jump with 0.1
    /// left for idle, and 4.5 more bring idle to 4.6, past the ends of two cycles at 2 and 4. The
    /// journal has no "wave started", because SetAnimation starts the clip before Watch can
    /// subscribe.
    /// </summary>
    [Fact]
    public void queued_clips_follow_one_another_carrying_the_time_left_over_and_a_looping_clip_stays()
    {
        Watch(_animation.SetAnimation(0, "wave", loop: false));
        Watch(_animation.AddAnimation(0, "jump", loop: false));
        Watch(_animation.AddAnimation(0, "idle", loop: true));

        Step(0.9f);
        Assert.Equal("wave", _animation.GetCurrent(0)!.Name);
        Step(0.2f);
        Assert.Equal("jump", _animation.GetCurrent(0)!.Name);
        Assert.Equal(0.1f, _animation.GetCurrent(0)!.Time, 4);
        Step(0.5f);
        Assert.Equal("idle", _animation.GetCurrent(0)!.Name);
        Step(4.5f);

        Assert.Equal("idle", _animation.GetCurrent(0)!.Name);
        Assert.Equal(
            ["wave completed", "jump started", "jump completed", "idle started", "idle completed", "idle completed"],
            _journal);
    }

    [Fact]
    public void set_animation_drops_the_queue_and_a_clip_that_does_not_loop_holds_its_last_pose()
    {
        _animation.SetAnimation(0, "jump", loop: false);
        _animation.AddAnimation(0, "idle", loop: true);
        _animation.SetAnimation(0, "wave", loop: false);

        // Three seconds go far beyond the one second of wave, so a queued idle that had survived
        // the second SetAnimation would be current by now.
        Step(3f);

        var current = _animation.GetCurrent(0)!;
        Assert.Equal("wave", current.Name);
        Assert.True(current.IsComplete);
        Assert.Equal(95f, _arm.LocalRotationZ, 3);
    }

    [Fact]
    public void channels_pose_bones_from_their_rest_pose_and_a_bone_the_new_clip_leaves_alone_goes_back_to_rest()
    {
        _animation.SetAnimation(0, "wave", loop: true);
        // The looping clip wraps to 0.5 seconds, where the curve gives 45 degrees on top of the
        // resting 5.
        Step(1.5f);
        Assert.Equal(50f, _arm.LocalRotationZ, 3);

        _animation.SetAnimation(0, "jump", loop: false);
        Step(0.25f);

        Assert.Equal(5f, _arm.LocalRotationZ, 3);
        Assert.Equal(new Vector3(10f, 45f, 0f), _arm.LocalPosition);
        // Clearing the track restores the rest pose at once, without another step.
        _animation.ClearTrack(0);
        Assert.Equal(new Vector3(10f, 20f, 0f), _arm.LocalPosition);
    }

    [Fact]
    public void a_sprite_channel_shows_the_last_frame_whose_time_has_come()
    {
        var image = _arm.GameObject.GetComponent<Image>()!;
        _animation.SetAnimation(0, "blink", loop: true);
        // No step has run yet, so SetAnimation itself must apply the first pose. Later, 0.25 lies
        // past the 0.2 second key, and 0.35 wraps round the 0.3 second clip to 0.05, back before
        // that key.
        Assert.Equal("open", image.Sprite!.Name);
        Step(0.25f);
        Assert.Equal("shut", image.Sprite!.Name);
        Step(0.1f);
        Assert.Equal("open", image.Sprite!.Name);
    }

    [Fact]
    public void a_queued_clip_with_a_delay_waits_after_the_first_cycle_of_a_looping_one()
    {
        _animation.SetAnimation(0, "jump", loop: true);
        // The delay counts from the end of the first 0.5 second cycle, so wave is due at 0.8: not
        // yet at 0.7, but running at 0.9.
        _animation.AddAnimation(0, "wave", loop: false, delay: 0.3f);

        Step(0.7f);
        Assert.Equal("jump", _animation.GetCurrent(0)!.Name);
        Step(0.2f);
        Assert.Equal("wave", _animation.GetCurrent(0)!.Name);
    }

    [Fact]
    public void it_stands_still_while_inactive_or_with_game_time_stopped()
    {
        _animation.SetAnimation(0, "wave", loop: false);
        _animation.GameObject.SetActive(false);
        Step(0.5f);
        _animation.GameObject.SetActive(true);
        // This is the component's own time scale, not the global one. The time spent inactive and
        // the time spent at scale zero must both leave the clip at 0.
        _animation.TimeScale = 0f;
        Step(0.5f);
        Assert.Equal(0f, _animation.GetCurrent(0)!.Time);

        _animation.TimeScale = 1f;
        Step(0.5f);
        Assert.Equal(0.5f, _animation.GetCurrent(0)!.Time, 4);
    }

    [Fact]
    public void an_unknown_clip_name_is_a_set_up_error()
    {
        Assert.Throws<ArgumentException>(() => _animation.SetAnimation(0, "dance", loop: true));
        Assert.Throws<ArgumentException>(() => _animation.AddAnimation(0, "dance", loop: true));
        // A rejected name must not leave an entry behind on the track.
        Assert.Null(_animation.GetCurrent(0));
    }

    private void Watch(ClipTrackEntry entry)
    {
        entry.Started += e => _journal.Add(e.Name + " started");
        entry.Completed += e => _journal.Add(e.Name + " completed");
    }

    /// <summary>
    /// Splits the time into frames of at most 0.05 seconds, so 0.12 runs as 0.05, 0.05 and 0.02.
    /// The 1e-4 limit keeps a rounding remainder from causing one more tiny frame.
    /// </summary>
    private static void Step(float seconds)
    {
        const float frame = 0.05f;
        for (var left = seconds; left > 1e-4f; left -= frame)
            FrameLoop.Step(MathF.Min(frame, left));
    }

    /// <summary>
    /// Using the slope of the line as the tangent at both keys makes the curve straight between
    /// them, for example 50 / 0.5 = 100 for jump. The two times must differ, as their difference is
    /// the divisor.
    /// </summary>
    private static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }
}

/*
 * Checks single tweens on a bare TweenEngine, without transforms or the frame loop. A tween reads
 * its value through a getter and writes it through a setter; the tests advance it with
 * Tick(scaled, unscaled) and compare the written value, the completion count and IsActive. Most of
 * them go through FloatTo, which drives the shared _value, and the expected numbers rely on the
 * even pace a tween has when no ease is set.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Tweening;

namespace Platform.Tests;

public sealed class TweenTests
{
    private readonly TweenEngine _engine = new();
    private float _value;

    /// <summary>
    /// Values follow from a two-second pass to 10, or 5 per second. At 2.5 s a restart is 0.5 s
    /// into its second pass (2.5), a yoyo on its way back (7.5). At 22.5 s eleven passes are over,
    /// so the twelfth runs backwards and also gives 7.5.
    /// </summary>
    public static TheoryData<int, LoopType, float, float, bool, bool> LoopCases()
    {
        var cases = new TheoryData<int, LoopType, float, float, bool, bool>();
        foreach (var unscaled in new[] { false, true })
        {
            cases.Add(2, LoopType.Restart, 2.5f, 2.5f, true, unscaled);
            cases.Add(2, LoopType.Restart, 4f, 10f, false, unscaled);
            cases.Add(2, LoopType.Yoyo, 2.5f, 7.5f, true, unscaled);
            cases.Add(2, LoopType.Yoyo, 4f, 0f, false, unscaled);
            cases.Add(-1, LoopType.Restart, 20.5f, 2.5f, true, unscaled);
            cases.Add(-1, LoopType.Yoyo, 22.5f, 7.5f, true, unscaled);
        }

        return cases;
    }

    [Fact]
    public void a_tween_moves_with_each_update_and_completes_in_the_update_that_reaches_its_end()
    {
        var completions = 0;
        var tween = FloatTo(10f, 1f).OnComplete(() => completions++);
        var seen = new List<float>();

        for (var i = 0; i < 4; i++)
        {
            // Checked before each tick, so a completion that came before the fourth update would
            // fail here.
            Assert.Equal(0, completions);
            _engine.Tick(0.25f, 0.25f);
            seen.Add(_value);
        }

        Assert.Equal([2.5f, 5f, 7.5f, 10f], seen);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        _engine.Tick(0.25f, 0.25f);
        Assert.Equal(1, completions);
        Assert.Equal(0, _engine.ActiveCount);
    }

    [Fact]
    public void a_tween_of_zero_seconds_completes_in_the_first_update_not_when_created()
    {
        var completed = false;
        FloatTo(3f, 0f).OnComplete(() => completed = true);

        Assert.False(completed);
        Assert.Equal(0f, _value);
        // Even a tick of no time completes it, but neither the value nor the callback is touched
        // before that tick.
        _engine.Tick(0f, 0f);
        Assert.True(completed);
        Assert.Equal(3f, _value);
    }

    [Fact]
    public void a_delayed_tween_starts_from_the_value_at_the_end_of_its_delay_and_keeps_the_remaining_time()
    {
        FloatTo(10f, 1f).SetDelay(0.5f);

        _engine.Tick(0.25f, 0.25f);
        Assert.Equal(0f, _value);
        // The value changes during the delay. The second tick reaches 0.75 s, which is 0.25 s past
        // the delay, so the result is 6 + (10 − 6) × 0.25 = 7; a start value read at creation
        // would give 2.5.
        _value = 6f;
        _engine.Tick(0.5f, 0.5f);

        Assert.Equal(7f, _value, 5);
    }

    [Fact]
    public void a_from_value_shows_at_once_even_during_the_delay()
    {
        var position = new Vector3(9, 9, 9);
        _engine.To(() => position, v => position = v, new Vector3(10, 0, 0), 1f)
            .From(Vector3.Zero)
            .SetDelay(1f);

        Assert.Equal(Vector3.Zero, position);
        // One tick spans the delay of 1 s and leaves 0.5 s for the move, so the vector is halfway.
        _engine.Tick(1.5f, 1.5f);
        Assert.Equal(new Vector3(5, 0, 0), position);
    }

    [Fact]
    public void vectors_and_colours_tween_and_a_relative_tween_moves_by_its_end_value()
    {
        var point = new Vector2(1, 2);
        var channels = new Vector4(1, 1, 1, 0);
        var colour = new Color(1, 0, 0, 1);
        _engine.To(() => point, v => point = v, new Vector2(0, 72), 0.3f).SetRelative();
        _engine.To(() => channels, v => channels = v, new Vector4(1, 1, 1, 0.8f), 0.3f);
        // A relative end value is added per channel, alpha included: 1 + (−0.5) = 0.5.
        _engine.To(() => colour, v => colour = v, new Color(0, 0, 1, -0.5f), 0.3f).SetRelative();

        _engine.Tick(0.3f, 0.3f);

        Assert.Equal(new Vector2(1, 74), point);
        Assert.Equal(new Vector4(1, 1, 1, 0.8f), channels);
        Assert.Equal(new Color(1, 0, 1, 0.5f), colour);
    }

    [Theory]
    [InlineData(false, 0.5f, 0f, 5f)]
    [InlineData(false, 0f, 0.5f, 0f)]
    [InlineData(true, 0.5f, 0f, 0f)]
    [InlineData(true, 0f, 0.5f, 5f)]
    public void each_tween_follows_its_own_time_base(bool ignoreTimeScale, float scaled, float unscaled, float expected)
    {
        FloatTo(10f, 1f).SetIgnoreTimeScale(ignoreTimeScale);

        _engine.Tick(scaled, unscaled);

        Assert.Equal(expected, _value, 5);
    }

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void loops_restart_or_go_back_and_forth_in_either_time_base(
        int loops, LoopType loopType, float seconds, float expected, bool stillActive, bool unscaled)
    {
        var completions = 0;
        var tween = FloatTo(10f, 2f)
            .SetLoops(loops, loopType)
            .SetIgnoreTimeScale(unscaled)
            .OnComplete(() => completions++);
        // The ticks below pass 0.25 scaled and 0.5 unscaled seconds, so this is what the tween
        // under test gains per tick. Reaching 2.5 s takes ten ticks in scaled time and five in
        // unscaled time.
        var step = unscaled ? 0.5f : 0.25f;

        // The small margin ends the loop once the wanted time is reached, so no extra tick is
        // added by rounding.
        for (var elapsed = 0f; elapsed < seconds - 0.001f; elapsed += step)
        {
            _engine.Tick(0.25f, 0.5f);
        }

        Assert.Equal(expected, _value, 4);
        Assert.Equal(stillActive, tween.IsActive);
        Assert.Equal(stillActive ? 0 : 1, completions);
    }

    [Fact]
    public async Task killing_without_completing_freezes_the_value_skips_the_completion_and_is_harmless_twice()
    {
        var completed = false;
        var tween = FloatTo(10f, 1f).OnComplete(() => completed = true);
        var ending = tween.WaitForCompletion();
        _engine.Tick(0.5f, 0.5f);

        tween.Kill();
        tween.Kill();
        // Asking for completion after the tween has been killed changes nothing: the value stays
        // at 5 and the callback is not run.
        tween.Kill(complete: true);
        _engine.Tick(0.5f, 0.5f);

        Assert.Equal(5f, _value);
        Assert.False(completed);
        Assert.False(tween.IsActive);
        // A killed tween ends the wait normally with the result false; the task is neither
        // cancelled nor faulted.
        Assert.True(ending.IsCompletedSuccessfully);
        Assert.False(await ending);
    }

    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void kill_by_id_stops_every_tween_with_that_id_with_or_without_completing(bool complete, float expected, int completions)
    {
        var done = 0;
        var otherValue = 0f;
        FloatTo(10f, 1f).SetId("WrongTap").OnComplete(() => done++);
        _engine.To(() => otherValue, v => otherValue = v, 10f, 1f).SetId("FocusOnNext");
        _engine.Tick(0.25f, 0.25f);

        var killed = _engine.Kill("WrongTap", complete);
        _engine.Tick(0.25f, 0.25f);

        Assert.Equal(1, killed);
        Assert.Equal(expected, _value);
        Assert.Equal(completions, done);
        Assert.Equal(5f, otherValue);
        // The tween left the engine with the first kill, so the same id finds nothing and the
        // count is 0.
        Assert.Equal(0, _engine.Kill("WrongTap"));
    }

    [Fact]
    public void ids_may_be_any_object_and_targets_are_killed_together()
    {
        // Plain objects have no value equality, so a match can only come from the same instance.
        var key = new object();
        var target = new object();
        var tweens = new[]
        {
            FloatTo(1f, 1f).SetId(key),
            FloatTo(1f, 1f).SetTarget(target),
            FloatTo(1f, 1f).SetTarget(target),
            FloatTo(1f, 1f),
        };

        Assert.Equal(1, _engine.Kill(key));
        Assert.Equal(2, _engine.KillTarget(target));
        Assert.Equal([false, false, false, true], tweens.Select(t => t.IsActive));
    }

    [Fact]
    public void completing_an_endless_loop_ends_its_current_pass()
    {
        var tween = FloatTo(10f, 1f).SetLoops(-1, LoopType.Yoyo);
        _engine.Tick(1.25f, 1.25f);

        // At 1.25 s the yoyo is in its second pass, heading back to 0, so completing it lands on 0
        // and not on the end value 10.
        tween.Kill(complete: true);

        Assert.Equal(0f, _value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public async Task awaiting_a_tween_completes_when_it_plays_to_its_end()
    {
        var tween = FloatTo(1f, 0.5f);
        var ending = tween.WaitForCompletion();

        _engine.Tick(0.25f, 0.25f);
        Assert.False(ending.IsCompleted);
        _engine.Tick(0.25f, 0.25f);

        Assert.True(ending.IsCompletedSuccessfully);
        Assert.True(await ending);
        // A wait that begins after the end gets the same true as one begun before it.
        Assert.True(await tween.WaitForCompletion());
    }

    [Fact]
    public void tweens_created_or_killed_by_a_completion_take_effect_in_order()
    {
        var second = 0f;
        var victim = 0f;
        Tween? later = null;
        Tween? victimTween = null;
        // This tween ends in the first tick, and its callback acts while the engine is still
        // working through that tick. The victim was created later, so the kill reaches it before
        // it has moved.
        _engine.To(() => _value, v => _value = v, 1f, 0f).OnComplete(() =>
        {
            victimTween!.Kill();
            later = _engine.To(() => second, v => second = v, 1f, 1f);
        });
        victimTween = _engine.To(() => victim, v => victim = v, 1f, 1f);

        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(0f, victim);
        // A tween created during a tick does not take part in it; it gets its first 0.5 s from the
        // next one.
        Assert.Equal(0f, second);
        Assert.True(later!.IsActive);

        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(0.5f, second);
    }

    /// <summary>
    /// The swing shrinks with time around the rest value 10: 4 × (1 − 0.25) = 3 above it at 0.25 s,
    /// then 4 × (1 − 0.75) × 0.5 = 0.5 below it at 0.75 s, where the elasticity halves the backward
    /// swing.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 13f)]
    [InlineData(0.5f, 10f)]
    [InlineData(0.75f, 9.5f)]
    [InlineData(1f, 10f)]
    public void a_punch_swings_around_its_rest_value_and_settles_on_it(float seconds, float expected)
    {
        _value = 10f;
        _engine.Punch(() => _value, v => _value = v, 4f, 1f, vibrato: 2, elasticity: 0.5f);

        _engine.Tick(seconds, seconds);

        Assert.Equal(expected, _value, 4);
    }

    /// <summary>
    /// Bad values throw at the call that sets them and not in a later tick. From is tied to state
    /// as well: once the tween has started it is refused with a different exception.
    /// </summary>
    [Fact]
    public void wrong_settings_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => FloatTo(1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => FloatTo(1f, 1f).SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => FloatTo(1f, 1f).SetDelay(-0.1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Punch(() => _value, v => _value = v, 1f, 1f, vibrato: 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Punch(() => _value, v => _value = v, 1f, 1f, elasticity: 2f));
        var started = FloatTo(1f, 1f);
        _engine.Tick(0.1f, 0.1f);
        Assert.Throws<InvalidOperationException>(() => started.From(0f));
    }

    /// <summary>
    /// Gives no start value, so the tween begins from what _value holds when it starts. Tweens made
    /// here write to the same field, so tests that create several look at their state and not at
    /// the value.
    /// </summary>
    private ValueTween<float> FloatTo(float end, float duration) =>
        _engine.To(() => _value, v => _value = v, end, duration);
}

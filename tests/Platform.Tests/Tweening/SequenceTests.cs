/*
 * Checks how a sequence lays tweens, gaps and callbacks on one timeline and then plays, loops and
 * kills them as a unit. The tests build a sequence on their own TweenEngine, advance it with
 * Tick(scaled, unscaled) and read the fields that the setters write and the log that the callbacks
 * fill. No frame loop is involved, so time moves only by the amounts given to Tick.
 */
using Platform.Tweening;

namespace Platform.Tests;

public sealed class SequenceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the engine, the log and the
    /// three values start fresh.
    /// </summary>
    private readonly TweenEngine _engine = new();
    private readonly List<string> _log = [];
    private float _x;
    private float _y;
    private float _z;

    [Fact]
    public void steps_play_where_append_join_insert_and_intervals_put_them()
    {
        // The resulting timeline: x runs from 0 to 1 s, y joins it at 0 and ends at 0.5, z fills
        // 0.25 to 0.75, the gap lasts from 1 to 1.5, and the last move takes 1.5 to 2.5. That move
        // is relative to x at the time it begins, so it goes from 1 to 3 and not from 0 to 2.
        var sequence = _engine.Sequence()
            .Append(_engine.To(() => _x, v => _x = v, 1f, 1f))
            .Join(_engine.To(() => _y, v => _y = v, 1f, 0.5f))
            .Insert(0.25f, _engine.To(() => _z, v => _z = v, 1f, 0.5f))
            .InsertCallback(0.75f, () => _log.Add("inserted"))
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add($"appended at x={_x}"))
            .Append(_engine.To(() => _x, v => _x = v, 2f, 1f).SetRelative())
            .OnComplete(() => _log.Add("done"));
        var samples = new List<(float X, float Y, float Z)>();

        // Ten ticks of 0.25 s cover the 2.5 s exactly, so the last one also completes the
        // sequence.
        for (var i = 0; i < 10; i++)
        {
            _engine.Tick(0.25f, 0.25f);
            samples.Add((MathF.Round(_x, 4), MathF.Round(_y, 4), MathF.Round(_z, 4)));
        }

        Assert.Equal(
            [
                (0.25f, 0.5f, 0f), (0.5f, 1f, 0.5f), (0.75f, 1f, 1f), (1f, 1f, 1f), (1f, 1f, 1f),
                (1f, 1f, 1f), (1.5f, 1f, 1f), (2f, 1f, 1f), (2.5f, 1f, 1f), (3f, 1f, 1f),
            ],
            samples);
        Assert.Equal(["inserted", "appended at x=1", "done"], _log);
        Assert.Equal(2.5f, sequence.Duration);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// Samples fall at 0.5, 1.5, 2.5, 3.5 and 4.5 s of a two-second pass that climbs from 0 through
    /// 10 to 20. Restart begins again at 0 and does not add to the 20 already reached; Yoyo plays
    /// the second pass backwards, hence 15 and then 5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, false, new[] { 5f, 15f, 5f, 15f, 5f })]
    [InlineData(LoopType.Restart, true, new[] { 5f, 15f, 5f, 15f, 5f })]
    [InlineData(LoopType.Yoyo, false, new[] { 5f, 15f, 15f, 5f, 5f })]
    [InlineData(LoopType.Yoyo, true, new[] { 5f, 15f, 15f, 5f, 5f })]
    public void endless_sequences_of_two_moves_on_one_value_loop_in_either_time_base(
        LoopType loopType, bool unscaled, float[] everySecondFromHalf)
    {
        var sequence = _engine.Sequence()
            .Append(_engine.To(() => _y, v => _y = v, 10f, 1f))
            .Append(_engine.To(() => _y, v => _y = v, 10f, 1f).SetRelative())
            .SetLoops(-1, loopType)
            .SetIgnoreTimeScale(unscaled);
        var samples = new List<float>();

        // The time base not under test gets 0, so a sequence that followed the wrong one would not
        // move at all.
        _engine.Tick(unscaled ? 0f : 0.5f, unscaled ? 0.5f : 0f);
        samples.Add(MathF.Round(_y, 4));
        for (var i = 1; i < everySecondFromHalf.Length; i++)
        {
            _engine.Tick(unscaled ? 0f : 0.5f, unscaled ? 0.5f : 0f);
            _engine.Tick(unscaled ? 0f : 0.5f, unscaled ? 0.5f : 0f);
            samples.Add(MathF.Round(_y, 4));
        }

        Assert.Equal(everySecondFromHalf, samples);
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void counted_loops_run_callbacks_and_inner_completions_once_per_pass_and_complete_once()
    {
        _engine.Sequence()
            .AppendInterval(1f)
            .Append(_engine.To(() => _x, v => _x = v, 1f, 0.5f).OnComplete(() => _log.Add("inner")))
            .AppendCallback(() => _log.Add("callback"))
            .SetLoops(3)
            .OnComplete(() => _log.Add("done"));

        // A pass lasts 1 + 0.5 = 1.5 s and three take 4.5 s, or nine ticks. After eight only two
        // passes have ended; the ninth ends the third and fires "done" once.
        for (var i = 0; i < 8; i++)
        {
            _engine.Tick(0.5f, 0.5f);
        }

        Assert.Equal(["inner", "callback", "inner", "callback"], _log);
        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(["inner", "callback", "inner", "callback", "inner", "callback", "done"], _log);
    }

    /// <summary>
    /// Killed at 0.5 s, the sequence either leaves x at 0.5 and y untouched, or jumps to the end of
    /// its steps and fires their completions in timeline order, its own last.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0f, "")]
    [InlineData(true, 1f, 1f, "first,callback,done")]
    public async Task killing_a_sequence_by_id_stops_or_finishes_every_step(bool complete, float x, float y, string events)
    {
        var first = _engine.To(() => _x, v => _x = v, 1f, 1f).OnComplete(() => _log.Add("first"));
        var sequence = _engine.Sequence()
            .Append(first)
            .AppendCallback(() => _log.Add("callback"))
            .Append(_engine.To(() => _y, v => _y = v, 1f, 1f))
            .SetId("BigImage")
            .OnComplete(() => _log.Add("done"));
        _engine.Tick(0.5f, 0.5f);

        // The count is 1 because the sequence counts as a single match; the tweens inside it are
        // not added.
        Assert.Equal(1, _engine.Kill("BigImage", complete));
        _engine.Tick(1f, 1f);

        Assert.Equal((x, y), (_x, _y));
        Assert.Equal(events, string.Join(",", _log));
        Assert.False(first.IsActive);
        // Waiting on something that has already ended still gives the outcome: true if it
        // completed, false if it was killed short.
        Assert.Equal(complete, await first.WaitForCompletion());
        Assert.Equal(complete, await sequence.WaitForCompletion());
    }

    [Fact]
    public void a_tween_killed_inside_a_sequence_stops_while_the_rest_plays_on()
    {
        var inner = _engine.To(() => _x, v => _x = v, 1f, 1f);
        _engine.Sequence()
            .Append(inner)
            .Join(_engine.To(() => _y, v => _y = v, 1f, 1f));
        _engine.Tick(0.5f, 0.5f);

        // The killed step keeps x at 0.5, but its place on the timeline does not hold up the
        // joined tween, which reaches 1.
        inner.Kill();
        _engine.Tick(0.5f, 0.5f);

        Assert.Equal((0.5f, 1f), (_x, _y));
    }

    [Fact]
    public void only_fresh_finite_tweens_go_into_a_sequence_that_has_not_started()
    {
        var started = _engine.To(() => _x, v => _x = v, 1f, 1f);
        var nested = _engine.To(() => _x, v => _x = v, 1f, 1f);
        _engine.Sequence().Append(nested);
        var playing = _engine.Sequence().AppendInterval(1f);
        // This tick starts both the loose tween and the playing sequence. The sequence under test
        // is created after it, so the refusals below come from the tweens handed in and not from a
        // sequence already under way.
        _engine.Tick(0.1f, 0.1f);
        var sequence = _engine.Sequence();

        Assert.Throws<InvalidOperationException>(() => sequence.Append(started));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(nested));
        // An endless tween has no end from which a later step could be placed.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(_engine.To(() => _y, v => _y = v, 1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
        Assert.Throws<InvalidOperationException>(() => playing.AppendInterval(1f));
    }
}

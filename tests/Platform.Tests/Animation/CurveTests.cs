/*
 * Checks AnimationCurve.Evaluate against values worked out by hand for cubic Hermite segments.
 * Times outside the keys must give the nearest end value.
 */
using Platform.Animation;

namespace Platform.Tests;

public sealed class CurveTests
{
    /// <summary>
    /// Flat tangents reduce the segment to 3t^2 - 2t^3, so 0.25 gives 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void flat_tangents_from_zero_to_one_give_smooth_step(float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// Halfway through a segment the value is the mean of its ends plus length / 8 times the out
    /// tangent minus the in tangent. Time 1 gives 2 + 2 / 8 * 2 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 2.5f)]
    [InlineData(2f, 4f)]
    [InlineData(2.5f, 2.75f)]
    [InlineData(3f, 1f)]
    [InlineData(9f, 1f)]
    public void segments_of_different_lengths_scale_their_tangents(float time, float expected)
    {
        var curve = new AnimationCurve(
            new Keyframe(2f, 4f),
            new Keyframe(0f, 0f, OutTangent: 2f),
            new Keyframe(3f, 1f, InTangent: -2f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void keys_are_kept_in_time_order_and_matching_tangents_make_a_line()
    {
        var line = new AnimationCurve(new Keyframe(1f, 1f, 1f, 1f), new Keyframe(0f, 0f, 1f, 1f));

        Assert.Equal(2, line.KeyCount);
        Assert.Equal(0f, line[0].Time);
        Assert.Equal(0.3f, line.Evaluate(0.3f), 5);
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f)).Evaluate(0f));
    }
}

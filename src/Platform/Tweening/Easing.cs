/*
 * Shapes a tween's progress within one pass: Tween.RenderAt passes in linear progress, already
 * mirrored on backward yoyo passes, and hands the result to RenderPass.
 */
namespace Platform.Tweening;

/// <summary>Maps linear progress in [0, 1] to eased progress; both ends are exact.</summary>
public static class Easing
{
    /// <summary>How far the back eases overshoot (about 10 %).</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>
    /// One elastic swing takes 0.3 of the pass, as 10t must grow by 3 for a full turn.
    /// </summary>
    private const float ElasticFrequency = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        // Pins the end: the elastic formula alone would give about 1.0005 at 1.
        if (t >= 1f)
        {
            return 1f;
        }

        // Back and elastic results can leave [0, 1]: InBack gives about -0.088 at 0.5. Both
        // InOutCubic branches meet at 0.5.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(2f - 2f * t) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * (t - 1f) * (t - 1f),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticFrequency) + 1f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    /// <summary>
    /// Keeps the sign of x, which OutBack relies on because its t - 1 is negative.
    /// </summary>
    private static float Cube(float x) => x * x * x;
}

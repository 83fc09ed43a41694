namespace Platform.Tweening;

/// <summary>
/// The shape of a punch: a number of swings (vibrato) over the pass, shrinking linearly to rest.
/// Swings away from the punch direction are scaled by elasticity (0: none, 1: as far as towards it).
/// </summary>
public static class PunchOscillation
{
    public static float Evaluate(float t, int vibrato, float elasticity)
    {
        var swing = MathF.Sin(t * vibrato * MathF.PI) * (1f - t);
        return swing < 0f ? swing * elasticity : swing;
    }
}

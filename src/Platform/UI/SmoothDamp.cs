/*
 * Moves a value one time step towards a target, while the caller keeps the velocity between calls
 * and passes it back by reference.
 */
namespace Platform.UI;

/// <summary>A critically damped approach to a target that arrives in about the smoothing time without overshooting.</summary>
internal static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (smoothTime <= 0f || deltaTime <= 0f)
        {
            velocity = 0f;
            return smoothTime <= 0f ? target : current;
        }

        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var offset = current - target;
        var pull = (velocity + (omega * offset)) * deltaTime;
        velocity = (velocity - (omega * pull)) * decay;
        var next = target + ((offset + pull) * decay);
        // True when a rising value has passed the target or a falling one has reached or passed
        // it; snapping there and clearing the velocity prevents swinging back.
        if ((target - current > 0f) == (next > target))
        {
            velocity = 0f;
            return target;
        }

        return next;
    }
}

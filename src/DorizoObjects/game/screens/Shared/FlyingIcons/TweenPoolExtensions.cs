/*
 * Both overloads give each icon a start delay that grows by a fixed amount and leave the flight to
 * Fly; one repeats a single source, the other takes a source per icon. With three icons and an
 * increase of 0.1 the delays are 0, 0.1 and 0.2, so the last lands at duration plus 0.2. A count
 * of zero or an empty array starts nothing.
 */
using System.Numerics;
using Platform.Tweening;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>Staggered flights of pooled icons: each icon waits at its source, flies to the target and goes back to its pool when it lands.</summary>
public static class TweenPoolExtensions
{
    public static void AnimateRTMovement(this TweenPoolUI pool, string id, Vector3 sourcePos, Vector3 targetPos, float duration, int count, float delayIncreaseAmount)
    {
        ArgumentNullException.ThrowIfNull(pool);
        var delay = 0f;
        for (var i = 0; i < count; i++)
        {
            Fly(pool, id, sourcePos, targetPos, duration, delay);
            delay += delayIncreaseAmount;
        }
    }

    public static void AnimateRTMovement(this TweenPoolUI pool, string id, Vector3[] sourcePos, Vector3 targetPos, float duration, float delayIncreaseAmount)
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(sourcePos);
        var delay = 0f;
        foreach (var source in sourcePos)
        {
            Fly(pool, id, source, targetPos, duration, delay);
            delay += delayIncreaseAmount;
        }
    }

    private static void Fly(TweenPoolUI pool, string id, Vector3 source, Vector3 target, float duration, float delay)
    {
        // The icon leaves the pool and is active at its source at once, even while its delay runs;
        // it goes back under the same id on completion.
        var icon = pool.Get(id);
        icon.Transform.Position = source;
        icon.Transform.MoveTo(target, duration).SetDelay(delay).OnComplete(() => pool.Release(id, icon));
    }
}

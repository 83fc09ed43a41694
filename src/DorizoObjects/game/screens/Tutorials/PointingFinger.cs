/*
 * Animates the tutorial's pointing hand with endless tween sequences on its own rect. For a bob,
 * callers run Stop, Point and StartIdle in that order, because StartIdle takes the position it
 * finds as the resting place; Pan sets its own start instead.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The hand of a tutorial: it bobs where it points, or sweeps left and right to show a pan. Every hand shares the
/// tween id <see cref="TweenId"/>, so stopping one stops them all.
/// </summary>
public sealed class PointingFinger : Behaviour
{
    public const string TweenId = "PointingFinger";
    public const float PanReach = 400f;
    public const float PanSeconds = 1f;

    public float displacement = 30f;
    public float duration = 0.6f;
    public Ease zoomInEase = Ease.Linear;
    public Ease zoomOutEase = Ease.Linear;

    private RectTransform Rect => GetComponent<RectTransform>() ?? throw new InvalidOperationException("The pointing finger has no rect.");

    public void Point(Vector3 position) => UiPlacement.PlaceAt(Transform, position);

    public void StartIdle()
    {
        GameObject.SetActive(true);
        var rect = Rect;
        // Read once, before the tween moves the rect: starting again in mid-bob would take a
        // raised position as rest and let the hand drift upwards.
        var rest = rect.AnchoredPosition;
        var up = rest + new Vector2(0f, displacement);
        // With the defaults, a hand resting at y 100 rises to 130 and returns in 1.2 seconds;
        // ending at rest makes the restart seamless.
        Tweens.Sequence()
            .Append(rect.AnchorMoveTo(up, duration).SetEase(zoomInEase))
            .Append(rect.AnchorMoveTo(rest, duration).SetEase(zoomOutEase))
            .SetLoops(-1, LoopType.Restart)
            .SetId(TweenId);
    }

    public void Pan()
    {
        GameObject.SetActive(true);
        var rect = Rect;
        // Replaces any position given by Point.
        rect.AnchoredPosition = new Vector2(-PanReach, 0f);
        Tweens.Sequence()
            .Append(rect.AnchorMoveTo(new Vector2(PanReach, 0f), PanSeconds).SetEase(Ease.Linear))
            .Append(rect.AnchorMoveTo(new Vector2(-PanReach, 0f), PanSeconds).SetEase(Ease.Linear))
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .SetId(TweenId);
    }

    public void Stop()
    {
        Tweens.Kill(TweenId);
        GameObject.SetActive(false);
    }
}

/*
 * Each extension method hands Tweens.To a getter and setter over a live property, an end value and
 * a duration, then tags the tween with the component it was called on. The tween comes back to the
 * caller, who can hold or configure it further. Nothing here stops an earlier tween, so two
 * running on the same property both keep writing it.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Tweening;

namespace Platform.UI;

/// <summary>
/// Tweens of UI values on the process-wide engine. Each has the component as its target, so it
/// ends without completing once the object is destroyed, and <see cref="Tweens.KillTarget"/> with
/// the component stops it.
/// </summary>
public static class UiTweens
{
    public static ValueTween<float> FillTo(this Image image, float amount, float duration) =>
        Tweens.To(() => image.FillAmount, value => image.FillAmount = value, amount, duration).SetTarget(image);

    /// <summary>
    /// Alpha lives inside Color, so the setter reads the current colour again and replaces only its
    /// alpha; a red or green changed elsewhere during the fade is kept. ColorTo writes all of
    /// Color, alpha included, so the two compete when run together.
    /// </summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, duration).SetTarget(graphic);

    public static ValueTween<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, color, duration).SetTarget(graphic);

    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, duration).SetTarget(group);

    public static ValueTween<Vector2> AnchorMoveTo(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, anchoredPosition, duration).SetTarget(rect);

    public static ValueTween<Vector2> ScrollTo(this ScrollRect scroll, Vector2 normalizedPosition, float duration) =>
        Tweens.To(() => scroll.NormalizedPosition, value => scroll.NormalizedPosition = value, normalizedPosition, duration).SetTarget(scroll);

    public static ValueTween<float> ScrollHorizontallyTo(this ScrollRect scroll, float normalizedX, float duration) =>
        Tweens.To(() => scroll.HorizontalNormalizedPosition, value => scroll.HorizontalNormalizedPosition = value, normalizedX, duration)
            .SetTarget(scroll);
}

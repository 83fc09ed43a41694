using System.Numerics;
using Platform.Scene;
using Platform.Tweening;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The opening and closing of every popup: its content grows from 40 % to full size with an overshoot and shrinks
/// back with a swell first. The tweens carry no id.
/// </summary>
public static class PopupTweens
{
    public const float OpenSeconds = 0.5f;
    public const float CloseSeconds = 0.5f;

    public static readonly Vector3 ClosedScale = new(0.4f, 0.4f, 0.4f);

    public static void Reset(Transform content)
    {
        ArgumentNullException.ThrowIfNull(content);
        content.LocalScale = ClosedScale;
    }

    public static Tween Open(Transform content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return content.ScaleTo(Vector3.One, OpenSeconds).SetEase(Ease.OutBack);
    }

    public static Tween Close(Transform content, float seconds = CloseSeconds)
    {
        ArgumentNullException.ThrowIfNull(content);
        return content.ScaleTo(ClosedScale, seconds).SetEase(Ease.InBack);
    }
}

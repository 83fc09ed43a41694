using System.Numerics;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>Where a tutorial's message goes beside the object it talks about, so that the object stays in sight.</summary>
public static class MessagePlacement
{
    public const float Gap = 24f;

    /// <summary>
    /// The message's centre: above the object when the visible area has room for it there, else below the hand that
    /// points up at the object's lower edge; sideways it stays inside the visible area.
    /// </summary>
    public static Vector2 Beside(UiRect target, Vector2 messageSize, UiRect visible, float handLength)
    {
        var half = messageSize / 2f;
        var x = MathF.Min(MathF.Max(target.Center.X, visible.X + half.X), visible.Max.X - half.X);
        var above = target.Max.Y + Gap + half.Y;
        if (above + half.Y <= visible.Max.Y)
            return new Vector2(x, above);
        return new Vector2(x, target.Y - handLength - Gap - half.Y);
    }

    /// <summary>The rectangle a UI element covers in world space, its scale included.</summary>
    public static UiRect WorldRect(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var corners = rect.GetWorldCorners();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return UiRect.FromMinMax(min, max);
    }
}

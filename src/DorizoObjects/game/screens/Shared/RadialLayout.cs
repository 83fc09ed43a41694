using System.Numerics;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// Places all its children, active or not, on an arc around its centre: child i at the angle
/// <see cref="StartAngle"/> + i × (<see cref="MaxAngle"/> − <see cref="MinAngle"/>) / (n − 1) degrees and
/// <see cref="fDistance"/> away. A single child goes to the start angle.
/// </summary>
public sealed class RadialLayout : LayoutGroup
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public float fDistance;
    public float MinAngle;
    public float MaxAngle;
    public float StartAngle;

    public override void SetLayout()
    {
        var children = LayoutChildren(includeInactive: true);
        var step = children.Count > 1 ? (MaxAngle - MinAngle) / (children.Count - 1) : 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var radians = (StartAngle + (i * step)) * MathF.PI / 180f;
            var child = children[i];
            var size = child.Size;
            child.AnchorMin = Centre;
            child.AnchorMax = Centre;
            child.Pivot = Centre;
            child.SizeDelta = size;
            child.AnchoredPosition = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * fDistance;
        }
    }
}

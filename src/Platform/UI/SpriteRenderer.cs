using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A sprite placed in the world by its transform, at one world unit per texture pixel, around the
/// sprite's pivot. World pictures are drawn through the main camera, behind every canvas, by
/// <see cref="SortingOrder"/> and then hierarchy order.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    private DrawCommandCache Commands { get; } = new();

    internal void Draw(DrawList list, Camera? camera)
    {
        if (Sprite is null || Color.A <= 0f)
            return;
        var scale = Transform.LossyScale;
        var size = Sprite.NativeSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var unitsPerPixel = camera is null ? 1f : camera.OrthographicSize / (ReferenceCanvas.Height / 2f);
        var pivotScreen = camera?.WorldToScreenPoint(Transform.Position) is { } p
            ? new Vector2(p.X, p.Y)
            : UiSpace.WorldToScreen(new Vector2(Transform.Position.X, Transform.Position.Y));
        var screenSize = size / unitsPerPixel;
        var pivotInRect = new Vector2(Sprite.Pivot.X, 1f - Sprite.Pivot.Y);
        var destination = new Rect(pivotScreen.X - (pivotInRect.X * screenSize.X), pivotScreen.Y - (pivotInRect.Y * screenSize.Y), screenSize.X, screenSize.Y);
        var rotation = -Transform.RotationZ;
        if (!ScreenPlacement.Turned(destination, pivotInRect, rotation).Overlaps(ReferenceCanvas.Bounds))
            return;
        list.Add(Commands.Sprite(0, Sprite.Texture, Sprite.Region, destination, Color, pivotInRect, rotation));
    }
}

using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A texture made at run time (a video's frames, a downloaded picture) drawn whole over the rectangle, tinted by
/// <see cref="Graphic.Color"/>. Without a texture, or once it is released, nothing is drawn.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    internal override void Draw(DrawList list, UiDrawContext context)
    {
        var tint = DrawColor(Color, context);
        if (Texture is not { IsReleased: false } texture || tint.A <= 0f)
            return;
        var placement = Placement();
        var source = new Rect(0f, 0f, texture.Width, texture.Height);
        if (!context.Shows(placement.Bounds))
            return;
        list.Add(Commands.Sprite(0, texture.Id, source, placement.Destination, tint, placement.Pivot, placement.Rotation));
    }
}

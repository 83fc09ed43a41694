using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// The draw commands of one graphic, one per slot, made once and updated in place at every draw, so that drawing a
/// frame makes no new commands. A command handed out is good until the graphic draws again.
/// </summary>
internal sealed class DrawCommandCache
{
    private readonly List<DrawCommand?> _slots = [];

    public SpriteCommand Sprite(int slot, TextureId texture, Rect source, Rect destination, Color tint, Vector2 pivot, float rotation)
    {
        var command = Slot(slot, static () => new SpriteCommand(default, default, default, default));
        Place(command, texture, source, destination, tint, pivot, rotation);
        return command;
    }

    public SlicedSpriteCommand Sliced(int slot, TextureId texture, Rect source, ScreenPlacement placement, Color tint, Edges border, bool fillCenter, float borderScale)
    {
        var command = Slot(slot, static () => new SlicedSpriteCommand(default, default, default, default, default));
        Place(command, texture, source, placement.Destination, tint, placement.Pivot, placement.Rotation);
        command.Border = border;
        command.FillCenter = fillCenter;
        command.BorderScale = borderScale;
        return command;
    }

    public FilledSpriteCommand Filled(int slot, TextureId texture, Rect source, ScreenPlacement placement, Color tint, FillMethod method, float amount,
        FillOrigin origin, bool clockwise)
    {
        var command = Slot(slot, static () => new FilledSpriteCommand(default, default, default, default, default, default));
        Place(command, texture, source, placement.Destination, tint, placement.Pivot, placement.Rotation);
        command.Method = method;
        command.Amount = amount;
        command.Origin = origin;
        command.Clockwise = clockwise;
        return command;
    }

    /// <summary>One line of text, placed and unwrapped.</summary>
    public TextCommand Text(int slot, string text, float fontSize, Color color, Rect box)
    {
        var command = Slot(slot, static () => new TextCommand(string.Empty, default, default, default) { Wrap = false });
        command.Text = text;
        command.FontSize = fontSize;
        command.Color = color;
        command.Box = box;
        return command;
    }

    private static void Place(ImageCommand command, TextureId texture, Rect source, Rect destination, Color tint, Vector2 pivot, float rotation)
    {
        command.Texture = texture;
        command.Source = source;
        command.Destination = destination;
        command.Tint = tint;
        command.Pivot = pivot;
        command.Rotation = rotation;
    }

    // A slot keeps one kind of command: an image that switches between plain, sliced and filled gets a new one.
    private T Slot<T>(int slot, Func<T> make)
        where T : DrawCommand
    {
        while (_slots.Count <= slot)
            _slots.Add(null);
        if (_slots[slot] is T kept)
            return kept;
        var made = make();
        _slots[slot] = made;
        return made;
    }
}

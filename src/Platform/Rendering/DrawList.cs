namespace Platform.Rendering;

/// <summary>
/// What one frame shows, as an ordered list of commands in canvas pixels. Whoever builds the
/// frame clears and refills it; the renderer walks it front to back.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private int _clipDepth;

    public Color Background { get; set; } = Color.Black;
    public IReadOnlyList<DrawCommand> Commands => _commands;

    public void Clear()
    {
        _commands.Clear();
        _clipDepth = 0;
    }

    public void Add(DrawCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        switch (command)
        {
            case ClipCommand:
                _clipDepth++;
                break;
            case EndClipCommand when _clipDepth == 0:
                throw new InvalidOperationException("EndClip without a matching Clip");
            case EndClipCommand:
                _clipDepth--;
                break;
        }
        _commands.Add(command);
    }

    public void Sprite(TextureId texture, Rect source, Rect destination, Color tint) =>
        Add(new SpriteCommand(texture, source, destination, tint));

    public void Rectangle(Rect destination, Color color) => Add(new RectCommand(destination, color));

    public void Text(string text, float fontSize, Color color, Rect box,
        HorizontalAlignment horizontal = HorizontalAlignment.Left, VerticalAlignment vertical = VerticalAlignment.Top, bool wrap = true) =>
        Add(new TextCommand(text, fontSize, color, box) { Horizontal = horizontal, Vertical = vertical, Wrap = wrap });

    public void Clip(Rect area) => Add(new ClipCommand(area));

    public void EndClip() => Add(new EndClipCommand());
}

namespace Platform.Rendering;

/// <summary>
/// What one frame shows, as an ordered list of commands in canvas pixels. Whoever builds the
/// frame clears and refills it; the renderer walks it front to back.
/// </summary>
public sealed class DrawList
{
    private static readonly EndClipCommand EndClipAlways = new();

    private readonly List<DrawCommand> _commands = [];

    // The clips of the last fill, in order, handed out again for the same areas.
    private readonly List<ClipCommand> _clips = [];
    private int _clipsUsed;
    private int _clipDepth;

    public Color Background { get; set; } = Color.Black;
    public IReadOnlyList<DrawCommand> Commands => _commands;

    public void Clear()
    {
        _commands.Clear();
        _clipsUsed = 0;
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

    public void Clip(Rect area)
    {
        if (_clipsUsed == _clips.Count)
            _clips.Add(new ClipCommand(area));
        else if (_clips[_clipsUsed].Area != area)
            _clips[_clipsUsed] = new ClipCommand(area);
        Add(_clips[_clipsUsed++]);
    }

    public void EndClip() => Add(EndClipAlways);
}

namespace Platform.Rendering;

/// <summary>
/// A run of text laid out inside <see cref="Box"/>; lines break at '\n' and, when wrapping, at the box width. The graphic
/// that made a command may update it for a later frame, so a command is good until its list is filled again.
/// </summary>
public sealed record TextCommand(string Text, float FontSize, Color Color, Rect Box) : DrawCommand
{
    public string Text { get; internal set; } = Text;
    public float FontSize { get; internal set; } = FontSize;
    public Color Color { get; internal set; } = Color;
    public Rect Box { get; internal set; } = Box;
    public HorizontalAlignment Horizontal { get; internal set; } = HorizontalAlignment.Left;
    public VerticalAlignment Vertical { get; internal set; } = VerticalAlignment.Top;
    public bool Wrap { get; internal set; } = true;
}

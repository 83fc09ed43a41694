namespace Platform.Rendering;

/// <summary>A run of text laid out inside <see cref="Box"/>; lines break at '\n' and, when wrapping, at the box width.</summary>
public sealed record TextCommand(string Text, float FontSize, Color Color, Rect Box) : DrawCommand
{
    public HorizontalAlignment Horizontal { get; init; } = HorizontalAlignment.Left;
    public VerticalAlignment Vertical { get; init; } = VerticalAlignment.Top;
    public bool Wrap { get; init; } = true;
}

namespace Platform.Rendering;

/// <summary>A solid rectangle.</summary>
public sealed record RectCommand(Rect Destination, Color Color) : DrawCommand;

namespace Platform.Rendering;

/// <summary>Starts clipping: until the matching <see cref="EndClipCommand"/>, nothing is drawn outside <see cref="Area"/> (nested clips intersect).</summary>
public sealed record ClipCommand(Rect Area) : DrawCommand;

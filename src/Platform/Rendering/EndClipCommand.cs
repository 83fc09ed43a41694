namespace Platform.Rendering;

/// <summary>Ends the innermost <see cref="ClipCommand"/>.</summary>
public sealed record EndClipCommand : DrawCommand;

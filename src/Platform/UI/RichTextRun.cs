using Platform.Rendering;

namespace Platform.UI;

/// <summary>A stretch of text with one style: a colour override (or none), bold, and the id of the link it belongs to.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, bool Bold, string? LinkId);

using Platform.Rendering;

namespace Platform.UI;

/// <summary>A laid-out piece of one line of rich text: its screen box (one line high) and its style.</summary>
public readonly record struct TextPiece(string Text, Rect Box, Color? Color, bool Bold, string? LinkId);

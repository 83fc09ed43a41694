using System.Numerics;

namespace Platform.Rendering;

/// <summary>One laid-out line: its text and the canvas point where its first glyph's em box starts.</summary>
public readonly record struct TextLine(string Text, Vector2 Position, float Width);

using System.Globalization;

namespace Platform.Rendering;

/// <summary>
/// A fixed advance per character, close enough to a sans-serif font for layout without a window.
/// Counts text elements, so a letter with a combining mark is one character.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public const float AdvancePerEm = 0.55f;
    public const float LineHeightPerEm = 1.2f;

    public float MeasureWidth(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? 0f : new StringInfo(text).LengthInTextElements * AdvancePerEm * fontSize;

    public float LineHeight(float fontSize) => LineHeightPerEm * fontSize;
}

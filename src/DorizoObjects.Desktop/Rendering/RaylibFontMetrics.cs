using Platform.Rendering;
using Raylib_cs;

namespace DorizoObjects.Desktop.Rendering;

/// <summary>Text sizes measured with the font the renderer draws with, so layout and drawing agree.</summary>
internal sealed class RaylibFontMetrics(Font font) : IFontMetrics
{
    public const float LetterSpacing = 0f;

    public float MeasureWidth(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? 0f : Raylib.MeasureTextEx(font, text, fontSize, LetterSpacing).X;

    public float LineHeight(float fontSize) => ApproximateFontMetrics.LineHeightPerEm * fontSize;
}

using System.Globalization;
using Platform.Rendering;
using Platform.UI;

namespace DorizoObjects.Tests.Screens;

/// <summary>
/// Text widths close to the window's font as drawn: it takes about 0.41 of the font size per character in both
/// shipped languages, and 0.45 leaves some room. The headless approximation is wider and would fail texts that fit.
/// </summary>
public sealed class DesktopFontWidths : IFontMetrics
{
    private const float AdvancePerSize = 0.45f;

    public static DesktopFontWidths Instance { get; } = new();

    public float MeasureWidth(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? 0f : new StringInfo(text).LengthInTextElements * AdvancePerSize * fontSize;

    public float LineHeight(float fontSize) => ApproximateFontMetrics.LineHeightPerEm * fontSize;

    /// <summary>What is wrong when <paramref name="text"/> is laid out in <paramref name="label"/>'s box, or null when it fits.</summary>
    public static string? Misfit(Label label, string text)
    {
        ArgumentNullException.ThrowIfNull(label);
        var box = label.GetComponent<RectTransform>()!.Size;
        var pieces = RichTextLayout.Layout([new RichTextRun(text, null, false, null)], label.FontSize, new Rect(0f, 0f, box.X, box.Y),
            HorizontalAlignment.Center, VerticalAlignment.Middle, label.Wrap, Instance);
        var lines = pieces.GroupBy(piece => piece.Box.Y).ToList();
        var widest = lines.Count == 0 ? 0f : lines.Max(line => line.Sum(piece => piece.Box.Width));
        const float Slack = 0.5f;
        return lines.Count * Instance.LineHeight(label.FontSize) > box.Y + Slack || widest > box.X + Slack
            ? $"{lines.Count} lines, {widest:0} px wide, in {box.X:0}x{box.Y:0} at {label.FontSize}"
            : null;
    }
}

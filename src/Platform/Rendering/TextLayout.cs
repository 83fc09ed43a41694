/*
 * Splits text into lines first and positions them second, because vertical alignment needs the
 * final line count. Layout wraps each paragraph through Wrap, or keeps it whole, then measures
 * each line to align it in the box. Widths and line heights come from the given metrics, and
 * nothing is clipped to the box.
 */
using System.Numerics;
using System.Text;

namespace Platform.Rendering;

/// <summary>Breaks a text command into lines and places them inside its box.</summary>
public static class TextLayout
{
    public static IReadOnlyList<TextLine> Layout(TextCommand text, IFontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(metrics);
        if (string.IsNullOrEmpty(text.Text) || text.FontSize <= 0f)
            return [];

        var lines = new List<string>();
        foreach (var paragraph in text.Text.Replace("\r\n", "\n").Split('\n'))
        {
            if (text.Wrap)
                Wrap(paragraph, text.FontSize, text.Box.Width, metrics, lines);
            else
                lines.Add(paragraph);
        }

        var lineHeight = metrics.LineHeight(text.FontSize);
        var blockHeight = lines.Count * lineHeight;
        var top = text.Vertical switch
        {
            VerticalAlignment.Middle => text.Box.Y + (text.Box.Height - blockHeight) / 2f,
            VerticalAlignment.Bottom => text.Box.Bottom - blockHeight,
            _ => text.Box.Y,
        };
        // Centres the em box within the line: a line height of 30 at font size 20 moves the text
        // down by 5.
        var glyphOffset = (lineHeight - text.FontSize) / 2f;

        var placed = new List<TextLine>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = metrics.MeasureWidth(lines[i], text.FontSize);
            var x = text.Horizontal switch
            {
                HorizontalAlignment.Center => text.Box.X + (text.Box.Width - width) / 2f,
                HorizontalAlignment.Right => text.Box.Right - width,
                _ => text.Box.X,
            };
            placed.Add(new TextLine(lines[i], new Vector2(x, top + i * lineHeight + glyphOffset), width));
        }
        return placed;
    }

    // Greedy word wrap; a word longer than the box is split between characters.
    private static void Wrap(string paragraph, float fontSize, float maxWidth, IFontMetrics metrics, List<string> lines)
    {
        var line = new StringBuilder();
        // Repeated spaces yield empty words, which keep inner spacing; at the start of a line they
        // leave it empty, so leading spaces vanish.
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (metrics.MeasureWidth(candidate, fontSize) <= maxWidth)
            {
                line.Clear().Append(candidate);
                continue;
            }
            if (line.Length > 0)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            // Going by runes keeps surrogate pairs whole. A word that fits a line by itself also
            // passes through here, unsplit.
            foreach (var rune in word.EnumerateRunes())
            {
                var longer = line.ToString() + rune;
                // An empty line takes its first character whatever the width, so even a very
                // narrow box gets one character per line.
                if (line.Length > 0 && metrics.MeasureWidth(longer, fontSize) > maxWidth)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                line.Append(rune.ToString());
            }
        }
        // Added even when empty, so a blank paragraph still takes up a line.
        lines.Add(line.ToString());
    }
}

/*
 * Turns styled runs into positioned pieces of text in three stages. Tokens cuts the runs into
 * words, single spaces and breaks, BreakLines fills lines with them by measured width, and Merge
 * joins neighbours of equal style again so that a line yields few pieces. Layout then places the
 * lines from the top down and the pieces from left to right. No state is kept between calls, and
 * the widths come from the metrics passed in, at one font size for all runs.
 */
using System.Text;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Lays styled runs out in a screen box: lines break at '\n' and, when wrapping, between words
/// (a word wider than the box is split between letters); lines are aligned in the box.
/// </summary>
public static class RichTextLayout
{
    public static IReadOnlyList<TextPiece> Layout(IReadOnlyList<RichTextRun> runs, float fontSize, Rect box,
        HorizontalAlignment horizontal, VerticalAlignment vertical, bool wrap, IFontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(metrics);
        if (fontSize <= 0f)
            return [];

        // Without wrapping the limit is infinite, so no word is ever too wide and only '\n' ends a
        // line.
        var lines = BreakLines(runs, fontSize, wrap ? box.Width : float.PositiveInfinity, metrics);
        var lineHeight = metrics.LineHeight(fontSize);
        // There is at least one line, even for no runs, and a blank line yields no pieces but
        // still takes up its row.
        var blockHeight = lines.Count * lineHeight;
        // Three lines of 20 in a box 100 high start 20 below its top when centred. A block taller
        // than the box gets a negative offset and sticks out equally above and below.
        var top = vertical switch
        {
            VerticalAlignment.Middle => box.Y + ((box.Height - blockHeight) / 2f),
            VerticalAlignment.Bottom => box.Bottom - blockHeight,
            _ => box.Y,
        };

        var pieces = new List<TextPiece>();
        for (var row = 0; row < lines.Count; row++)
        {
            var merged = Merge(lines[row]);
            // Measured again on the merged text, so pieces are placed by the width of the joined
            // string, not by the sum of its tokens' widths.
            var widths = merged.Select(run => metrics.MeasureWidth(run.Text, fontSize)).ToArray();
            var x = horizontal switch
            {
                HorizontalAlignment.Center => box.X + ((box.Width - widths.Sum()) / 2f),
                HorizontalAlignment.Right => box.Right - widths.Sum(),
                _ => box.X,
            };
            for (var i = 0; i < merged.Count; i++)
            {
                var run = merged[i];
                pieces.Add(new TextPiece(run.Text, new Rect(x, top + (row * lineHeight), widths[i], lineHeight), run.Color, run.Bold, run.LinkId));
                x += widths[i];
            }
        }

        return pieces;
    }

    private static List<List<RichTextRun>> BreakLines(IReadOnlyList<RichTextRun> runs, float fontSize, float maxWidth, IFontMetrics metrics)
    {
        var lines = new List<List<RichTextRun>> { new() };
        var width = 0f;

        // Closes the current line, dropping its trailing spaces so that they do not shift centred
        // or right-aligned text, and opens an empty one.
        void NewLine()
        {
            var line = lines[^1];
            while (line.Count > 0 && line[^1].Text == " ")
                line.RemoveAt(line.Count - 1);
            lines.Add([]);
            width = 0f;
        }

        void Append(RichTextRun token, float tokenWidth)
        {
            lines[^1].Add(token);
            width += tokenWidth;
        }

        foreach (var (token, kind) in Tokens(runs))
        {
            switch (kind)
            {
                case TokenKind.Break:
                    NewLine();
                    continue;
                case TokenKind.Space:
                    // Spaces at the start of a line are dropped, so a wrapped line begins with its
                    // word; this also removes indentation after a '\n'.
                    if (lines[^1].Count > 0)
                        Append(token, metrics.MeasureWidth(token.Text, fontSize));
                    continue;
            }

            var wordWidth = metrics.MeasureWidth(token.Text, fontSize);
            // With a limit of 100 and 70 used, a word of 40 moves to the next line. The check for
            // a word already on the line keeps an overlong word from leaving a blank line before
            // it.
            if (width + wordWidth > maxWidth && lines[^1].Exists(part => part.Text != " "))
                NewLine();
            if (wordWidth <= maxWidth)
            {
                Append(token, wordWidth);
                continue;
            }

            // Only a word wider than a whole line gets here, and it starts on an empty one. Going
            // by runes keeps surrogate pairs together. With letters 10 wide and a limit of 35,
            // eight letters split into 3, 3 and 2.
            var chunk = new StringBuilder();
            foreach (var rune in token.Text.EnumerateRunes())
            {
                var longer = chunk + rune.ToString();
                // A chunk takes at least one rune even if that rune alone is too wide; otherwise
                // empty lines would be added.
                if (chunk.Length > 0 && width + metrics.MeasureWidth(longer, fontSize) > maxWidth)
                {
                    Append(token with { Text = chunk.ToString() }, metrics.MeasureWidth(chunk.ToString(), fontSize));
                    NewLine();
                    chunk.Clear();
                }

                chunk.Append(rune.ToString());
            }

            // The remainder stays on the open line, so the text that follows continues right after
            // it.
            Append(token with { Text = chunk.ToString() }, metrics.MeasureWidth(chunk.ToString(), fontSize));
        }

        // Called for its trimming of the last line; the empty line it opens is then removed.
        NewLine();
        lines.RemoveAt(lines.Count - 1);
        return lines;
    }

    private static IEnumerable<(RichTextRun Token, TokenKind Kind)> Tokens(IReadOnlyList<RichTextRun> runs)
    {
        foreach (var run in runs)
        {
            var text = run.Text.Replace("\r\n", "\n");
            var start = 0;
            // Runs one step past the end so that a word ending the text is also returned: "ab c"
            // gives "ab", " " and "c". The end of a run ends a word too.
            for (var i = 0; i <= text.Length; i++)
            {
                if (i < text.Length && text[i] is not (' ' or '\n'))
                    continue;
                if (i > start)
                    yield return (run with { Text = text[start..i] }, TokenKind.Word);
                if (i < text.Length)
                    yield return (run with { Text = text[i].ToString() }, text[i] == '\n' ? TokenKind.Break : TokenKind.Space);
                start = i + 1;
            }
        }
    }

    private static List<RichTextRun> Merge(List<RichTextRun> line)
    {
        var merged = new List<RichTextRun>();
        foreach (var part in line)
        {
            // Equal in everything but the text means same style and link, so "ab", " " and "c" of
            // one link become a single piece "ab c", while a change of colour, weight or link
            // starts a new one.
            if (merged.Count > 0 && merged[^1] with { Text = part.Text } == part)
                merged[^1] = part with { Text = merged[^1].Text + part.Text };
            else
                merged.Add(part);
        }

        return merged;
    }

    private enum TokenKind
    {
        Word,
        Space,
        Break,
    }
}

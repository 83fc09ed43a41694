/*
 * Checks how TextLayout.Layout breaks a text into lines and positions them in a box. It uses
 * approximate metrics with a fixed width per character, so the expected widths and positions can
 * be worked out by hand and no font file is involved. A command goes in, and the tests read the
 * text, width and position of the lines that come out.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class TextLayoutTests
{
    // With the approximate metrics every character is 0.55 em wide: 11 px at size 20, lines 24 px apart.
    private static readonly IFontMetrics Metrics = new ApproximateFontMetrics();

    /// <summary>
    /// Ten characters are 110 px wide, so centring gives x = 10 + (234 - 110) / 2 = 72 and right
    /// alignment 10 + 234 - 110 = 134. Vertically the 24 px line starts at 20, 50 or 80, and the
    /// position lies 2 px lower, half of what the line height exceeds the font size by.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 10f, 22f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 72f, 52f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 134f, 82f)]
    public void places_the_line_inside_the_box_by_its_alignment(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        var text = new TextCommand("abcdefghij", 20f, Color.White, new Rect(10f, 20f, 234f, 84f)) { Horizontal = horizontal, Vertical = vertical };

        var line = Assert.Single(TextLayout.Layout(text, Metrics));

        Assert.Equal(110f, line.Width, 3);
        Assert.Equal(x, line.Position.X, 3);
        Assert.Equal(y, line.Position.Y, 3);
    }

    [Fact]
    public void wraps_at_words_within_the_box_width_and_keeps_explicit_line_breaks()
    {
        var text = new TextCommand("one two three four\nfive", 20f, Color.White, new Rect(0f, 0f, 100f, 200f));

        var lines = TextLayout.Layout(text, Metrics);

        // Nine characters (99 px) fit into 100 px. "one two" has seven, while "three four" has ten
        // and must break. The space at a break belongs to neither line.
        Assert.Equal(["one two", "three", "four", "five"], lines.Select(l => l.Text));
        Assert.All(lines, l => Assert.True(l.Width <= 100f, $"'{l.Text}' is {l.Width} px wide"));
        Assert.Equal([2f, 26f, 50f, 74f], lines.Select(l => l.Position.Y));
    }

    [Fact]
    public void splits_a_word_longer_than_the_box_between_letters()
    {
        var text = new TextCommand("Çekoslovakyalılaştıramadıklarımızdan", 20f, Color.White, new Rect(0f, 0f, 100f, 200f));

        var lines = TextLayout.Layout(text, Metrics);

        Assert.True(lines.Count > 1);
        // Joining the pieces gives back the word, so no hyphen is added and no letter is lost at a
        // split.
        Assert.Equal(text.Text, string.Concat(lines.Select(l => l.Text)));
        Assert.All(lines, l => Assert.True(l.Width <= 100f));
    }

    [Fact]
    public void without_wrapping_a_long_line_stays_whole()
    {
        var text = new TextCommand("Найди спрятанные предметы", 20f, Color.White, new Rect(0f, 0f, 50f, 50f)) { Wrap = false };

        // The text has 25 characters, 275 px in a box of 50, and still comes back as one line.
        var line = Assert.Single(TextLayout.Layout(text, Metrics));

        Assert.Equal(text.Text, line.Text);
    }

    [Theory]
    [InlineData("", 20f)]
    [InlineData("text", 0f)]
    public void nothing_to_draw_gives_no_lines(string content, float size)
    {
        Assert.Empty(TextLayout.Layout(new TextCommand(content, size, Color.White, new Rect(0f, 0f, 100f, 100f)), Metrics));
    }

    [Fact]
    public void approximate_metrics_count_a_letter_with_a_combining_mark_once()
    {
        // The combining dot is a char of its own but belongs to the letter before it, so both
        // texts measure two characters, 11 px at size 10.
        Assert.Equal(Metrics.MeasureWidth("ab", 10f), Metrics.MeasureWidth("a\u0307b", 10f));
    }
}

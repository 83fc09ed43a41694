/*
 * Checks rich text at three stages: RichTextParser turns markup into styled runs, RichTextLayout
 * breaks the runs into placed pieces, and Label draws those pieces and finds the link at a point.
 * The parser and layout tests need only ApproximateFontMetrics, so their expected numbers follow
 * from a fixed advance per character. The label tests go through UiFixture and read back the text
 * commands of one draw.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Support;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class RichTextTests : PlatformTest
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private readonly UiFixture _ui;

    public RichTextTests() => _ui = new UiFixture();

    /// <summary>
    /// Each row pairs markup with the exact runs expected, as text, colour, bold and link id. Tags
    /// that are not understood, such as &lt;i&gt;, a bad colour or a stray &lt;/b&gt;, stay in the
    /// text and do not split the run. In "&lt;b&gt;&lt;color=#FF0000&gt;x&lt;/color&gt;y&lt;/b&gt;"
    /// closing the colour leaves bold on, so y is bold without a colour. An unclosed &lt;b&gt;
    /// lasts to the end of the text.
    /// </summary>
    public static TheoryData<string, RichTextRun[]> Markup => new()
    {
        { "plain", [new("plain", null, false, null)] },
        { "a <b>bold</b> word", [new("a ", null, false, null), new("bold", null, true, null), new(" word", null, false, null)] },
        { "<color=#FF0000>red</color>", [new("red", Red, false, null)] },
        { "<color=#f00>red</color>", [new("red", Red, false, null)] },
        { "<color=red>red</color>", [new("red", Red, false, null)] },
        { "<color=#FF000080>half</color>", [new("half", Color.FromBytes(255, 0, 0, 128), false, null)] },
        { "<link=\"pp\">Privacy Policy</link> and <link=tos>Terms</link>",
            [new("Privacy Policy", null, false, "pp"), new(" and ", null, false, null), new("Terms", null, false, "tos")] },
        { "<b><color=#FF0000>x</color>y</b>", [new("x", Red, true, null), new("y", null, true, null)] },
        { "1 < 2 and <i>kept</i>", [new("1 < 2 and <i>kept</i>", null, false, null)] },
        { "<color=#XYZ>bad</color> </b>", [new("<color=#XYZ>bad</color> </b>", null, false, null)] },
        { "<b>open", [new("open", null, true, null)] },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void parses_bold_colour_and_links_and_keeps_anything_else_as_text(string text, RichTextRun[] runs)
    {
        Assert.Equal(runs, RichTextParser.Parse(text));
    }

    /// <summary>
    /// The box holds ten characters. "one two" takes seven and "one two three" would take thirteen,
    /// so the line breaks inside the bold run and the space there is dropped. "three four" fills
    /// the second line exactly. Lines are 12 apart at font size 10.
    /// </summary>
    [Fact]
    public void wraps_between_words_across_styles_and_aligns_each_line()
    {
        var metrics = new ApproximateFontMetrics();
        var runs = RichTextParser.Parse("one <b>two three</b> four");
        var box = new Rect(0, 0, 10 * ApproximateFontMetrics.AdvancePerEm * 10, 200);

        var pieces = RichTextLayout.Layout(runs, 10, box, HorizontalAlignment.Center, VerticalAlignment.Top, wrap: true, metrics);

        Assert.Equal(["one ", "two", "three", " four"], pieces.Select(piece => piece.Text));
        Assert.Equal([0f, 0f, 12f, 12f], pieces.Select(piece => piece.Box.Y));
        Assert.Equal([false, true, true, false], pieces.Select(piece => piece.Bold));
        // Centring measures "one two" over both pieces of the line, so the first piece starts at
        // half the width left over by the whole line.
        Assert.Equal((box.Width - metrics.MeasureWidth("one two", 10)) / 2f, pieces[0].Box.X, 1e-3f);
    }

    /// <summary>
    /// Four letters fit across the box, so ten letters without a space break into 4, 4 and 2.
    /// </summary>
    [Fact]
    public void a_word_wider_than_the_box_is_split_between_letters()
    {
        var metrics = new ApproximateFontMetrics();
        var box = new Rect(0, 0, 4 * ApproximateFontMetrics.AdvancePerEm * 10, 200);

        var pieces = RichTextLayout.Layout(RichTextParser.Parse("abcdefghij"), 10, box, HorizontalAlignment.Left, VerticalAlignment.Top, true, metrics);

        Assert.Equal(["abcd", "efgh", "ij"], pieces.Select(piece => piece.Text));
    }

    [Fact]
    public void finds_the_link_under_the_pointer()
    {
        var label = UiLayout.Box("Consent", _ui.CanvasObject.Transform, new Vector2(540, 960), new Vector2(1000, 200)).GameObject.AddComponent<Label>();
        label.FontSize = 40f;
        label.Text = "Read the <link=\"pp\">Privacy Policy</link> and the <link=\"tos\">Terms</link>.";
        // Drawing supplies the box of each link's text. Single also requires that neither link was
        // wrapped into several pieces.
        var texts = _ui.Draw().Commands.OfType<TextCommand>().ToList();
        var policy = texts.Single(text => text.Text == "Privacy Policy").Box;
        var terms = texts.Single(text => text.Text == "Terms").Box;

        Assert.Equal("pp", label.FindLinkAt(policy.Center));
        Assert.Equal("tos", label.FindLinkAt(terms.Center));
        // Five units left of the policy box lies in the plain "Read the " run, which has no link.
        Assert.Null(label.FindLinkAt(new Vector2(policy.X - 5, policy.Center.Y)));
    }

    [Fact]
    public void a_label_draws_its_runs_in_their_colours_and_bold_twice()
    {
        var label = UiLayout.Box("Title", _ui.CanvasObject.Transform, new Vector2(540, 960), new Vector2(1000, 200)).GameObject.AddComponent<Label>();
        label.Text = "<color=#FF0000>Hi</color> <b>you</b>";
        label.Color = Color.White.WithAlpha(0.5f);

        var texts = _ui.Draw().Commands.OfType<TextCommand>().ToList();

        // Bold text comes out as two commands with the same text, the second shifted to the right.
        // A run's own colour replaces the label's colour but keeps the label's alpha, so red is
        // drawn at 0.5.
        Assert.Equal(["Hi", " ", "you", "you"], texts.Select(text => text.Text));
        Assert.Equal(Red.WithAlpha(0.5f), texts[0].Color);
        Assert.Equal(Color.White.WithAlpha(0.5f), texts[1].Color);
        Assert.True(texts[3].Box.X > texts[2].Box.X);
    }
}

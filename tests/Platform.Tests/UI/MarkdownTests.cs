/*
 * Checks how Markdown becomes blocks of rich text markup, and how MarkdownText scrolls those
 * blocks and opens links. The first two tests call MarkdownBlocks directly; the last goes through
 * drawing and pointer input.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Support;
using Platform.UI;
using Platform.Web;

namespace Platform.Tests.UI;

public sealed class MarkdownTests : PlatformTest
{
    [Fact]
    public void headings_paragraphs_lists_emphasis_and_links_become_blocks_of_our_markup()
    {
        // The raw string drops the indentation of its closing quotes but keeps the two extra
        // spaces before "1.", which nest that item under "two" and give it a double indent.
        var blocks = MarkdownBlocks.From("""
            # Title

            Some **bold** and *soft* text with [a link](https://example.com/a).

            - one
            - two
              1. nested
            """);

        Assert.Equal(
        [
            new MarkdownBlock("<b>Title</b>", 1.5f, 0f),
            new MarkdownBlock($"Some <b>bold</b> and <color={MarkdownBlocks.EmphasisColor}>soft</color> text with <link=\"https://example.com/a\"><color={MarkdownBlocks.LinkColor}>a link</color></link>.", 1f, 0f),
            new MarkdownBlock("one", 1f, MarkdownBlocks.IndentStep, "•"),
            new MarkdownBlock("two", 1f, MarkdownBlocks.IndentStep, "•"),
            new MarkdownBlock("nested", 1f, 2 * MarkdownBlocks.IndentStep, "1."),
        ], blocks);
    }

    [Fact]
    public void html_our_own_tags_images_and_links_that_are_not_web_addresses_stay_plain_text()
    {
        var blocks = MarkdownBlocks.From("""
            <script>alert(1)</script> <b>loud</b> ![logo](https://example.com/logo.png) [disk](file:///etc/passwd)
            """);

        // Parsing the produced markup shows what would really be displayed: a tag that had
        // survived would come out as a bold or linked run.
        var runs = RichTextParser.Parse(string.Concat(blocks.Select(block => block.RichText)));
        Assert.All(runs, run => Assert.Null(run.LinkId));
        Assert.All(runs, run => Assert.False(run.Bold));
        // Assert.All also passes on an empty list, so these checks make sure the text was kept and
        // not dropped.
        Assert.Contains("logo", string.Concat(runs.Select(run => run.Text)), StringComparison.Ordinal);
        Assert.Contains("disk", string.Concat(runs.Select(run => run.Text)), StringComparison.Ordinal);
    }

    [Fact]
    public void a_long_text_scrolls_within_its_box_and_a_tapped_link_opens_through_the_link_opener()
    {
        var opened = new List<Uri>();
        // Collects the address in a list in place of opening it.
        LinkOpener.Opener = opened.Add;
        var ui = new UiFixture();
        var text = UiLayout.Box("Text", ui.CanvasObject.Transform, new Vector2(540, 960), new Vector2(600, 400)).GameObject.AddComponent<MarkdownText>();
        // Thirty paragraphs overfill the 400 unit box, and the link comes last, so it starts out
        // of view and is not drawn.
        text.Markdown = string.Join("\n\n", Enumerable.Range(1, 30).Select(i => $"Paragraph {i}")) + "\n\n[Open the store](https://example.com/store)";
        ui.Frame();
        ui.Draw();

        Assert.True(text.ContentHeight > 400f);
        Assert.DoesNotContain(Texts(ui), command => command.Text.StartsWith("Open", StringComparison.Ordinal));

        // An offset far beyond the end is brought back into range, as the check against
        // ContentHeight shows.
        text.ScrollOffset = float.MaxValue;
        var link = Texts(ui).First(command => command.Text.StartsWith("Open", StringComparison.Ordinal));
        Assert.True(text.ScrollOffset < text.ContentHeight);
        // Boxes of draw commands are already in screen space, so the point is not passed through
        // UiFixture.Screen.
        ui.Input.Down(link.Box.Center).NextFrame().Up(link.Box.Center);
        ui.RunInput();

        Assert.Equal(["https://example.com/store"], opened.Select(uri => uri.AbsoluteUri));
    }

    private static List<TextCommand> Texts(UiFixture ui) => [.. ui.Draw().Commands.OfType<TextCommand>()];
}

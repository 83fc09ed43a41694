/*
 * Parses markdown with Markdig and flattens its block tree into a list in document order. Add
 * walks the blocks recursively, carrying nesting depth and bullet down, while Inlines and Append
 * turn the inline tree of a heading or paragraph into rich text markup. Document text passes
 * through Literal on the way, so the tags in the result are the ones written here. Nothing is kept
 * between calls except the pipeline.
 */
using System.Text;
using Markdig;
using Markdig.Syntax;
using Markdig.Syntax.Inlines;

namespace Platform.UI;

/// <summary>
/// Turns markdown into the blocks <see cref="MarkdownText"/> draws: headings, paragraphs, list items (nested lists
/// indented), quotes and code as plain paragraphs, with strong text bold, emphasis coloured and links as
/// &lt;link&gt; runs. Raw HTML is dropped, images show only their description, and text that looks like our own
/// markup is broken up so a document cannot style itself.
/// </summary>
public static class MarkdownBlocks
{
    public const string EmphasisColor = "#7A4A12";
    public const string LinkColor = "#1D5FD0";
    public const float IndentStep = 48f;

    /// <summary>
    /// With HTML parsing off, raw tags reach Append as ordinary text, where Literal breaks them up.
    /// </summary>
    private static readonly MarkdownPipeline Pipeline = new MarkdownPipelineBuilder().DisableHtml().Build();

    public static IReadOnlyList<MarkdownBlock> From(string markdown)
    {
        ArgumentNullException.ThrowIfNull(markdown);
        var blocks = new List<MarkdownBlock>();
        foreach (var block in Markdown.Parse(markdown, Pipeline))
            Add(block, blocks, 0, "");
        return blocks;
    }

    /// <summary>
    /// Depth counts the enclosing lists: a top-level item is indented 48, an item of a list inside
    /// it 96. Block kinds without a case, such as thematic breaks, add nothing.
    /// </summary>
    private static void Add(Block block, List<MarkdownBlock> blocks, int depth, string bullet)
    {
        switch (block)
        {
            case HeadingBlock heading:
                blocks.Add(new MarkdownBlock("<b>" + Inlines(heading.Inline) + "</b>", heading.Level <= 1 ? 1.5f : heading.Level == 2 ? 1.25f : 1.1f, depth * IndentStep));
                break;
            case ParagraphBlock paragraph:
                blocks.Add(new MarkdownBlock(Inlines(paragraph.Inline), 1f, depth * IndentStep, bullet));
                break;
            // Code is not parsed for inlines, so its text comes from the raw lines.
            case LeafBlock { Inline: null } leaf when leaf is CodeBlock:
                blocks.Add(new MarkdownBlock(Literal(leaf.Lines.ToString()), 1f, depth * IndentStep, bullet));
                break;
            case ListBlock list:
                // Only the first number counts: a list starting at 3 shows 3, 4, 5 whatever the
                // source says next. Bullet lists have no start to parse and fall back to 1,
                // unused.
                var number = int.TryParse(list.OrderedStart, out var start) ? start : 1;
                foreach (var item in list.OfType<ListItemBlock>())
                {
                    var mark = list.IsOrdered ? number++ + "." : "•";
                    var first = true;
                    foreach (var child in item)
                    {
                        // The mark goes to the item's first block only; later ones share its
                        // indent without repeating it.
                        Add(child, blocks, depth + 1, first ? mark : "");
                        first = false;
                    }
                }
                break;
            // Must follow the list case, since a list is a container too. Quotes land here and
            // keep the depth they were given.
            case ContainerBlock container:
                foreach (var child in container)
                    Add(child, blocks, depth, bullet);
                break;
        }
    }

    private static string Inlines(ContainerInline? inlines)
    {
        var text = new StringBuilder();
        if (inlines is not null)
            Append(inlines, text);
        return text.ToString();
    }

    private static void Append(ContainerInline container, StringBuilder text)
    {
        foreach (var inline in container)
        {
            switch (inline)
            {
                case LiteralInline literal:
                    text.Append(Literal(literal.Content.ToString()));
                    break;
                case CodeInline code:
                    text.Append(Literal(code.Content));
                    break;
                case LineBreakInline:
                    // Soft and hard breaks alike become a space, leaving line breaking to the
                    // layout.
                    text.Append(' ');
                    break;
                // Has to precede the link cases, because Markdig uses one type for both; the
                // children hold the description.
                case LinkInline { IsImage: true } image:
                    Append(image, text);
                    break;
                // A link that fails the check falls through to the last case and keeps its text
                // without becoming clickable.
                case LinkInline link when LinkOpenerCheck(link.Url):
                    // A quote in the address would end the attribute early, so it is
                    // percent-encoded.
                    text.Append("<link=\"").Append(link.Url!.Replace("\"", "%22", StringComparison.Ordinal)).Append("\"><color=").Append(LinkColor).Append('>');
                    Append(link, text);
                    text.Append("</color></link>");
                    break;
                // Two or more delimiters mean strong; a single one reaches the next case and is
                // coloured.
                case EmphasisInline { DelimiterCount: >= 2 } strong:
                    text.Append("<b>");
                    Append(strong, text);
                    text.Append("</b>");
                    break;
                case EmphasisInline emphasis:
                    text.Append("<color=").Append(EmphasisColor).Append('>');
                    Append(emphasis, text);
                    text.Append("</color>");
                    break;
                case ContainerInline other:
                    Append(other, text);
                    break;
            }
        }
    }

    private static bool LinkOpenerCheck(string? url) => Web.LinkOpener.IsOpenable(url, out _);

    // A '<' followed by a space can never open one of our tags.
    private static string Literal(string text) => text.Replace("<", "< ", StringComparison.Ordinal);
}

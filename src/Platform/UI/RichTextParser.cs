/*
 * Turns a marked-up string into runs of equally styled text in one left-to-right pass. Parse
 * gathers characters in a buffer and hands whatever stands between a '<' and the next '>' to
 * Apply, which updates the colour stack, the link stack or the bold depth, or refuses the tag. The
 * buffer becomes a run under the style in force before the tag. Tags left open keep their effect
 * to the end of the text.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Text;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Reads the markup texts may carry: &lt;b&gt;, &lt;color=#RRGGBB&gt; (also #RGB, #RRGGBBAA and a few
/// colour names) and &lt;link="id"&gt;, each closed by its end tag. Anything else, including a tag
/// that does not parse or an end tag with nothing open, stays in the text as written.
/// </summary>
public static class RichTextParser
{
    private static readonly FrozenDictionary<string, Color> NamedColors = new Dictionary<string, Color>
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["orange"] = new(1f, 0.5f, 0f),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    public static IReadOnlyList<RichTextRun> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var runs = new List<RichTextRun>();
        var colors = new Stack<Color>();
        var links = new Stack<string>();
        var bold = 0;
        var pending = new StringBuilder();

        void Flush()
        {
            if (pending.Length == 0)
                return;
            // The top of each stack is the innermost open tag, so an inner colour or link hides
            // the outer one until it is closed.
            var run = new RichTextRun(pending.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0, links.Count > 0 ? links.Peek() : null);
            pending.Clear();
            // Giving the last run this text makes the record comparison test the style alone.
            // Equal styles are joined, so a refused tag, which also causes a flush, does not split
            // its surroundings: "1 <x> 2" stays one run.
            if (runs.Count > 0 && runs[^1] with { Text = run.Text } == run)
                runs[^1] = run with { Text = runs[^1].Text + run.Text };
            else
                runs.Add(run);
        }

        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close >= 0)
            {
                // Must come before Apply, or the text ahead of the tag would take the style that
                // the tag starts.
                Flush();
                if (Apply(text[(i + 1)..close], colors, links, ref bold))
                {
                    i = close + 1;
                    continue;
                }
            }

            // After a refused tag only its '<' is taken as text and the scan resumes at the next
            // character. In "<<b>" the tag "<b" is refused, then "<b>" is still found.
            pending.Append(text[i++]);
        }

        Flush();
        return runs;
    }

    /// <summary>
    /// Returns false with all state unchanged when the tag is not understood. An end tag touches
    /// only its own kind, so overlapping tags need not close in nesting order.
    /// </summary>
    private static bool Apply(string tag, Stack<Color> colors, Stack<string> links, ref int bold)
    {
        switch (tag.ToLowerInvariant())
        {
            case "b":
                bold++;
                return true;
            case "/b" when bold > 0:
                bold--;
                return true;
            case "/color" when colors.Count > 0:
                colors.Pop();
                return true;
            case "/link" when links.Count > 0:
                links.Pop();
                return true;
        }

        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(Unquote(tag[6..]), out var color))
        {
            colors.Push(color);
            return true;
        }

        if (tag.StartsWith("link=", StringComparison.OrdinalIgnoreCase) && Unquote(tag[5..]) is { Length: > 0 } id)
        {
            links.Push(id);
            return true;
        }

        return false;
    }

    /// <summary>
    /// The length check keeps a lone quote mark as it is; slicing it would throw.
    /// </summary>
    private static string Unquote(string value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private static bool TryParseColor(string value, out Color color)
    {
        if (NamedColors.TryGetValue(value, out color))
            return true;
        if (value.Length is 4 or 7 or 9 && value[0] == '#'
            && uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            // The lengths include the '#'. Multiplying by 17 doubles a hex digit, so #F80 gives
            // 255, 136, 0. In the longer forms the byte casts keep the low eight bits of each
            // shift.
            color = value.Length switch
            {
                4 => Color.FromBytes((byte)(((bits >> 8) & 0xF) * 17), (byte)(((bits >> 4) & 0xF) * 17), (byte)((bits & 0xF) * 17)),
                7 => Color.FromBytes((byte)(bits >> 16), (byte)(bits >> 8), (byte)bits),
                _ => Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits),
            };
            return true;
        }

        color = default;
        return false;
    }
}

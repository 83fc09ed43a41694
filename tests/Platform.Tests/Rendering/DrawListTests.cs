/*
 * Tests DrawList as an ordered recorder of drawing commands that also keeps track of open clips,
 * and the Rect intersection that nested clips rely on.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void keeps_commands_in_the_order_they_were_added_until_cleared()
    {
        var list = new DrawList();
        var area = new Rect(0f, 0f, 10f, 10f);

        list.Rectangle(area, Color.Black);
        list.Clip(area);
        list.Text("hi", 20f, Color.White, area);
        list.EndClip();

        Assert.Equal([typeof(RectCommand), typeof(ClipCommand), typeof(TextCommand), typeof(EndClipCommand)], list.Commands.Select(c => c.GetType()));
        list.Clear();
        Assert.Empty(list.Commands);
    }

    [Fact]
    public void an_unmatched_end_clip_is_refused_and_clear_forgets_open_clips()
    {
        var list = new DrawList();

        Assert.Throws<InvalidOperationException>(list.EndClip);
        list.Clip(new Rect(0f, 0f, 1f, 1f));
        list.Clear();
        // Clear dropped the open clip along with the commands, so this EndClip has no partner.
        Assert.Throws<InvalidOperationException>(list.EndClip);
    }

    [Fact]
    public void clips_intersect()
    {
        var outer = new Rect(0f, 0f, 100f, 100f);

        // The right and bottom edges are cut at 100, leaving 100 - 50 = 50 by 100 - 60 = 40. A
        // rectangle starting at x = 200 shares nothing and gives an empty result.
        Assert.Equal(new Rect(50f, 60f, 50f, 40f), outer.Intersect(new Rect(50f, 60f, 200f, 200f)));
        Assert.True(outer.Intersect(new Rect(200f, 0f, 10f, 10f)).IsEmpty);
    }
}

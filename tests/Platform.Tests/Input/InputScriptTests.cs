/*
 * Tests the text format that InputScript.Parse turns into raw input and key presses, looked up by
 * frame number. One test traces a valid script frame by frame; the other checks that malformed
 * text raises a FormatException naming the line.
 */
using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Input;

public sealed class InputScriptTests
{
    [Fact]
    public void steps_land_at_their_frames_and_a_drag_moves_once_a_frame_until_its_release()
    {
        var script = InputScript.Parse("""
            # comments and blank lines are skipped

            3 tap 100 200
            5 drag 0 0 30 60 3
            5 wheel -1.5 540 960
            9 key F1
            """);

        Assert.Equal([RawInput.Down(0, new Vector2(100f, 200f)), RawInput.Up(0, new Vector2(100f, 200f))], script.InputAt(3));
        // Two steps share frame 5: the drag contributes its press and the wheel step follows, in
        // script order.
        Assert.Equal([RawInput.Down(0, Vector2.Zero), RawInput.Wheel(-1.5f, new Vector2(540f, 960f))], script.InputAt(5));
        // Over three frames the drag advances by (30, 60) / 3 = (10, 20) a frame. The moves fall
        // on frames 6 to 8, and the release joins the last one.
        Assert.Equal([RawInput.Move(0, new Vector2(10f, 20f))], script.InputAt(6));
        Assert.Equal([RawInput.Move(0, new Vector2(30f, 60f)), RawInput.Up(0, new Vector2(30f, 60f))], script.InputAt(8));
        Assert.Empty(script.InputAt(4));
        Assert.Equal(["F1"], script.KeysAt(9));
        Assert.Equal(9, script.LastFrame);
    }

    [Theory]
    [InlineData("tap 1 2", "line 1: 'tap' is not a frame number")]
    [InlineData("-4 tap 1 2", "line 1: '-4' is not a frame number")]
    [InlineData("1 tap 1", "line 1: 'tap' takes 2 values")]
    [InlineData("1 tap 1 x", "line 1: 'x' is not a number")]
    [InlineData("1 tap 1 NaN", "line 1: 'NaN' is not a number")]
    [InlineData("1 drag 0 0 5 5 0", "line 1: a drag lasts at least one frame")]
    [InlineData("1 pinch 0 0", "line 1: unknown action 'pinch'")]
    [InlineData("# fine\n2", "line 2: a step needs a frame and an action")]
    public void a_malformed_line_is_refused_with_its_number(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }
}

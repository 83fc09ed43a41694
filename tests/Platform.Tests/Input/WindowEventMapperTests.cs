/*
 * Checks how WindowEventMapper turns window state polled every frame into focus, pause and quit
 * events. Update receives the current state and raises an event for what differs from the last
 * call, so the tests record the events in a list and compare their order.
 */
using Platform.Input;

namespace Platform.Tests.Input;

public class WindowEventMapperTests
{
    [Fact]
    public void raises_focus_pause_and_quit_only_when_they_change()
    {
        var mapper = new WindowEventMapper();
        var seen = new List<string>();
        mapper.FocusChanged += focused => seen.Add($"focus {focused}");
        mapper.PauseChanged += paused => seen.Add($"pause {paused}");
        mapper.QuitRequested += () => seen.Add("quit");

        // Raises nothing, because a new mapper already counts as focused and not minimised.
        mapper.Update(focused: true, minimized: false, closeRequested: false);
        mapper.Update(focused: false, minimized: false, closeRequested: false);
        mapper.Update(focused: false, minimized: true, closeRequested: false);
        mapper.Update(focused: false, minimized: true, closeRequested: false);
        mapper.Update(focused: true, minimized: false, closeRequested: false);
        mapper.Update(focused: true, minimized: false, closeRequested: true);
        // closeRequested is still true, but quit has been raised once and is not repeated.
        mapper.Update(focused: true, minimized: false, closeRequested: true);

        Assert.Equal(["focus False", "pause True", "pause False", "focus True", "quit"], seen);
        Assert.True(mapper.QuitWasRequested);
    }

    [Fact]
    public void minimising_loses_focus_before_pausing_and_restoring_resumes_before_focus()
    {
        var mapper = new WindowEventMapper();
        var seen = new List<string>();
        mapper.FocusChanged += focused => seen.Add($"focus {focused}");
        mapper.PauseChanged += paused => seen.Add($"pause {paused}");

        // Both states change in one call, so the order comes from the mapper: focus is lost before
        // the pause, and the pause ends before focus returns.
        mapper.Update(focused: false, minimized: true, closeRequested: false);
        mapper.Update(focused: true, minimized: false, closeRequested: false);

        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], seen);
    }
}

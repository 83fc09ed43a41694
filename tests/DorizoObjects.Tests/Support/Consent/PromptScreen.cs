/*
 * Lets a test use the UI as a player would: Tap scripts a touch and runs the frames it needs,
 * while Texts and BoxOf read back what is drawn and where.
 */
using System.Numerics;
using Platform.Input;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Consent;

/// <summary>The UI of the scene without a window: scripted taps, stepped frames and the drawn texts.</summary>
internal sealed class PromptScreen
{
    private readonly InputDriver _input = new();
    private readonly InputState _state = new();
    private readonly UiSystem _system = new(new ApproximateFontMetrics(), new TextureRegistry());

    /// <summary>
    /// Input is read first so that the UI sees it in this same frame, before the frame loop
    /// advances.
    /// </summary>
    public void Frame(float seconds = 0.05f)
    {
        _state.Update(_input);
        _system.Update(_state, seconds);
        FrameLoop.Step(seconds);
    }

    public IReadOnlyList<TextCommand> Texts()
    {
        var list = new DrawList();
        _system.Draw(list);
        return list.Commands.OfType<TextCommand>().ToList();
    }

    /// <summary>
    /// Takes the first exact match in drawing order and throws when no such text is drawn.
    /// </summary>
    public Rect BoxOf(string text) => Texts().First(command => command.Text == text).Box;

    public void Tap(Vector2 screen)
    {
        _input.Down(screen).NextFrame().Up(screen);
        // Runs the scripted frames until at most one is pending; the call after the loop then
        // plays the last.
        while (_input.PendingFrames > 1)
            Frame();
        Frame();
    }
}

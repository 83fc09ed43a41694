using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Scripted input for tests, frame by frame. Calls add to the frame being scripted,
/// <see cref="NextFrame"/> starts the next one, and each <see cref="DrainInto"/> (one per game
/// frame) delivers one scripted frame.
/// </summary>
public sealed class InputDriver : IInputSource
{
    private readonly List<List<RawInput>> _frames = [[]];

    /// <summary>Scripted frames not yet delivered, including the one being scripted.</summary>
    public int PendingFrames => _frames.Count;

    public InputDriver Down(Vector2 position, int touchId = 0) => Add(RawInput.Down(touchId, position));
    public InputDriver Move(Vector2 position, int touchId = 0) => Add(RawInput.Move(touchId, position));
    public InputDriver Up(Vector2 position, int touchId = 0) => Add(RawInput.Up(touchId, position));
    public InputDriver Wheel(float notches, Vector2 position) => Add(RawInput.Wheel(notches, position));

    /// <summary>Down and up in the same frame, the fastest click a device can report.</summary>
    public InputDriver Tap(Vector2 position, int touchId = 0) => Down(position, touchId).Up(position, touchId);

    public InputDriver NextFrame()
    {
        _frames.Add([]);
        return this;
    }

    /// <summary>Down at <paramref name="from"/> in this frame, then one move per frame, up at <paramref name="to"/> in the last.</summary>
    public InputDriver Drag(Vector2 from, Vector2 to, int frames = 4, int touchId = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Down(from, touchId);
        for (var step = 1; step <= frames; step++)
            NextFrame().Move(Vector2.Lerp(from, to, step / (float)frames), touchId);
        return Up(to, touchId);
    }

    /// <summary>
    /// Two fingers (touches 0 and 1) placed level on either side of <paramref name="center"/>,
    /// moved apart or together from <paramref name="startSpan"/> to <paramref name="endSpan"/>, then lifted.
    /// </summary>
    public InputDriver Pinch(Vector2 center, float startSpan, float endSpan, int frames = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Vector2 Offset(float span) => new(span / 2f, 0f);
        Down(center - Offset(startSpan), 0).Down(center + Offset(startSpan), 1);
        for (var step = 1; step <= frames; step++)
        {
            var span = startSpan + (endSpan - startSpan) * step / frames;
            NextFrame().Move(center - Offset(span), 0).Move(center + Offset(span), 1);
        }
        return Up(center - Offset(endSpan), 0).Up(center + Offset(endSpan), 1);
    }

    public void DrainInto(List<RawInput> into)
    {
        into.AddRange(_frames[0]);
        if (_frames.Count == 1)
            _frames[0].Clear();
        else
            _frames.RemoveAt(0);
    }

    private InputDriver Add(RawInput input)
    {
        _frames[^1].Add(input);
        return this;
    }
}

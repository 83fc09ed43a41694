using Raylib_cs;

namespace DorizoObjects.Desktop;

/// <summary>
/// Holds the loop to 60 frames a second by waiting in short steps, polling input at each step so
/// quick clicks are not merged into one poll.
/// </summary>
internal sealed class FramePacer
{
    public const double FrameSeconds = 1.0 / 60.0;
    private const double PollSeconds = 0.002;

    private double _next = Raylib.GetTime() + FrameSeconds;

    public void WaitForNextFrame(Action afterPoll)
    {
        while (Raylib.GetTime() < _next)
        {
            Raylib.WaitTime(PollSeconds);
            Raylib.PollInputEvents();
            afterPoll();
        }
        _next += FrameSeconds;
        // After a long stall, start a fresh schedule instead of racing to catch up.
        if (_next < Raylib.GetTime())
            _next = Raylib.GetTime() + FrameSeconds;
    }
}

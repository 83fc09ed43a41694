using System.Numerics;
using Platform.Input;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Screens;

/// <summary>Scripted taps through the UI system, one platform frame per input frame.</summary>
public sealed class ScreenInput
{
    private readonly InputDriver _driver = new();
    private readonly InputState _state = new();

    public UiSystem System { get; } = new(new ApproximateFontMetrics(), new TextureRegistry());

    /// <summary>Presses and releases at a point of the reference canvas (top-left origin, y down).</summary>
    public void Tap(Vector2 screenPoint)
    {
        _driver.Down(screenPoint).NextFrame().Up(screenPoint);
        while (_driver.PendingFrames > 1)
            Frame();
        Frame();
    }

    private void Frame()
    {
        _state.Update(_driver);
        System.Update(_state, 1f / 60f);
        FrameLoop.Step(1f / 60f);
    }
}

/*
 * Checks the guard that InputManager raises when several fingers touch and holds for a cooldown
 * afterwards. The driver scripts gestures, and Frames feeds them into the shared touch state and
 * steps the game in slices of 0.05 seconds.
 */
using System.Numerics;
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.Managers;
using Platform.Input;
using Platform.Timing;

namespace DorizoObjects.Tests.Startup;

public sealed class InputManagerTests : FoundationTest
{
    private const float Frame = 0.05f;

    private readonly InputDriver _driver = new();
    private readonly InputState _touches = new();

    public InputManagerTests()
    {
        InputManager.Instance!.Touches = _touches;
        Frames(1);
    }

    private static bool Guarded => InputManager.Instance!.WasMultipleFingerActive;

    [Fact]
    public void taps_stay_ignored_for_the_cooldown_after_each_of_two_quick_pinches()
    {
        // The second round proves that the guard rises again after it has expired. Once the four
        // pinch frames are over, it holds for two more frames and falls on the third, 0.15 seconds
        // in.
        for (var pinch = 0; pinch < 2; pinch++)
        {
            _driver.Pinch(new Vector2(540f, 960f), 200f, 400f);
            Frames(4);
            Assert.True(Guarded);

            Frames(2);
            Assert.True(Guarded);
            Frames(1);
            Assert.False(Guarded);
        }
    }

    [Fact]
    public void one_finger_never_sets_the_guard()
    {
        _driver.Tap(new Vector2(100f, 100f)).NextFrame().Drag(new Vector2(100f, 100f), new Vector2(300f, 300f));

        for (var i = 0; i < 8; i++)
        {
            Frames(1);
            Assert.False(Guarded);
        }
    }

    [Fact]
    public void the_cooldown_is_set_on_the_component()
    {
        InputManager.Instance!.CooldownTime = 0.5f;
        _driver.Pinch(new Vector2(540f, 960f), 200f, 400f);
        Frames(4);

        // Nine frames make 0.45 seconds, still inside the 0.5 second cooldown; the tenth reaches
        // it and releases the guard.
        Frames(9);
        Assert.True(Guarded);
        Frames(1);
        Assert.False(Guarded);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The touches are updated before the step so that the manager sees this frame's
            // fingers and not the previous frame's.
            _touches.Update(_driver);
            FrameLoop.Step(Frame);
        }
    }
}

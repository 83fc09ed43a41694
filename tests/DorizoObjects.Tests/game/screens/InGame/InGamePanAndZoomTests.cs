/*
 * Drives the level with simulated pointer input, through the same chain of input state, UI system
 * and frame loop in each frame. A test opens the screen, queues a wheel, drag or tap on the
 * driver, and calls Frames to let it take effect. OnCanvas turns points of the picture into canvas
 * points for the driver.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.UI;
using Platform.Input;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.InGame;

/// <summary>The level picture under the pointer as the window feeds it: the wheel zooms, a drag pans, a tap finds.</summary>
public sealed class InGamePanAndZoomTests : InGameTestBed
{
    private readonly InputDriver _driver = new();
    private readonly InputState _input = new();
    private readonly UiSystem _ui = new(new ApproximateFontMetrics(), new TextureRegistry());

    [Fact]
    public void the_wheel_zooms_the_level_and_a_drag_pans_it()
    {
        var screen = OpenInGame();
        var level = screen.LevelBase!.Transform;
        // Half of the 1440 high picture is 720, so this point lies in its vertical middle.
        var middle = OnCanvas(new Vector2(540f, 720f));

        _driver.Wheel(3f, middle);
        Frames(30);
        var zoomed = InGameView.simpleZoom!.CurrentZoom;
        Assert.True(zoomed > 1.2f, $"zoom {zoomed}");
        var before = level.Position;

        _driver.Drag(middle, middle + new Vector2(120f, 0f), frames: 6);
        Frames(10);

        Assert.Equal(zoomed, InGameView.simpleZoom.CurrentZoom, 0.001f);
        // The pointer travels 120 to the right, and the level has to follow by more than half of
        // that.
        Assert.True(level.Position.X > before.X + 60f, $"moved from {before.X} to {level.Position.X}");
    }

    [Fact]
    public void a_tap_on_an_object_finds_it()
    {
        var screen = OpenInGame();
        Frames(2);

        _driver.Tap(OnCanvas(new Vector2(800f, 700f)));
        Frames(2);

        Assert.True(screen.ClickableObjects[1].IsClicked);
        Assert.False(screen.ClickableObjects[0].IsClicked);
    }

    // The kitchen picture, taller than the viewport, starts centred in it.
    private const float PictureHeight = 1440f;

    /// <summary>
    /// Holds only while the level is neither zoomed nor panned. The bracket is negative when the
    /// viewport is lower than the picture, which moves the picture's top edge up behind the bars.
    /// </summary>
    private static Vector2 OnCanvas(Vector2 picturePoint) =>
        new(picturePoint.X, InGameScreenTemplate.TopBarHeight + InGameScreenTemplate.XpBarHeight + ((InGameScreenTemplate.ViewportHeight - PictureHeight) / 2f) + picturePoint.Y);

    /// <summary>
    /// The order within a frame matters: the driver's input is read first, the UI reacts to it, and
    /// the frame loop then moves the level.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _input.Update(_driver);
            _ui.Update(_input, 1f / 60f);
            FrameLoop.Step(1f / 60f);
        }
    }
}

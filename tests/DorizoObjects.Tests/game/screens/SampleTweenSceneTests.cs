/*
 * Starts the game headless in its sample-screen mode and checks that the screen is already open
 * without a call from the test, then closes and reopens it with taps on the backdrop.
 */
using System.Numerics;
using DorizoObjects.Tests.App;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Rendering;

namespace DorizoObjects.Tests.Screens;

public sealed class SampleTweenSceneTests : HeadlessHostTest
{
    [Fact]
    public void the_scene_opens_the_screen_on_the_ui_root_and_a_tap_on_the_backdrop_closes_and_reopens_it()
    {
        var host = Start(new GameStartMode.SampleScreen());
        var screen = UIManager.Instance!.FindFirst<SampleTweenController>()!;
        var view = screen.GetComponent<SampleTweenView>()!;

        host.StepFrames(40);
        Assert.True(view.IsOpen);
        Assert.Contains(host.Draw().Commands, command => command is TextCommand { Text: "100" });

        // Press and release fall in different frames, so the game sees a full tap.
        host.Input.Down(new Vector2(60f, 60f)).NextFrame().Up(new Vector2(60f, 60f));
        host.StepFrames(40);
        Assert.False(view.IsOpen);
        Assert.False(screen.GameObject.ActiveSelf);

        host.Input.Down(new Vector2(60f, 60f)).NextFrame().Up(new Vector2(60f, 60f));
        // Ten frames are too few to finish opening, so the check is for IsOpening and not IsOpen.
        host.StepFrames(10);
        Assert.True(view.IsOpening);
        Assert.True(screen.GameObject.ActiveSelf);
    }
}

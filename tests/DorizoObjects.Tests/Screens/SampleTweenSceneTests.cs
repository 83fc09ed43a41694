/*
 * Drives the sample tween scene with scripted taps and fixed frames of 1/60 second, checking that
 * its screen opens, closes on a tap and starts to reopen on the next. The local Frames helper
 * updates the input state before each scene frame, so a tap is seen in the frame it belongs to.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Input;
using Platform.Rendering;

namespace DorizoObjects.Tests.Screens;

public sealed class SampleTweenSceneTests() : ScreenTest(withUiRoot: false)
{
    [Fact]
    public void The_scene_opens_the_screen_on_the_UI_root_and_a_tap_on_the_backdrop_closes_and_reopens_it()
    {
        var input = new InputDriver();
        var state = new InputState();
        var scene = new SampleTweenScene(state, new ApproximateFontMetrics(), new TextureRegistry());
        var view = scene.Screen.GetComponent<SampleTweenView>()!;
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                state.Update(input);
                scene.Frame(1f / 60f);
            }
        }

        Frames(40);
        Assert.True(view.IsOpen);
        Assert.Contains(scene.Draw().Commands, command => command is TextCommand { Text: "100" });

        // Press and release fall in separate frames, so the scene sees both.
        input.Down(new Vector2(60f, 60f)).NextFrame().Up(new Vector2(60f, 60f));
        Frames(40);
        Assert.False(view.IsOpen);
        Assert.False(scene.Screen.GameObject.ActiveSelf);

        input.Down(new Vector2(60f, 60f)).NextFrame().Up(new Vector2(60f, 60f));
        // Ten frames, about 0.17 seconds, end inside the opening animation, hence IsOpening and
        // not IsOpen.
        Frames(10);
        Assert.True(view.IsOpening);
        Assert.True(scene.Screen.GameObject.ActiveSelf);
    }
}

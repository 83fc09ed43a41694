/*
 * Drives the big-image overlay by hand, without connecting it to a level's events.
 * ShowImageCallback opens it after a short delay and calls back once on closing; ShowImage opens
 * it at once and has nobody to tell. Overlay supplies the panel and a clue, and the tests then
 * step frames and clock together to bracket when it opens and closes.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>The big-image overlay on its own: its delay, its automatic close and who hears when it closes.</summary>
public sealed class BigImagePanelTests : LevelTestBed
{
    [Fact]
    public void a_first_find_shows_after_the_delay_and_an_untouched_overlay_closes_about_three_point_seven_seconds_later_telling_the_level_once()
    {
        var (big, clue) = Overlay();
        var told = new List<ClickableObject>();
        big.ShowImageCallback(clue, told.Add);

        // Hidden at 0.3 s and visible at 0.35 s, which brackets the opening delay.
        StepWithClock(0.3f);
        Assert.False(big.bigImageObject!.GameObject.ActiveSelf);
        StepWithClock(0.05f);
        Assert.True(big.bigImageObject.GameObject.ActiveSelf);
        // The key joins the level id and the clue's index, counted from 0: level 904 and index 0
        // give Level904P0.
        Assert.Equal("Level904P0", BigImagePanel.ExplanationKey(904, clue.index));
        StepWithClock(0.6f);
        Assert.True(big.exitButton!.ActiveSelf);

        // With the 0.6 s above, the overlay has been open for about 3.5 s here and nobody has been
        // told; 0.3 s later it has closed by itself.
        StepWithClock(2.9f);
        Assert.True(big.bigImageObject.GameObject.ActiveSelf);
        Assert.Empty(told);
        StepWithClock(0.3f);
        Assert.False(big.bigImageObject.GameObject.ActiveSelf);
        Assert.Equal([clue], told);
        // Waits well past the close to show that the callback is not repeated.
        StepWithClock(5f);
        Assert.Equal([clue], told);
    }

    [Fact]
    public void a_found_object_shown_again_opens_at_once_and_closes_by_the_close_button_telling_nobody()
    {
        var (big, clue) = Overlay();
        big.ShowImage(clue);
        Assert.True(big.bigImageObject!.GameObject.ActiveSelf);
        // Gives the close button time to appear before it is used.
        StepWithClock(0.6f);
        big.exitButton!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(big.bigImageClosed);
        Assert.False(big.bigImageObject.GameObject.ActiveSelf);
        // Runs past the moment of the automatic close, which must not disturb an overlay that was
        // closed by hand.
        StepWithClock(4f);
        Assert.False(big.bigImageObject.GameObject.ActiveSelf);
    }

    [Fact]
    public void with_the_game_stopped_the_overlay_stays_open_and_a_long_stop_does_not_keep_it_open_longer()
    {
        var (big, clue) = Overlay();
        big.ShowImage(clue);
        Time.TimeScale = 0f;
        // Ten seconds pass on the clock with the time scale at zero, far longer than the usual
        // display time, yet the overlay stays.
        StepWithClock(10f);
        Assert.True(big.bigImageObject!.GameObject.ActiveSelf);
        Time.TimeScale = 1f;
        // After the stop it closes between 3.3 s and 3.4 s, slightly sooner than the usual 3.7 s
        // or so: the stop adds nothing to the time left.
        StepWithClock(3.3f);
        Assert.True(big.bigImageObject.GameObject.ActiveSelf);
        StepWithClock(0.1f);
        Assert.False(big.bigImageObject.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The level is there to provide a real clue; its click events are not subscribed, so a test
    /// must call the overlay itself. One frame is stepped before the pair is returned.
    /// </summary>
    private (BigImagePanel Big, ClickableObject Clue) Overlay()
    {
        var level = Spawn<MultipleOptionLevel>(LevelFixtures.MultipleOptionFile);
        var screen = new GameObject("Screen");
        screen.AddComponent<RectTransform>();
        var big = BigImagePanelTemplate.Build(screen.Transform, _ => null, Game);
        big.levelId = MultipleOptionLevelId;
        FrameLoop.Step(0.05f);
        return (big, level.clickableObjectList[0]);
    }
}

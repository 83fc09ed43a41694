/*
 * Plays the multiple-option level through taps on clues and clicks on answers, and checks the
 * clock, the progress bars, the stamps and the end of the level. SpawnWithPanels wires level,
 * answer panel and big-image overlay together through events; a tapped clue goes to the overlay,
 * whose closing reports the find back to the level. Results gather in _ended, which starts empty
 * for each test because xUnit creates a new instance per test. Tests step once after spawning,
 * before they tap or click.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>
/// The fixture multiple-option level (five clues, three answers, the second right) played headless with its panel
/// and the big-image overlay, on the stepped frame loop and device clock.
/// </summary>
public sealed class MultipleOptionPlayTests : LevelTestBed
{
    /// <summary>
    /// One entry per OnLevelEnded call, so comparing with a one-element list also proves that the
    /// level did not end twice.
    /// </summary>
    private readonly List<bool> _ended = [];

    [Fact]
    public void the_clock_stands_still_while_a_first_find_is_shown_and_runs_while_a_found_clue_is_shown_again()
    {
        var (level, _, big) = SpawnWithPanels();
        StepWithClock(0.1f);
        var clue = level.clickableObjectList[0];
        Tap(level, clue);
        // Taken right after the tap, before the overlay is visible: the clock has to stand from
        // the tap on, not from the moment the picture appears.
        var atTap = level.RemainingTime;

        // The two steps bracket the overlay's delay: still hidden after 0.3 s, visible by 0.4 s.
        StepWithClock(0.3f);
        Assert.False(big.bigImageObject!.GameObject.ActiveSelf);
        StepWithClock(0.1f);
        Assert.True(big.bigImageObject.GameObject.ActiveSelf);
        Assert.Same(clue.bigImage, big.bigPhoto!.Sprite);
        StepWithClock(2f);
        Assert.Equal(atTap, level.RemainingTime);
        // The tap alone does not count the find; the count rises once the overlay has closed.
        Assert.Equal(0, level.FoundObjectCount);

        big.CloseBigImage();
        StepWithClock(0.1f);
        Assert.Equal(1, level.FoundObjectCount);
        StepWithClock(1f);
        // The 0.9 s margin, for 1.1 s stepped since the close, leaves room for a frame or so of
        // slack.
        Assert.True(level.RemainingTime < atTap - 0.9f);

        // A clue found earlier takes the OnObjectClickAgain path: it opens without delay, leaves
        // the clock running and must not raise the count a second time.
        var again = level.RemainingTime;
        Tap(level, clue);
        Assert.True(big.bigImageObject.GameObject.ActiveSelf);
        StepWithClock(1f);
        Assert.True(level.RemainingTime < again - 0.9f);
        Assert.Equal(1, level.FoundObjectCount);
    }

    [Fact]
    public void the_last_big_image_closing_stamps_the_right_answer_and_the_win_follows_two_and_a_half_seconds_later()
    {
        var (level, panel, big) = SpawnWithPanels();
        StepWithClock(0.1f);
        foreach (var clue in level.clickableObjectList)
        {
            // The 0.5 s lets the delayed overlay open before it is closed, and the short step
            // afterwards lets the level handle the reported find before the next tap.
            Tap(level, clue);
            StepWithClock(0.5f);
            big.CloseBigImage();
            StepWithClock(0.05f);
        }

        // No answer was clicked: finding the five clues settles the level by itself and stamps
        // answer index 1, the right one.
        Assert.True(level.IsGameDone);
        Assert.True(panel.optionStamps[1].GameObject.ActiveSelf);
        Assert.All(panel.optionButtons, button => Assert.False(button.GameObject.ActiveSelf));
        Assert.Equal(1, Profile.DisplayLevelIndex);
        // The loop's last 0.05 s counts too: 2.45 s after the last close nothing has ended, and at
        // 2.6 s it has, which brackets the 2.5 s delay.
        StepWithClock(2.4f);
        Assert.Empty(_ended);
        StepWithClock(0.15f);
        Assert.Equal([true], _ended);
        Assert.Contains("open WinController", Services.Calls);
        // Comparing the whole filtered sequence checks both the order and that no clue was
        // reported twice, although clues are numbered from 1 here and indexed from 0 in the list.
        Assert.Equal(Enumerable.Range(1, 5).Select(n => "first level clue " + n), Services.Calls.Where(c => c.StartsWith("first level clue", StringComparison.Ordinal)));
    }

    [Fact]
    public void a_wrong_answer_stamps_it_hides_the_answers_and_opens_the_fail_screen_a_second_later_with_no_second_choice()
    {
        var (level, panel, _) = SpawnWithPanels();
        StepWithClock(0.1f);
        // Answers are indexed from 0 and index 1 is right, so index 2 is a wrong choice.
        Click(panel.optionButtons[2]);

        Assert.True(level.IsGameDone);
        Assert.True(panel.optionStamps[2].GameObject.ActiveSelf);
        Assert.Same(panel.optionStamps[2].failSprite, panel.optionStamps[2].image!.Sprite);
        Assert.All(panel.optionButtons, button => Assert.False(button.GameObject.ActiveSelf));
        Assert.Contains("sfx No", Services.Calls);
        // A second choice is tried both through the button's event and directly on the level; both
        // must be ignored once the game is done.
        Click(panel.optionButtons[1]);
        level.OptionChosen(1);
        Assert.False(panel.optionStamps[1].GameObject.ActiveSelf);

        // The fail screen is bracketed between 0.9 s and 1.05 s after the choice.
        StepWithClock(0.9f);
        Assert.Empty(_ended);
        StepWithClock(0.15f);
        Assert.Equal([false], _ended);
        Assert.Contains("open FailController", Services.Calls);
        Assert.DoesNotContain("open TimeIsUpController", Services.Calls);
        Assert.DoesNotContain("open WinController", Services.Calls);
    }

    [Fact]
    public void the_right_answer_decides_at_once_so_a_time_out_during_the_win_delay_loses_nothing()
    {
        var (level, panel, _) = SpawnWithPanels();
        StepWithClock(0.1f);
        Tap(level, level.clickableObjectList[0]);
        Click(panel.optionButtons[1]);

        Assert.True(level.IsGameDone);
        // The win is written to the profile at the click, before the level has ended, so the later
        // delay cannot change it.
        Assert.Equal(1, Profile.DisplayLevelIndex);
        Assert.False(level.clickableObjectList[1].isClickable);
        // Longer than the 2.5 s win delay, so the end has been raised exactly once by now.
        StepWithClock(3f);
        Assert.Equal([true], _ended);
        Assert.DoesNotContain("open FailController", Services.Calls);
        Assert.DoesNotContain("open TimeIsUpController", Services.Calls);
    }

    [Fact]
    public void five_clues_on_eight_bars_show_five_empty_bars_and_the_third_shown_find_fills_the_third_bar_half_a_second_later()
    {
        var (level, panel, big) = SpawnWithPanels();
        StepWithClock(0.1f);
        Assert.Equal(8, panel.BarCount);
        // The panel has eight bars whatever the level holds; bars 0 to 4 serve the five clues and
        // the other three are switched off.
        Assert.Equal([true, true, true, true, true, false, false, false], panel.multipleChoiceBars.Select(bar => bar.GameObject.ActiveSelf));
        Assert.All(panel.multipleChoiceBars, bar => Assert.Same(panel.emptySprite, bar.Sprite));
        Assert.Equal("0/5", panel.multipleChoiceProgressText!.Text);

        for (var i = 0; i < 3; i++)
        {
            Tap(level, level.clickableObjectList[i]);
            StepWithClock(0.5f);
            big.CloseBigImage();
            StepWithClock(0.05f);
        }

        // The third find is already counted, but its bar fills with a delay: empty 0.05 s after
        // the close, filled 0.5 s later.
        Assert.Same(panel.emptySprite, panel.multipleChoiceBars[2].Sprite);
        StepWithClock(0.5f);
        Assert.Same(panel.filledSprite, panel.multipleChoiceBars[2].Sprite);
        Assert.Same(panel.emptySprite, panel.multipleChoiceBars[3].Sprite);
        Assert.Equal("3/5", panel.multipleChoiceProgressText.Text);
    }

    /// <summary>
    /// Raises the button's event directly instead of sending a pointer through the UI, so a test
    /// can also click a button that is hidden.
    /// </summary>
    private static void Click(Button button) => button.OnClick.Invoke();

    private (MultipleOptionLevel Level, MultipleChoicePanel Panel, BigImagePanel Big) SpawnWithPanels()
    {
        var level = Spawn<MultipleOptionLevel>(LevelFixtures.MultipleOptionFile);
        var node = new GameObject("MultipleChoicePanel");
        node.AddComponent<RectTransform>();
        var panel = MultipleChoicePanelTemplate.Build(node, _ => null, Game);
        node.SetActive(true);
        var screen = new GameObject("Screen");
        screen.AddComponent<RectTransform>();
        var big = BigImagePanelTemplate.Build(screen.Transform, _ => null, Game);
        big.levelId = MultipleOptionLevelId;
        panel.Bind(level);
        // A first find is passed on with a callback that the overlay calls on closing, which is
        // how the level learns that the picture was shown; a repeated one carries no callback.
        level.OnObjectClick += big.ShowImageCallback;
        level.OnObjectClickAgain += big.ShowImage;
        level.OnLevelEnded += _ended.Add;
        return (level, panel, big);
    }
}

/*
 * Checks the in-game screen on hidden-object levels: opening, title, clock, event counter, star
 * marks, object list, and what happens at the end or when a level cannot be loaded. Tests of pure
 * calculations call the static helpers directly. The others prepare Config, Player or Game first,
 * because OpenInGame reads them, and then step the frame loop to let clocks and animations run.
 * Recorder.Calls and Lines hold the service calls and log lines that the assertions compare.
 */
using System.Numerics;
using DorizoObjects.Tests.Screens;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Models;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Timing;

namespace DorizoObjects.Tests.InGame;

public sealed class InGameScreenTests : InGameTestBed
{
    /// <summary>
    /// The side shrinks only when the screen is taller in proportion than 1920 / 1080. For 1080 x
    /// 2340 it is 1080 * 1920 / 2340 = 886.15. An equal proportion, as with 720 x 1280, gives the
    /// full 1080, and a wider screen gives null, meaning no fitting.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1080f)]
    [InlineData(1080f, 1900f, null)]
    [InlineData(1080f, 2340f, 886.15f)]
    [InlineData(720f, 1280f, 1080f)]
    [InlineData(1440f, 1920f, null)]
    public void tall_screens_fit_the_level_and_wider_ones_keep_it(float width, float height, float? side)
    {
        var fitted = InGameLevelFit.FittedSide(new Vector2(width, height), 1920f / 1080f);

        if (side is null)
            Assert.Null(fitted);
        else
            Assert.Equal(side.Value, fitted!.Value, 0.01f);
    }

    [Fact]
    public void on_a_screen_taller_than_the_canvas_the_level_is_shown_smaller()
    {
        // The replaced copy of Game has to be in place before the screen opens, since the
        // viewport's scale is already checked right after opening.
        Game = Game with { ScreenPixelSize = () => new Vector2(1080f, 2340f) };

        OpenInGame();

        Assert.Equal(886.15f / 1080f, InGameView.viewport!.LocalScale.X, 0.001f);
    }

    [Fact]
    public void opening_spawns_the_level_of_the_position_under_the_viewport_before_its_first_frame()
    {
        var screen = OpenInGame();

        var level = Assert.IsType<DorizoObjectLevel>(screen.LevelBase);
        Assert.Same(InGameView.viewport, level.Transform.Parent);
        Assert.Equal(900, level.LevelData.levelId);
        Assert.Equal("Lvl 1", InGameView.levelText!.Text);
        Assert.Equal(HiddenObjectTitle, InGameView.titleText!.Text);
        Assert.Equal("02:30", InGameView.timeText!.Text);
        // The lists are compared in order, so the loading screen must be closed before the level
        // start is reported, and the tutorial comes last.
        Assert.Equal(["loading open", "loading closed", "banner", "level start", "open DorizoObject tutorial"], Recorder.Calls);
        var slots = InGameView.dorizoObjectPanel!.dorizoObjectItems;
        Assert.True(InGameView.dorizoObjectPanel.GameObject.ActiveSelf);
        Assert.Equal(level.clickableObjectList.Select(clickable => clickable.bigImage), slots.Select(slot => slot.Sprite));

        // The screen hears the level's clock from its first frame on.
        StepSeconds(1.5f, 0.5f);
        Assert.Equal("02:29", InGameView.timeText.Text);
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 89.7 becomes 89 seconds, which is 1 * 60 + 29. Time
    /// below zero is shown as 00:00.
    /// </summary>
    [Theory]
    [InlineData(89.7f, "01:29")]
    [InlineData(150f, "02:30")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-3f, "00:00")]
    [InlineData(3599f, "59:59")]
    public void the_clock_shows_whole_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, ClockText.Format(seconds));

    /// <summary>
    /// Level 900 has a title of its own, yet the hidden-object and daily kinds ignore it in favour
    /// of the shared text. Level 7 has none, and the result is then an empty string.
    /// </summary>
    [Theory]
    [InlineData(LevelType.DorizoObject, 900, HiddenObjectTitle)]
    [InlineData(LevelType.DailyChallenge, 900, HiddenObjectTitle)]
    [InlineData(LevelType.MultipleChoice, 900, OwnTitle)]
    [InlineData(LevelType.Dilemma, 900, OwnTitle)]
    [InlineData(LevelType.CollectSame, 7, "")]
    [InlineData(LevelType.Prove, 7, "")]
    public void the_title_is_the_shared_hidden_object_text_or_the_levels_own(LevelType kind, int levelId, string title) =>
        Assert.Equal(title, InGameScreenController.Title(new _Game.Scripts.LevelSystem.LevelData { levelType = kind, levelId = levelId }));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void only_the_panel_of_the_levels_kind_shows_and_only_a_daily_level_cannot_be_skipped(LevelType kind)
    {
        var screen = OpenInGame();
        var level = screen.LevelBase!;
        // The kind of the running level is overwritten and the panels are set again, so one
        // spawned level serves for every kind.
        level.LevelData.levelType = kind;

        InGameView.SetLevelTypeItems(level);

        var shown = InGameView.levelTypeItems[kind];
        Assert.True(shown.ActiveSelf);
        // The filter compares panel objects, not kinds, because two kinds can share one panel,
        // which must not then be expected to be hidden.
        Assert.All(InGameView.levelTypeItems.Values.Where(item => item != shown), item => Assert.False(item.ActiveSelf));
        Assert.Equal(kind != LevelType.DailyChallenge, screen.Model.Get<bool>(InGameScreenModel.SkipAllowed));
        Assert.Equal(kind != LevelType.DailyChallenge, InGameView.skipButton!.Interactable);
    }

    /// <summary>
    /// The cases come from the enum itself, so a newly added kind is tested too and fails here
    /// until it has an entry in levelTypeItems.
    /// </summary>
    public static TheoryData<LevelType> Kinds() => [.. Enum.GetValues<LevelType>()];

    [Theory]
    [InlineData(3, "3/10", 0.3f, false)]
    [InlineData(10, "10/10", 1f, true)]
    public void the_event_counter_counts_fills_its_bar_and_switches_to_done_when_all_are_collected(int collected, string text, float fill, bool done)
    {
        OpenInGame();
        var panel = InGameView.eventPanel!;

        Player.SetInt(UserConstants.CollectedEventObjectCount, collected);
        StepSeconds(0.5f, 0.1f);
        // After half a second the bar is still on its way, which shows that it fills gradually.
        // After a full second it has arrived at collected / 10.
        Assert.NotEqual(fill, panel.collectedProgressImage!.FillAmount, 0.001f);
        StepSeconds(0.5f, 0.1f);

        Assert.Equal(text, panel.collectedText!.Text);
        Assert.Equal(fill, panel.collectedProgressImage.FillAmount, 0.001f);
        Assert.Equal(done, panel.doneImage!.ActiveSelf);
        Assert.Equal(!done, panel.objectSprite!.GameObject.ActiveSelf);
    }

    [Fact]
    public void the_event_badges_picture_count_and_clock_stay_inside_its_painted_rim()
    {
        // Positions count from zero, so 2 is the third level, the first one at which the event
        // badge is shown.
        Player.LastPlayedLevelIndex = 2;
        OpenInGame();
        var badge = InGameView.eventPanel!.GameObject;
        var rim = InGameScreenTemplate.EventPanelRim;

        // The badge's rectangle is shrunk by the rim on all four sides, and any child that reaches
        // beyond what is left would be listed by Outside.
        var inside = PartRects.Inset(PartRects.OnCanvas(badge), rim, rim, rim, rim);

        Assert.Empty(PartRects.Outside(inside, PartRects.Children(badge)));
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(2, true, false)]
    public void the_event_object_and_its_panel_show_from_the_third_position_until_the_levels_object_is_collected(int position, bool collected, bool shown)
    {
        Player.LastPlayedLevelIndex = position;
        Player.SetBool(UserConstants.IsEventObjectCollectedAtLevel + "0", collected);

        var screen = OpenInGame();

        Assert.Equal(shown, screen.EventClickableObject!.GameObject.ActiveSelf);
        Assert.Equal(shown, InGameView.eventPanel!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second and third marks match 33 and 66 percent of the maximum, cut to whole points: for
    /// 55 these are 18.15 and 36.3, so 18 / 55 and 36 / 55. The first mark is oneStar / maxXp. With
    /// a small maximum the marks need not rise, as 6 gives 3 / 6, 1 / 6 and 3 / 6. A maximum of
    /// zero gives zeros instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(55, 7, 7f / 55, 18f / 55, 36f / 55)]
    [InlineData(6, 3, 0.5f, 1f / 6, 0.5f)]
    [InlineData(0, 0, 0f, 0f, 0f)]
    public void star_marks_sit_where_the_level_manager_awards_one_two_and_three_stars(int maxXp, int oneStar, float first, float second, float third) =>
        Assert.Equal([first, second, third], InGameScreenView.StarMarks(maxXp, oneStar));

    /// <summary>
    /// The gap is 0.1. In the first case the first mark gives way to the second: 0.33 - 0.1 = 0.23.
    /// In the second there is no room on the left, so the first mark stops at half a gap, 0.05, and
    /// the others follow at 0.15 and 0.25. Marks far enough apart stay as they are, and so do three
    /// zeros.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f, 0.33f, 0.66f }, new[] { 0.23f, 0.33f, 0.66f })]
    [InlineData(new[] { 0.02f, 0.05f, 0.06f }, new[] { 0.05f, 0.15f, 0.25f })]
    [InlineData(new[] { 0.1f, 0.33f, 0.66f }, new[] { 0.1f, 0.33f, 0.66f })]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { 0f, 0f, 0f })]
    public void star_marks_that_would_overlap_are_moved_apart(float[] marks, float[] shown)
    {
        var kept = InGameScreenView.KeptApart(marks, 0.1f);

        Assert.Equal(shown.Length, kept.Length);
        for (var i = 0; i < shown.Length; i++)
            Assert.Equal(shown[i], kept[i], 0.0001f);
    }

    [Fact]
    public void the_levels_end_hides_the_clock_and_finding_everything_disables_the_pause()
    {
        var screen = OpenInGame();
        Assert.True(InGameView.ClockGroup!.ActiveSelf);
        Assert.True(InGameView.stopButton!.Interactable);

        WinCurrentLevel();

        Assert.False(InGameView.stopButton.Interactable);
        Assert.False(InGameView.ClockGroup.ActiveSelf);
        Assert.False(InGameView.simpleZoom!.Enabled);
        Assert.NotNull(screen.LevelBase);
    }

    [Fact]
    public void closing_the_screen_destroys_its_level()
    {
        var screen = OpenInGame();
        var level = screen.LevelBase!.GameObject;

        screen.Close();
        // A frame of zero length lets the loop carry out the destruction without moving any clock.
        FrameLoop.Step(0f);

        Assert.True(level.IsDestroyed);
        Assert.Null(screen.LevelBase);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void a_level_without_a_template_is_reported_and_leaves_the_loading_screen_up()
    {
        var screen = OpenInGame();
        Player.DailyChallengeLevelIndex = 5;
        // The calls of the first, successful opening are dropped, so the list below holds only
        // what the daily level caused: the loading screen opens and is not closed again.
        Recorder.Calls.Clear();

        Manager.LoadDailyChallengeLevel();
        FrameLoop.Step(0.02f);

        Assert.False(screen.HasLevel);
        Assert.Equal(["loading open"], Recorder.Calls);
        Assert.Contains(Lines, line => line.Contains("cannot be loaded; no level starts.", StringComparison.Ordinal));
    }

    [Fact]
    public void a_level_that_cannot_be_loaded_is_skipped_to_the_next_position_with_its_error_line()
    {
        // Id 950 has no loadable level, so the player's position moves from 0 to 1, where 900
        // starts.
        Config.levelOrderByVersion = "{\"default\": \"950,900,900,900,900\"}";

        var screen = OpenInGame();
        FrameLoop.Step(0.02f);

        Assert.Equal(900, screen.LevelBase!.LevelData.levelId);
        Assert.Equal(1, Player.LastPlayedLevelIndex);
        Assert.Contains(Lines, line => line.Contains("\"Level (950)\" cannot be loaded; the next level of the play order starts instead.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-3)]
    public void a_saved_position_outside_the_play_order_is_brought_back_into_it_with_its_error_line(int saved)
    {
        Player.LastPlayedLevelIndex = saved;

        var screen = OpenInGame();

        Assert.Equal(900, screen.LevelBase!.LevelData.levelId);
        // The play order has five positions, 0 to 4. The check leaves open which of them is
        // chosen, as long as it is one of these.
        Assert.InRange(Player.LastPlayedLevelIndex, 0, 4);
        Assert.Contains(Lines, line => line.Contains($"The saved level position {saved} lies outside the 5 positions of the play order", StringComparison.Ordinal));
    }

    [Fact]
    public void the_object_list_moves_only_to_bring_a_slot_whole_into_view()
    {
        OpenInGame();
        StepSeconds(1.5f, 0.1f);
        var panel = InGameView.dorizoObjectPanel!;
        var list = panel.scrollRect!;
        // A list narrower than its three slots, as a level with many objects has on the full-width list.
        list.Viewport!.SizeDelta = new Vector2(400f, list.Viewport.SizeDelta.Y);
        list.HorizontalNormalizedPosition = 0f;
        Assert.Null(panel.ScrollPositionShowing(0));

        var moves = 0;
        // Asking again after a move must give null, which shows that one move is enough to bring
        // the slot whole into view. Three requests with two moves mean that one slot was already
        // visible when asked for.
        foreach (var category in new[] { 2, 1, 0 })
        {
            if (panel.ScrollPositionShowing(category) is { } position)
            {
                moves++;
                list.HorizontalNormalizedPosition = position;
            }
            Assert.Null(panel.ScrollPositionShowing(category));
        }
        Assert.Equal(2, moves);
    }

    [Fact]
    public void in_its_last_ten_seconds_the_clock_turns_red_and_beats_and_a_freeze_shows_its_seconds_left()
    {
        // With 14 seconds in total, 12 are left after the first 2 s, so no warning shows. After
        // another 3.5 s about 8.5 are left, which is inside the last ten.
        Config.levelDurationDorizoObject = 14;
        Config.timeFreezeDuration = 5;
        var screen = OpenInGame();

        StepSeconds(2f, 0.1f);
        Assert.False(InGameView.timerWarningBG!.ActiveSelf);
        Assert.Equal(Vector3.One, InGameView.timeText!.Transform.LocalScale);
        StepSeconds(3.5f, 0.1f);
        Assert.True(InGameView.timerWarningBG.ActiveSelf, InGameView.timeText.Text);
        Assert.True(InGameView.timeText.Transform.LocalScale.X > 1f);

        screen.LevelBase!.FreezeTime();
        // Of the 5 frozen seconds a little under 4 are left here, and under 1 after the next
        // steps. The texts 4 and 1 show that the fraction is not cut off as on the level clock,
        // which would give 3 and 0.
        StepSeconds(1.05f, 0.1f);
        Assert.Equal("4", InGameView.timeFreezeLeftText!.Text);
        StepSeconds(3.2f, 0.1f);
        Assert.Equal("1", InGameView.timeFreezeLeftText.Text);
    }
}

/*
 * Covers the screens shown after a lost level: time is up, with extra time for a watched ad, and
 * fail, with retry. Both ways out of the level are checked through the order of journal entries,
 * and the extra time through the level's own clock and flags. Taps count only once a screen has
 * grown for half a second, and the exit button needs two seconds, so each test waits as long as
 * its button demands. An ad counts as watched only when the test calls the pending reward.
 */
using System.Numerics;
using DorizoObjects.Tests.Screens;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using static DorizoObjects.Tests.Boosters.PopupPoints;

namespace DorizoObjects.Tests.Boosters;

public sealed class ResultScreenTests : BoosterTest
{
    /// <summary>
    /// Canvas points worked out once from the time-is-up template; the exit point also hits the
    /// exit button of the fail screen.
    /// </summary>
    private static readonly Vector2 ActionButton = OnScreen(TimeIsUpScreenTemplate.ExtraTimeCenter);
    private static readonly Vector2 ExitButton = OnScreen(TimeIsUpScreenTemplate.ExitCenter);

    private readonly ScreenInput _input = new();

    public ResultScreenTests()
    {
        TimeIsUpScreenTemplate.Register(_ => null, Boosters.Services);
        FailScreenTemplate.Register(_ => null, Boosters.Services);
        Fakes.InGameScreen = new FakeInGameScreen(Level, Fakes.Journal);
        // Joins the extra-time event to the booster service, so the reward reaches the level under
        // test.
        UIManager.Instance!.OnContinueLevelWithExtraTime += Boosters.ContinueLevelWithExtraTime;
        Step();
    }

    [Fact]
    public void the_time_is_up_screen_ignores_taps_while_it_grows_and_shows_the_clock_where_the_in_game_clock_stood()
    {
        Level.RemainingTime = 0f;
        var (screen, view) = OpenTimeIsUp();
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.Equal("+60s", view.extraTimeText!.Text);
        Assert.False(view.ClockGroup!.ActiveSelf);

        // Tapped before any time has passed; the empty journal shows that the button is dead while
        // the screen grows.
        _input.Tap(ActionButton);
        Assert.Empty(Fakes.Journal);

        StepFor(0.5f);
        Assert.True(view.IsOpen);
        Assert.True(view.ClockGroup.ActiveSelf);
        Assert.Equal("00:00", view.timeText!.Text);
        // The clock appears only once the screen is open, and it must take over the place and
        // scale of the in-game clock exactly.
        Assert.Equal(Fakes.InGameScreen!.ClockGroup!.Position, view.ClockGroup.Transform.Position);
        Assert.Equal(Fakes.InGameScreen.ClockGroup.LocalScale, view.ClockGroup.Transform.LocalScale);

        _input.Tap(ActionButton);
        // One set of entries, although the button was tapped twice: the early tap was dropped, not
        // kept for later.
        Assert.Equal(["click", "rewarded ad extraTime", "rewarded event extraTime"], Fakes.Journal);
    }

    [Fact]
    public void a_second_open_while_the_popup_grows_does_not_restart_it()
    {
        var (screen, view) = OpenTimeIsUp();
        // Watching starts after the first opening has begun, so an uninterrupted growth logs just
        // "open end".
        var journal = TestScreens.Watch(view, []);
        StepFor(0.3f);
        var grown = view.ContentRoot!.Transform.LocalScale;

        screen.Open();
        Assert.Equal(grown, view.ContentRoot.Transform.LocalScale);
        // 0.3 + 0.2 seconds complete the half second of the first opening. A restart at 0.3 would
        // leave the scale short of one and the end not yet logged.
        StepFor(0.2f);

        Assert.Equal(["open end"], journal);
        Assert.Equal(Vector3.One, view.ContentRoot.Transform.LocalScale);
    }

    [Fact]
    public void the_exit_button_is_hidden_for_the_first_two_seconds()
    {
        var (_, view) = OpenTimeIsUp();

        // The two waits bracket the limit: hidden at 1.9 seconds, shown at 2.1.
        StepFor(1.9f);
        Assert.False(view.exitButton!.GameObject.ActiveSelf);
        StepFor(0.2f);
        Assert.True(view.exitButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void a_watched_ad_gives_the_lost_level_the_setting_plus_one_second_and_runs_its_clock_again()
    {
        // Puts the level into its lost state: no time left, game done, clock stopped and its
        // widget hidden. The reward has to undo all four.
        Level.RemainingTime = 0f;
        Level.IsGameDone = true;
        Boosters.StopTimer();
        Widgets.ClockGroup!.SetActive(false);
        var (screen, view) = OpenTimeIsUp();
        StepFor(0.5f);

        _input.Tap(ActionButton);
        Fakes.PendingReward!();

        // The 60 seconds offered on the button plus one make 61. This and the checks below come
        // before any step, so the level is running again while the screen is still closing.
        Assert.Equal(61f, Level.RemainingTime);
        Assert.True(Level.IsTimeCounting);
        Assert.False(Level.IsGameDone);
        Assert.True(Widgets.ClockGroup.ActiveSelf);
        Assert.Contains("sfx ClosePopup", Fakes.Journal);
        Assert.False(view.ClockGroup!.ActiveSelf);
        StepFor(0.5f);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void an_ad_not_watched_gives_no_time_and_leaves_the_screen_open()
    {
        Level.RemainingTime = 0f;
        var (screen, view) = OpenTimeIsUp();
        StepFor(0.5f);

        _input.Tap(ActionButton);
        // The reward is never called, so after a second the time is still zero and the screen
        // still open, though the event was sent with the tap.
        StepFor(1f);

        Assert.Equal(0f, Level.RemainingTime);
        Assert.True(view.IsOpen && screen.GameObject.ActiveSelf);
        Assert.Contains("rewarded event extraTime", Fakes.Journal);
    }

    [Fact]
    public void leaving_the_time_is_up_screen_asks_for_the_interstitial_closes_the_level_and_opens_the_home_menu()
    {
        var (screen, _) = OpenTimeIsUp();
        // Past two seconds, because the exit button cannot be tapped earlier.
        StepFor(2.1f);

        _input.Tap(ExitButton);
        StepFor(0.5f);

        Assert.Equal(["interstitial FailExitToMenu", "in-game screen closed", "home menu"], Fakes.Journal);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void leaving_the_fail_screen_closes_it_and_the_in_game_screen_and_opens_the_home_menu_as_the_full_screen_screen()
    {
        var screen = UIManager.Instance!.OpenSingle<FailController>(bringForward: true, isFullScreen: false);
        StepFor(2.1f);

        _input.Tap(ExitButton);
        StepFor(0.5f);

        // Unlike the time-is-up screen, this one asks for no interstitial and opens the home menu
        // as a full screen.
        Assert.Equal(["in-game screen closed", "home menu full screen"], Fakes.Journal);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void retry_on_the_fail_screen_plays_the_lost_level_again()
    {
        // An index other than the default, so the journal proves that the lost level itself is
        // loaded, not the first or the next.
        Fakes.CurrentLevelIndex = 12;
        var screen = UIManager.Instance!.OpenSingle<FailController>(bringForward: true, isFullScreen: false);
        StepFor(0.5f);

        _input.Tap(OnScreen(FailScreenTemplate.RetryCenter));
        StepFor(0.5f);

        Assert.Equal(["click", "load level 12"], Fakes.Journal);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void the_pictures_texts_and_buttons_of_the_time_is_up_and_fail_screens_lie_inside_the_frames_painted_border()
    {
        var timeIsUp = OpenTimeIsUp().View;
        var fail = UIManager.Instance!.OpenSingle<FailController>(bringForward: true, isFullScreen: false).GetComponent<FailView>()!;
        // By now both screens have finished growing and the late exit button is showing, so the
        // layout is measured complete.
        StepFor(2.1f);
        var border = PopupTemplateParts.FrameBorder;

        foreach (var content in new[] { timeIsUp.ContentRoot!, fail.ContentRoot! })
        {
            var inside = PartRects.Inset(PartRects.OnCanvas(content), border, border, border, PopupTemplateParts.FrameTopBorder);
            // The ribbon sits on the frame's top edge by design; the clock flies to where the level's clock stood.
            var parts = PartRects.Children(content).Where(part => part.Name is not ("Frame" or "Ribbon" or "ClockGroup"));

            Assert.Empty(PartRects.Outside(inside, parts));
        }
    }

    private static (TimeIsUpController Screen, TimeIsUpView View) OpenTimeIsUp()
    {
        var screen = UIManager.Instance!.OpenSingle<TimeIsUpController>(bringForward: true, isFullScreen: false);
        return (screen, screen.GetComponent<TimeIsUpView>()!);
    }
}

/*
 * Checks the in-game screen as a whole: clicks on its buttons, changes of the player's profile and
 * events of the screen manager have to reach the booster system and the level. Every test opens
 * the screen through the test bed, acts as a player would and reads the result from the view, the
 * player, the popups found in UIManager or the calls kept by Recorder. Time moves only by explicit
 * steps, so the level's clock can be compared exactly.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Timing;

namespace DorizoObjects.Tests.InGame;

/// <summary>The in-game screen's buttons, profile bindings and screen manager events reaching the boosters.</summary>
public sealed class InGameBoosterWiringTests : InGameTestBed
{
    [Fact]
    public void the_booster_buttons_spend_counts_or_coins_and_the_rewarded_button_adds_coins()
    {
        var screen = OpenInGame();
        Player.HintCount = 1;
        // The player's coins can be changed by an amount only, so the difference brings the
        // balance to exactly 500.
        Player.AddMoney(500 - Player.GetMoney());
        FrameLoop.Step(0.1f);

        ClickButton(InGameView.hintButton!);
        Assert.True(screen.Boosters.IsHintActive);
        Assert.Equal(0, Player.HintCount);
        // The owned hint is used up first, so the coins are untouched.
        Assert.Equal(500, Player.GetMoney());

        // No freeze is owned, so this one is paid in coins.
        ClickButton(InGameView.timeFreezeButton!);
        Assert.True(screen.Boosters.IsFreezeActive);
        Assert.True(InGameView.timerFreezedBG!.ActiveSelf);
        Assert.Equal(500 - Config.timeFreezeCost, Player.GetMoney());

        ClickButton(InGameView.rewardedHintButton!);
        // The ad in this test bed grants its reward at once, so the coins are there without a
        // step.
        Assert.Equal(500 - Config.timeFreezeCost + Config.rewardedCoinAmount, Player.GetMoney());
        Assert.Contains("rewarded " + BoosterSystem.RewardedHintButtonTag, Recorder.Calls);
    }

    [Fact]
    public void a_booster_shows_its_count_while_the_player_owns_some_else_its_price()
    {
        OpenInGame();
        // Set after the screen has opened, so the labels can only be right if the profile's change
        // callbacks reach them.
        Player.SkipCount = 3;
        Player.HintCount = 0;

        Assert.Equal("3", InGameView.skipCountText!.Text);
        Assert.True(InGameView.skipCountText.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(InGameView.skipPriceText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(InGameView.hintCountText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(InGameView.hintPriceText!.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void a_time_out_opens_the_time_is_up_screen_and_its_rewarded_extra_time_runs_the_same_level_on()
    {
        var screen = OpenInGame();
        var level = screen.LevelBase!;

        // One second beyond the level's duration, to be sure the clock has run out.
        StepSeconds(Config.levelDurationDorizoObject + 1f, 0.5f);
        var timeIsUp = UIManager.Instance!.FindFirst<TimeIsUpController>();
        Assert.NotNull(timeIsUp);
        Assert.True(level.IsGameDone);
        // Waits out the delay of the popup's exit button before a choice is made.
        StepSeconds(PopupResultController<KelvoraGames.DorizoObjects.UI.Views.TimeIsUpView>.ExitButtonDelaySeconds + 0.5f);

        timeIsUp.OnExtraTimeButtonClicked();
        StepSeconds(1f);

        Assert.Contains("rewarded " + TimeIsUpController.ExtraTimeAdTag, Recorder.Calls);
        Assert.False(level.IsGameDone);
        // A second has passed since the button, and the whole seconds left still equal the
        // setting. That works because the level was given one second more than the setting.
        Assert.Equal(Config.extraSecondsWithAd, (int)level.RemainingTime);
        Assert.True(InGameView.ClockGroup!.ActiveSelf);
        Assert.False(timeIsUp.GameObject.ActiveSelf);
        // The level object is the one from before the time out, so extra time neither reloads nor
        // replaces it.
        Assert.Same(level, screen.LevelBase);
    }

    [Fact]
    public void leaving_the_time_is_up_screen_closes_the_in_game_screen_with_its_level_and_opens_the_menu()
    {
        var screen = OpenInGame();
        // Kept from before the exit, because the screen is closed with its level and the test
        // still has to ask whether the object was destroyed.
        var level = screen.LevelBase!.GameObject;
        StepSeconds(Config.levelDurationDorizoObject + 1f, 0.5f);
        var timeIsUp = UIManager.Instance!.FindFirst<TimeIsUpController>()!;

        timeIsUp.Exit();
        StepSeconds(1f);

        Assert.True(level.IsDestroyed);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Contains("interstitial " + TimeIsUpController.ExitInterstitialTag, Recorder.Calls);
        // The menu must be the last thing opened, after the interstitial.
        Assert.Equal("home", Recorder.Calls[^1]);
    }

    [Fact]
    public void a_screen_of_level_play_that_is_not_built_is_reported_and_the_level_goes_on()
    {
        var screens = new UIManagerService();
        var screen = OpenInGame();

        // A level kind without a tutorial of its own opens the stand-in, which has no template.
        screens.OpenLevelTutorial(LevelType.Prove);
        StepSeconds(1f);

        // The missing screen is reported in the log instead of throwing, and the level stays
        // undecided.
        Assert.Contains(Lines, line => line.Contains("Play goes on without it.", StringComparison.Ordinal));
        Assert.False(screen.LevelBase!.IsGameDone);
    }

    [Fact]
    public void the_pause_button_stops_the_clock_under_the_pause_popup_and_resume_runs_it_again()
    {
        var screen = OpenInGame();
        StepSeconds(1f);
        // Two seconds pass under the popup below, and the time must still equal this value
        // exactly.
        var before = screen.RemainingTime;

        ClickButton(InGameView.stopButton!);
        StepSeconds(2f);
        var pause = UIManager.Instance!.FindFirst<ExitController>()!;
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.Equal(before, screen.RemainingTime);

        pause.Resume();
        StepSeconds(2f);

        // After two seconds the clock must have lost more than one, which leaves room for the
        // popup's closing.
        Assert.True(screen.RemainingTime < before - 1f);
        Assert.False(pause.GameObject.ActiveSelf);
    }

    [Fact]
    public void a_booster_that_cannot_be_paid_opens_the_not_enough_coins_popup_and_skip_before_any_booster_opens_the_booster_not_used_popup()
    {
        var screen = OpenInGame();
        Player.HintCount = 0;
        // A skip is owned, so its refusal below cannot be a matter of payment.
        Player.SkipCount = 1;
        // Takes away exactly what the player has, leaving 0 coins and no way to pay for the hint.
        Player.AddMoney(-Player.GetMoney());

        ClickButton(InGameView.hintButton!);
        // The refused hint must not count as a used booster, or this skip would go through and
        // spend the owned one.
        ClickButton(InGameView.skipButton!);

        Assert.False(screen.Boosters.IsHintActive);
        Assert.Equal(1, Player.SkipCount);
        Assert.Equal(RewardType.Hint, UIManager.Instance!.FindFirst<NotEnoughCoinsPopupController>()!.RewardType);
        Assert.True(UIManager.Instance.FindFirst<BoosterNotUsedPopupController>()!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void the_settings_show_or_hide_the_whole_experience_bar_and_the_time_freeze_booster(bool xpBar, bool timeFreeze)
    {
        // Both switches are set before the screen opens, since that is when it applies them.
        Config.isXpBarActive = xpBar;
        Config.isTimeFreezeActive = timeFreeze;

        OpenInGame();

        // Two levels up from the combo bar. The next two checks make sure that the experience bar
        // and the multiplier text share this group, so switching it hides all of them together.
        var group = InGameView.xpTimerBar!.Transform.Parent!.Parent!;
        Assert.Same(group, InGameView.xpBar!.Transform.Parent!.Parent);
        Assert.Same(group, InGameView.xpBarText!.Transform.Parent);
        Assert.Equal(xpBar, group.GameObject.ActiveSelf);
        // The button's parent is switched, which takes the freeze booster's whole slot along with
        // the button.
        Assert.Equal(timeFreeze, InGameView.timeFreezeButton!.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void stop_and_start_timer_pause_and_resume_the_level_clock()
    {
        var screen = OpenInGame();
        StepSeconds(1f);
        // Goes through the screen's own methods here, not through the pause button and its popup.
        screen.StopTimer();
        var paused = screen.RemainingTime;

        StepSeconds(3f);
        Assert.Equal(paused, screen.RemainingTime);

        screen.StartTimer();
        StepSeconds(3f);
        // Any drop will do: the point is that the clock runs again after the start.
        Assert.True(screen.RemainingTime < paused);
    }
}

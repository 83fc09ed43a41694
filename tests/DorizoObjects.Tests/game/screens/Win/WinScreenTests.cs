/*
 * Runs the win popup against a simulated frame loop, from its star and button timing to rewards,
 * the way onward and the promotion cards. Most tests open the in-game screen, win the level
 * through PlayToTheWinScreen and then step time in fixed frames; others open WinController
 * directly to set the star count or level index themselves. Outcomes are read from the view, the
 * player's money, the level manager and the Recorder's list of outside calls such as ads or going
 * home. Time moves only when a test steps it, so each wait has to be long enough for the animation
 * it depends on.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using DorizoObjects.Tests.Promotions;
using DorizoObjects.Tests.Screens;
using Platform.Storage;
using Platform.Timing;

namespace DorizoObjects.Tests.InGame;

public sealed class WinScreenTests : InGameTestBed
{
    /// <summary>
    /// Seconds per simulated frame; the waits in these tests are cut into steps of this length, so
    /// 0.35 seconds is seven frames.
    /// </summary>
    private const float Frame = 0.05f;

    [Fact]
    public void the_stars_come_out_one_by_one_and_next_shows_after_two_seconds()
    {
        OpenInGame();

        PlayToTheWinScreen();

        var stars = WinView.stars;
        Assert.Equal(3, Manager.LastLevelStarCount);
        Assert.All(stars, star => Assert.False(star.GameObject.ActiveSelf));
        Assert.False(WinView.nextButton!.GameObject.ActiveSelf);
        // Waits add up from the moment the popup became active: this is 0.35 s, when the first
        // star alone is out.
        StepSeconds(0.35f, Frame);
        Assert.Equal([true, false, false], stars.Select(star => star.GameObject.ActiveSelf));
        // At 0.95 s the third star is active but still fading in, so its alpha is below 1.
        StepSeconds(0.6f, Frame);
        Assert.True(stars[2].GameObject.ActiveSelf);
        Assert.True(stars[2].Color.A < 1f);
        // At 1.4 s the stars are fully opaque and the next button is still held back.
        StepSeconds(0.45f, Frame);
        Assert.All(stars, star => Assert.Equal(1f, star.Color.A, 0.001f));
        Assert.False(WinView.nextButton.GameObject.ActiveSelf);
        // At 2.0 s the button's delay is over.
        StepSeconds(0.6f, Frame);
        Assert.True(WinView.nextButton.GameObject.ActiveSelf);
        Assert.Equal("+10", WinView.moneyText!.Text);
    }

    [Fact]
    public void the_clock_chip_lands_on_the_levels_clock_and_leaves_first_when_the_screen_closes()
    {
        var screen = OpenInGame();
        // The position is taken before the win, as the chip is compared with where the clock stood
        // during play.
        var levelClock = screen.ClockGroup!.Position;

        PlayToTheWinScreen();
        StepSeconds(0.6f, Frame);

        var chip = WinView.timeText!.Transform.Parent!;
        // A distance below 1 is accepted instead of equality, since the chip arrives by animation
        // and float positions need not match exactly.
        Assert.True(System.Numerics.Vector3.Distance(levelClock, chip.Position) < 1f, $"{chip.Position} is not on {levelClock}");
        StepSeconds(1.5f, Frame);
        // The handler is called directly and no frame is stepped afterwards, so the chip has to
        // vanish in the same call that starts the closing.
        Win!.OnNextButtonClicked();
        Assert.False(chip.GameObject.ActiveSelf);
    }

    [Fact]
    public void every_part_of_the_win_popup_and_its_promotion_cards_lies_inside_the_frames_painted_rim()
    {
        OpenInGame();
        PlayToTheWinScreen();
        // Long enough for the stars and the next button to have appeared, so the parts are
        // measured where they come to rest.
        StepSeconds(2.5f, Frame);

        var content = WinView.ContentRoot!;
        var frame = PartRects.Children(content).Single(part => part.Name == "Background");
        var border = PopupTemplateParts.FrameBorder;
        // The painted rim has its own thickness at the top, so that side is inset by
        // FrameTopBorder and the other three by FrameBorder.
        var inside = PartRects.Inset(PartRects.OnCanvas(frame), border, border, border, PopupTemplateParts.FrameTopBorder);
        // The ribbon and the stars sit on the frame's top edge by design; the clock chip flies in from the level's clock.
        var parts = PartRects.Children(content).Where(part => part.Name is not ("Background" or "Ribbon" or "WinClockGroup" or "Trail")
            && !part.Name.StartsWith("Star", StringComparison.Ordinal));
        var panel = WinView.CrossPromoView!.GameObject;

        Assert.Empty(PartRects.Outside(inside, parts));
        // The promotion panel's children are held to the panel's own rectangle, which the check
        // before has already placed inside the frame.
        Assert.Empty(PartRects.Outside(PartRects.OnCanvas(panel), PartRects.Children(panel)));
    }

    [Fact]
    public void without_stars_no_star_shows()
    {
        OpenInGame();
        // The count is set by hand and the popup opened directly, because winning the level would
        // store a star count of its own.
        Manager.LastLevelStarCount = 0;

        UIManager.Instance!.OpenSingle<WinController>(bringForward: true, isFullScreen: false);
        // Two seconds is past the 1.4 s by which three stars would have been fully shown, so a
        // late star would be caught.
        StepSeconds(2f, Frame);

        Assert.All(WinView.stars, star => Assert.False(star.GameObject.ActiveSelf));
    }

    [Fact]
    public void the_first_claim_is_free_and_later_claims_pay_only_after_a_watched_ad()
    {
        var screen = OpenInGame();
        PlayToTheWinScreen();
        var money = Player.GetMoney();
        var firstLevel = screen.LevelBase;
        Assert.True(WinView.freeIcon!.ActiveSelf);
        Assert.False(WinView.adIcon!.ActiveSelf);

        // The first claim pays 10 at once, sets the claimed flag and moves on to level 2 without a
        // rewarded ad being asked for.
        ClickButton(WinView.claimButton!);
        FrameLoop.Step(Frame);

        Assert.Equal(money + 10, Player.GetMoney());
        Assert.True(Player.IsFreeLevelRewardClaimed);
        Assert.DoesNotContain(Recorder.Calls, call => call.StartsWith("rewarded", StringComparison.Ordinal));
        Assert.NotSame(firstLevel, screen.LevelBase);
        Assert.Equal("Lvl 2", InGameView.levelText!.Text);
        // The popup closes over several frames, and it must be inactive before the next win, or
        // PlayToTheWinScreen would take the old popup for the new one.
        StepSeconds(0.6f, Frame);
        Assert.False(Win!.GameObject.ActiveSelf);

        PlayToTheWinScreen();
        Assert.True(WinView.adIcon.ActiveSelf);
        // A failed ad pays nothing and leaves the popup open, which is what allows the same button
        // to be clicked again below.
        Recorder.RewardedSucceeds = false;
        ClickButton(WinView.claimButton!);
        FrameLoop.Step(Frame);
        Assert.Equal(money + 10, Player.GetMoney());
        Assert.Equal(["rewarded doubleCoin", "rewarded event doubleCoin"], Recorder.Calls.Where(call => call.StartsWith("rewarded", StringComparison.Ordinal)));
        Assert.True(Win.GameObject.ActiveSelf);

        Recorder.RewardedSucceeds = true;
        ClickButton(WinView.claimButton!);
        FrameLoop.Step(Frame);
        // Two paid claims of 10 each make 20; the failed one in between adds nothing.
        Assert.Equal(money + 20, Player.GetMoney());
        Assert.Equal("Lvl 3", InGameView.levelText.Text);
    }

    [Fact]
    public void next_spawns_the_next_level_without_a_reward()
    {
        var screen = OpenInGame();
        PlayToTheWinScreen();
        var money = Player.GetMoney();
        var won = screen.LevelBase!;
        // The next button appears after two seconds, so the wait goes a little beyond that before
        // the click.
        StepSeconds(2.1f, Frame);

        ClickButton(WinView.nextButton!);
        FrameLoop.Step(Frame);

        Assert.Equal(money, Player.GetMoney());
        Assert.True(won.IsDestroyed);
        Assert.IsType<DorizoObjectLevel>(screen.LevelBase);
        Assert.Equal((1, 1), (Manager.CurrentLevelIndex, Manager.DisplayLevelIndex));
        // One start comes from opening the in-game screen and one from the level spawned by the
        // next button.
        Assert.Equal(2, Recorder.Calls.Count(call => call == "level start"));
        Assert.True(InGameView.ClockGroup!.ActiveSelf);
        Assert.DoesNotContain("home", Recorder.Calls);
    }

    [Theory]
    [InlineData("level chest full", true)]
    [InlineData("level chest full, chest tutorial shown", false)]
    [InlineData("event tutorial in game shown", true)]
    [InlineData("event tutorial in game and menu shown", false)]
    [InlineData("nothing due", false)]
    public void a_due_chest_or_event_menu_tutorial_sends_the_player_home(string situation, bool home)
    {
        // The situation text is itself the set-up: each phrase found in it switches on one
        // condition. "event tutorial in game and menu shown" matches both "event tutorial in game"
        // and "menu shown", so neither tutorial is still due and the player stays.
        if (situation.Contains("level chest full", StringComparison.Ordinal))
            Player.CurrentLevelChestProgress = 9;
        Player.SetBool(UserConstants.IsChestTutorialShown, situation.Contains("chest tutorial shown", StringComparison.Ordinal));
        Player.IsEventInGameTutorialShown = situation.Contains("event tutorial in game", StringComparison.Ordinal);
        Player.SetBool(UserConstants.IsEventMenuTutorialShown, situation.Contains("menu shown", StringComparison.Ordinal));
        var screen = OpenInGame();
        PlayToTheWinScreen();
        StepSeconds(WinController.NextButtonDelay, Frame);

        ClickButton(WinView.nextButton!);
        FrameLoop.Step(Frame);

        Assert.Equal(home, Recorder.Calls.Contains("home"));
        // Going home and staying in play exclude each other: home hides the in-game screen and
        // drops its level, otherwise both remain.
        Assert.Equal(!home, screen.GameObject.ActiveSelf);
        Assert.Equal(!home, screen.HasLevel);
    }

    [Fact]
    public void a_won_daily_challenge_level_sends_the_player_home()
    {
        var screen = OpenInGame();
        Manager.LoadDailyChallengeLevel();
        // The daily level is in place after one frame, so the step has to come before its type is
        // checked.
        FrameLoop.Step(Frame);
        Assert.IsType<DailyChallengeLevel>(screen.LevelBase);
        Assert.Contains("daily started", Recorder.Calls);
        Assert.False(InGameView.skipButton!.Interactable);

        UIManager.Instance!.OpenSingle<WinController>(bringForward: true, isFullScreen: false);
        StepSeconds(WinController.NextButtonDelay, Frame);
        ClickButton(WinView.nextButton!);

        // No frame is stepped after the click, so going home has to happen within the click
        // itself.
        Assert.Contains("home", Recorder.Calls);
        Assert.False(screen.HasLevel);
    }

    [Fact]
    public void every_tenth_level_promotes_the_listed_games_in_turn()
    {
        // The first game has cards 1, 2 and 4; as number 3 is absent, the listing stops there and
        // the fourth must not show up.
        PromoFixture.Register(
            ("cranwick1And1", PromoFixture.Promo("First game")),
            ("cranwick1And2", PromoFixture.Promo("First game too")),
            ("cranwick1And4", PromoFixture.Promo("Past a gap")),
            ("cranwick2And1", PromoFixture.Promo("Second game")));
        OpenInGame();
        // Level 9 is not a multiple of ten, so the panel stays hidden and no promotion index is
        // stored.
        Manager.DisplayLevelIndex = 9;
        UIManager.Instance!.OpenSingle<WinController>(bringForward: true, isFullScreen: false);
        Assert.False(WinView.CrossPromoView!.GameObject.ActiveSelf);
        Assert.False(Prefs.Store.HasKey(WinController.ShownPromoGameIdKey));
        var promoted = new List<string?>();
        Manager.DisplayLevelIndex = 10;

        // The check is repeated on the open popup instead of winning thirty levels; each call
        // moves on by one game and wraps after the second, giving index 0, 1, 0.
        for (var i = 0; i < 3; i++)
        {
            Win!.CheckAndInitializeCrossPromo();
            promoted.Add(WinView.CrossPromoView!.GameObject.ActiveSelf ? WinView.CrossPromoView.defaultPromo?.title : null);
        }
        // The cards still show the first game from the last round. Hiding the panel at level 11
        // leaves their own active flags alone, so they can be checked afterwards.
        var cards = WinView.CrossPromoView!.cards;
        Manager.DisplayLevelIndex = 11;
        Win!.CheckAndInitializeCrossPromo();

        Assert.Equal(["First game", "Second game", "First game"], promoted);
        Assert.Equal(0, Prefs.GetInt(WinController.ShownPromoGameIdKey));
        Assert.Equal(["cranwick1And1", "cranwick1And2"], cards.Where(card => card.GameObject.ActiveSelf).Select(card => card.PromoMap).Order());
        Assert.False(cards[2].GameObject.ActiveSelf);
        Assert.False(WinView.CrossPromoView.GameObject.ActiveSelf);
        Assert.True(WinView.defaultCenteredView!.ActiveSelf);
    }

    [Fact]
    public void a_stored_promotion_index_out_of_range_still_picks_a_listed_game()
    {
        // The stored index is out of range on the negative side, where a plain remainder would
        // stay negative. Only game two is registered, so the pick has to end on index 1.
        Prefs.SetInt(WinController.ShownPromoGameIdKey, -8);
        PromoFixture.Register(("cranwick2And1", PromoFixture.Promo("Second game")));
        OpenInGame();
        Manager.DisplayLevelIndex = 20;

        UIManager.Instance!.OpenSingle<WinController>(bringForward: true, isFullScreen: false);

        Assert.Equal(1, Prefs.GetInt(WinController.ShownPromoGameIdKey));
        Assert.Equal("Second game", WinView.CrossPromoView!.defaultPromo?.title);
    }

    /// <summary>
    /// Wins the level and steps until the popup is active, for at most 20 frames or one second. It
    /// stops at the first active frame, so the waits in the tests count from there, and the
    /// assertion makes a popup that never came fail here rather than later.
    /// </summary>
    private void PlayToTheWinScreen()
    {
        WinCurrentLevel();
        for (var i = 0; i < 20 && !(Win is { } win && win.GameObject.ActiveSelf); i++)
            FrameLoop.Step(Frame);
        Assert.True(Win!.GameObject.ActiveSelf);
    }
}

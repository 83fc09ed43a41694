/*
 * Checks the home tab of the menu: chests, the daily challenge, the object event and the coin
 * flight of a reward. A test starts the host inside a level, writes the wanted state to Profile,
 * and goes home, where the view shows that state. Changes made while home is open are seen only
 * after the host has been stepped for about a second, when the tab refreshes. HomeView fetches the
 * view of the home tab from the menu.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using _Game.Scripts.LevelSystem;

namespace DorizoObjects.Tests.Menu;

public sealed class HomeTests : MenuHostTest
{
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void a_star_chest_turns_green_and_tappable_only_when_full(int offset, bool ready)
    {
        var host = StartInLevel();
        // With the tutorial still open, a full chest would block the menu, so it is marked as
        // shown to test the chest alone.
        Profile.IsChestTutorialShown = true;
        // The offset is counted from the configured star count: -1 is one star short of a full
        // chest, 0 is exactly full.
        Profile.CurrentStarChestProgress = RemoteConfigManager.Instance!.StarCountForStarChestReward + offset;

        var view = HomeView(GoHome(host));

        Assert.Equal(ready, view.StarChestButton!.Interactable);
        Assert.Equal(ready, view.StarChestReadyTextGo!.ActiveSelf);
        Assert.Equal(!ready, view.StarChestNotReadyTextGo!.ActiveSelf);
        Assert.Same(ready ? view.GreenTextBoxSprite : view.OrangeTextBoxSprite, view.StarChestTextBackground!.Sprite);
    }

    [Fact]
    public void the_first_full_chest_blocks_play_tabs_and_settings_until_it_is_tapped()
    {
        var host = StartInLevel();
        // The chest tutorial has not been marked as shown here, so the full level chest starts it
        // as soon as home opens.
        Profile.CurrentLevelChestProgress = RemoteConfigManager.Instance!.LevelCountForLevelChestReward;
        var menu = GoHome(host);
        var view = HomeView(menu);

        Assert.True(menu.IsMenuBlocked);
        Assert.False(view.PlayButton!.Interactable);
        Assert.True(view.LevelChestButton!.Interactable);
        Assert.True(view.ChestTutorial!.ActiveSelf);
        // While the menu is blocked the request is ignored, and the selected tab stays Home.
        menu.OpenMenu(MenuType.LevelSelection);
        Assert.Equal(MenuType.Home, menu.SelectedMenuType);

        // This one tap ends the tutorial, frees the menu, saves the tutorial as shown and opens
        // the reward popup for the level chest.
        view.LevelChestButton.OnPointerClick(new PointerEventData());

        Assert.False(menu.IsMenuBlocked);
        Assert.True(view.PlayButton.Interactable);
        Assert.False(view.ChestTutorial.ActiveSelf);
        Assert.True(Profile.IsChestTutorialShown);
        Assert.Equal(ChestType.LevelChest, UIManager.Instance!.FindFirst<ClaimRewardPopupController>()!.ChestType);
    }

    [Fact]
    public void the_daily_challenge_won_today_is_inactive_and_turns_active_after_midnight_at_the_next_tick()
    {
        var host = StartInLevel();
        Profile.DailyChallengePlayTimestamp = TimeUtil.CurrentTimeStamp;
        var view = HomeView(GoHome(host));
        Assert.False(view.DailyChallengeButton!.Interactable);
        Assert.True(view.DcInactive!.ActiveSelf);

        host.Clock.Advance(TimeSpan.FromHours(16));
        // Advancing the clock runs no frames, so the button changes only during these steps. They
        // last a little over a second to include the next tick.
        host.StepSeconds(1.2f);

        Assert.True(view.DailyChallengeButton.Interactable);
        Assert.True(view.DcActive!.ActiveSelf);
    }

    [Fact]
    public void an_event_end_passing_while_home_is_open_starts_the_next_period_at_the_next_tick()
    {
        var host = StartInLevel();
        var menu = GoHome(host);
        var ended = Profile.ObjectEventEndTime;
        var picture = Profile.EventObjectSpriteIndex;

        // Adds the time left plus one second: with an end at 1000 and the time at 400 the clock
        // moves by 601 and stands one second past the end.
        host.Clock.Advance(TimeSpan.FromSeconds(ended - TimeUtil.CurrentTimeStamp + 1));
        host.StepSeconds(1.2f);

        Assert.True(Profile.ObjectEventEndTime > ended);
        Assert.NotEqual(picture, Profile.EventObjectSpriteIndex);
        Assert.NotNull(menu);
    }

    [Fact]
    public void a_daily_run_leaves_the_saved_clock_of_the_regular_level_with_the_same_content_id_untouched()
    {
        var host = StartInLevel();
        Profile.SetDailyBonusUnlockTime(int.MaxValue);
        var levels = LevelManager.Instance!;
        var sharedId = levels.GetDailyChallengeLevelId(levels.CurrentDailyChallengeLevelIndex);
        // 77 marks the saved clock of the regular level. It must neither be used as the daily
        // run's starting time nor be overwritten by it.
        levels.SetTimeLeftInLevel(sharedId, 77);
        var home = GoHome(host).GetTab<HomeController>(MenuType.Home)!;

        home.OnDailyChallengeClicked();
        Assert.True(host.StepUntil(() => InGame?.LevelBase?.LevelData.levelType == LevelType.DailyChallenge, MostFrames), "no daily level");
        host.StepSeconds(3f);

        Assert.Null(Menu);
        Assert.Equal(sharedId, InGame!.LevelBase!.LevelData.levelId);
        Assert.NotEqual(77f, InGame.LevelBase.RemainingTime, 0.5f);
        Assert.Equal(77, levels.GetTimeLeftInLevel(sharedId));
        // The daily run saves its clock under SavedStateId instead of the content id, which is
        // what keeps the two levels apart.
        Assert.NotEqual(0, levels.GetTimeLeftInLevel(InGame.LevelBase.LevelData.SavedStateId));
    }

    [Fact]
    public void a_collected_event_reward_greys_the_event_out_with_its_own_chest_countdown_and_bar()
    {
        var host = StartInLevel();
        Profile.IsChestTutorialShown = true;
        Profile.IsEventMenuTutorialShown = true;
        // The event is complete but its reward is not yet collected, so the live timer and bar
        // still have to show.
        Profile.CollectedEventObjectCount = RemoteConfigManager.Instance!.TotalEventObjectCount;
        var view = HomeView(GoHome(host));
        GameObject[] live = [view.ActiveTimer!, view.EventBarBg!, view.EventBarFg!];
        GameObject[] greyed = [view.EventChestDeactivatedImage!, view.DeactivateTimer!, view.EventBarDeactivatedBg!, view.EventBarDeactivatedFg!];
        // A visible node needs its parents active too, so ActiveInHierarchy is checked for it. For
        // a hidden node ActiveSelf shows that the node itself was switched off.
        Assert.All(live, node => Assert.True(node.ActiveInHierarchy, node.Name));
        Assert.All(greyed, node => Assert.False(node.ActiveSelf, node.Name));
        Assert.True(view.EventButton!.GameObject.ActiveSelf);

        Profile.IsEventRewardCollected = true;
        host.StepSeconds(1.2f);

        Assert.All(live, node => Assert.False(node.ActiveSelf, node.Name));
        Assert.All(greyed, node => Assert.True(node.ActiveInHierarchy, node.Name));
        Assert.False(view.EventButton.GameObject.ActiveSelf);
        Assert.False(view.EventChestImage!.ActiveSelf);
        Assert.Same(Profile.GetEventObjectDeactivatedUISprite(), view.EventObjectImage!.Sprite);
        Assert.NotEmpty(view.EventTimeDeactivatedText!.Text);
        Assert.Equal(view.EventTimeText!.Text, view.EventTimeDeactivatedText.Text);
    }

    [Fact]
    public void the_coins_of_an_opened_chest_fly_to_the_menus_coin_counter()
    {
        var host = StartInLevel();
        Profile.IsChestTutorialShown = true;
        Profile.CurrentLevelChestProgress = RemoteConfigManager.Instance!.LevelCountForLevelChestReward;
        var menu = GoHome(host);
        // The target is the coin icon beside the money text in the menu, read before the popup
        // opens.
        var counter = menu.GetComponent<MenuView>()!.MoneyTMP!.Transform.Parent!.FindDirectChild("CoinIcon")!.Position;
        HomeView(menu).LevelChestButton!.OnPointerClick(new PointerEventData());
        var popup = UIManager.Instance!.FindFirst<ClaimRewardPopupController>()!;
        var pool = TweenPoolUI.Instance!;

        popup.OnOpenChestButtonClicked();
        // The extra 0.05 s carries the time just past the moment the coins rise, when they are
        // active but have not arrived.
        host.StepSeconds(ClaimRewardPopupController.OpenToRaiseSeconds + 0.05f);
        // ToList fixes the set of coins now. A query evaluated later would filter again by
        // ActiveSelf and could miss coins that have been switched off on landing.
        var flying = Enumerable.Range(0, pool.Transform.ChildCount).Select(i => pool.Transform.GetChild(i)).Where(icon => icon.GameObject.ActiveSelf).ToList();
        Assert.Equal(RewardPopups.CoinFlightCount, flying.Count);
        // The last coin starts (count - 1) staggers after the first, so one flight plus a stagger
        // for each coin covers the landing of the last one.
        host.StepSeconds(RewardPopups.CoinFlightSeconds + (RewardPopups.CoinFlightCount * RewardPopups.CoinFlightStagger));

        Assert.All(flying, icon => Assert.Equal(counter, icon.Position));
    }

    private static HomeView HomeView(MenuController menu) =>
        menu.GetTab<HomeController>(MenuType.Home)!.GetComponent<HomeView>()!;
}

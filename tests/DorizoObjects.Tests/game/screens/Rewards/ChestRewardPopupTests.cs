/*
 * Checks what a chest popup pays, when it pays it and what it shows, by opening the controller
 * through UIManager and stepping simulated time. The constructor registers the popup template,
 * which Open relies on; Open then hands over a seeded Random, so each test sees the same draw on
 * every run. Results are read from three places: the controller's Rewards, the images and texts of
 * its view, and the fake profile and journal. Tests that open more than one popup close the old
 * one and step 0.6 s before the next Open.
 */
using DorizoObjects.Tests.Boosters;
using DorizoObjects.Tests.Screens;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.UI;

namespace DorizoObjects.Tests.Rewards;

public sealed class ChestRewardPopupTests : BoosterTest
{
    public ChestRewardPopupTests()
    {
        ClaimRewardPopupTemplate.Register(_ => null, Boosters.Services);
        Step();
    }

    [Theory]
    [InlineData(ChestType.LevelChest)]
    [InlineData(ChestType.StarChest)]
    public void level_and_star_chests_always_give_ten_coins(ChestType type)
    {
        // Five different seeds must give the same ten coins, which shows that the draw has no say
        // in these two chest types.
        for (var seed = 0; seed < 5; seed++)
        {
            var popup = Open(type, seed, null);
            Assert.Equal([new KeyValuePair<RewardType, int>(RewardType.Coin, 10)], popup.Rewards);
            Assert.Single(ShownImages(popup));
            popup.Close();
            StepFor(0.6f);
        }
    }

    [Fact]
    public void an_event_chest_shows_as_many_rewards_as_its_drawn_set_and_hides_the_rest()
    {
        // Gathers the reward counts over all seeds. The last assertion needs both 2 and 3 to turn
        // up and no other count, so changing the seeds or the order of the random calls can break
        // it.
        var counts = new HashSet<int>();
        for (var seed = 0; seed < 12; seed++)
        {
            var popup = Open(ChestType.EventChest, seed, null);
            Assert.Equal(RewardType.Coin, popup.Rewards[0].Key);
            Assert.Equal(popup.Rewards.Count, ShownImages(popup).Count);
            // The amount label is found by position, as the first child of the first child of each
            // image, so a new node put in front of it in the template breaks this lookup.
            var labels = ShownImages(popup).Select(image => image.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Label>()!.Text);
            Assert.Equal(popup.Rewards.Select(reward => reward.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)), labels);
            counts.Add(popup.Rewards.Count);
            popup.Close();
            StepFor(0.6f);
        }

        Assert.Equal([2, 3], counts.Order());
    }

    [Fact]
    public void rewards_come_half_a_second_after_the_tap_the_surplus_carries_over_and_the_popup_closes_after_2_8_seconds()
    {
        // 30 collected against a price of 25 leaves 5 to carry over, which is checked after the
        // payout.
        Fakes.Profile.CurrentStarChestProgress = 30;
        Boosters.Services.Config.starCountForStarChestReward = 25;
        var opened = 0;
        var popup = Open(ChestType.StarChest, 1, () => opened++);
        StepFor(0.5f);

        popup.OnOpenChestButtonClicked();
        // Counted from the tap, the handler must run between 0.2 and 0.3 s, and the coins must
        // arrive after 0.3 s but by 0.55 s.
        StepFor(0.2f);
        Assert.Equal(0, opened);
        StepFor(0.1f);
        Assert.Equal(1, opened);
        Assert.DoesNotContain("reward 10 Coin", Fakes.Journal);
        StepFor(0.25f);
        Assert.Contains("reward 10 Coin", Fakes.Journal);
        Assert.Equal(5, Fakes.Profile.CurrentStarChestProgress);

        // Now 3.25 s after the tap, just short of 0.5 + 2.8 = 3.3 s, so the popup must still be
        // open. The next 0.7 s cover the closing and its animation.
        StepFor(2.7f);
        Assert.True(popup.GetComponent<ClaimRewardPopupView>()!.IsOpen);
        StepFor(0.7f);
        Assert.False(popup.GameObject.ActiveSelf);
        // Checked again at the end, because closing must not raise the handler a second time.
        Assert.Equal(1, opened);
    }

    [Fact]
    public void an_event_chest_sets_its_collected_flag_and_leaves_the_progresses_alone()
    {
        Fakes.Profile.CurrentLevelChestProgress = 12;
        var popup = Open(ChestType.EventChest, 3, null);
        StepFor(0.5f);
        popup.OnOpenChestButtonClicked();
        StepFor(0.6f);

        Assert.True(Fakes.Profile.IsEventRewardCollected);
        Assert.Equal(12, Fakes.Profile.CurrentLevelChestProgress);
    }

    [Fact]
    public void leaving_before_the_tap_grants_nothing_and_a_later_opening_raises_only_its_own_handler()
    {
        Fakes.Profile.CurrentLevelChestProgress = 10;
        var first = 0;
        var second = 0;
        var popup = Open(ChestType.LevelChest, 0, () => first++);
        StepFor(0.5f);
        // Leaving without a tap has to keep the progress at 10 and write no reward line. The
        // opening below then spends it down to 0.
        popup.OnExitButtonClicked();
        StepFor(0.6f);
        Assert.Equal(10, Fakes.Profile.CurrentLevelChestProgress);
        Assert.DoesNotContain(Fakes.Journal, line => line.StartsWith("reward", StringComparison.Ordinal));

        // The second opening passes a new handler. The result (0, 1) proves that the handler of
        // the abandoned opening was not kept.
        popup = Open(ChestType.LevelChest, 0, () => second++);
        StepFor(0.5f);
        popup.OnOpenChestButtonClicked();
        StepFor(0.6f);

        Assert.Equal((0, 1), (first, second));
        Assert.Equal(0, Fakes.Profile.CurrentLevelChestProgress);
    }

    [Fact]
    public void the_chest_and_its_tap_to_open_text_lie_inside_the_frames_painted_border()
    {
        var view = Open(ChestType.LevelChest, 0, null).GetComponent<ClaimRewardPopupView>()!;
        StepFor(0.6f);
        var content = view.ContentRoot!;
        var border = PopupTemplateParts.FrameBorder;

        // The painted frame has a border of its own at the top, so that edge is inset by a
        // separate value.
        var inside = PartRects.Inset(PartRects.OnCanvas(content), border, border, border, PopupTemplateParts.FrameTopBorder);
        var parts = new[] { content.Transform.FindDirectChild("Chest")!.GameObject, view.openChestButton!.Transform.FindDirectChild("TapToOpen")!.GameObject };

        Assert.Empty(PartRects.Outside(inside, parts));
    }

    /// <summary>
    /// Sets the seeded Random before Initialize, since tests read Rewards straight after this
    /// returns, without a step; a seed set later would come too late for the draw.
    /// </summary>
    private static ClaimRewardPopupController Open(ChestType type, int seed, Action? onChestOpen)
    {
        var popup = UIManager.Instance!.OpenSingle<ClaimRewardPopupController>(bringForward: true, isFullScreen: false);
        popup.Random = new Random(seed);
        popup.Initialize(type, onChestOpen);
        return popup;
    }

    /// <summary>
    /// Surplus images stay in the view's list and are only switched off, so the active ones are the
    /// rewards the player sees.
    /// </summary>
    private static List<Image> ShownImages(ClaimRewardPopupController popup) =>
        [.. popup.GetComponent<ClaimRewardPopupView>()!.rewardImages.Where(image => image.GameObject.ActiveSelf)];
}

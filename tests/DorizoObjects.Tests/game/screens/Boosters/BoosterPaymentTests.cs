/*
 * Checks how a booster is paid for and how its count or price is shown. The payment rows set an
 * owned count and a coin balance, press the booster's button and compare both afterwards with the
 * journal of the fakes, which records events and popups as text lines. Rewarded coins, a negative
 * price from the settings and the count labels have tests of their own.
 */
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace DorizoObjects.Tests.Boosters;

public sealed class BoosterPaymentTests : BoosterTest
{
    /// <summary>
    /// The prices here are 50 for a hint, 100 for a skip and 25 for a freeze. Each kind has a row
    /// where an owned booster leaves the coins alone, one with exactly the price, and one a single
    /// coin short, which must change nothing and open the popup.
    /// </summary>
    public static TheoryData<RewardType, int, int, int, int, string?> Payments => new()
    {
        // kind, owned, money, owned after, money after, popup
        { RewardType.Hint, 2, 0, 1, 0, null },
        { RewardType.Hint, 0, 50, 0, 0, null },
        { RewardType.Hint, 0, 49, 0, 49, "not enough coins Hint" },
        { RewardType.Skip, 1, 500, 0, 500, null },
        { RewardType.Skip, 0, 100, 0, 0, null },
        { RewardType.Skip, 0, 99, 0, 99, "not enough coins Skip" },
        { RewardType.TimeFreeze, 3, 10, 2, 10, null },
        { RewardType.TimeFreeze, 0, 25, 0, 0, null },
        { RewardType.TimeFreeze, 0, 24, 0, 24, "not enough coins TimeFreeze" },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void an_owned_booster_is_used_first_then_its_price_in_coins_and_without_either_the_popup_opens_and_nothing_is_used(
        RewardType kind, int owned, int money, int ownedAfter, int moneyAfter, string? popup)
    {
        SetOwned(kind, owned);
        Fakes.Money = money;
        // A skip is refused until a booster was used in the level. Without this mark the skip rows
        // would stop at that check and not get to the payment.
        Fakes.BoosterUsed.Add(Level.LevelId);

        Press(kind);

        Assert.Equal(ownedAfter, BoosterPayment.CountOf(Fakes.Profile, kind));
        Assert.Equal(moneyAfter, Fakes.Money);
        var used = Fakes.Journal.Contains(kind switch
        {
            RewardType.Hint => "hint event",
            RewardType.Skip => "skip event",
            _ => "freeze event",
        });
        // The event goes out exactly when no popup is expected, so a refused payment must not
        // count as a use.
        Assert.Equal(popup is null, used);
        Assert.Equal(popup is null ? [] : [popup], Fakes.Journal.Where(line => line.StartsWith("not enough", StringComparison.Ordinal)));
    }

    [Fact]
    public void a_negative_price_from_the_settings_is_logged_and_charged_as_nothing()
    {
        // Subtracting -25 would raise the balance from 10 to 35. With the price taken as 0 it
        // stays 10 and the freeze still runs.
        Boosters.Services.Config.timeFreezeCost = -25;
        Fakes.Money = 10;

        Boosters.TimeFreezerClick();

        Assert.Equal(10, Fakes.Money);
        Assert.Contains("freeze event", Fakes.Journal);
        Assert.Contains(Errors, line => line.Contains("The price of TimeFreeze is -25; using 0.", StringComparison.Ordinal));
    }

    [Fact]
    public void rewarded_coins_come_only_from_a_watched_ad_while_the_event_is_sent_for_every_request()
    {
        Fakes.Money = 10;

        Boosters.RewardedClicked();
        Assert.Equal(["rewarded ad rewardedHintButton", "rewarded event rewardedHintButton"], Fakes.Journal);
        // The request and its event are already in the journal, but the coins wait for the ad's
        // callback.
        Assert.Equal(10, Fakes.Money);

        // Plays the part of the finished ad: 10 + 25 = 35.
        Fakes.PendingReward!();
        Assert.Equal(35, Fakes.Money);
    }

    [Fact]
    public void each_booster_shows_its_count_while_owned_and_its_price_otherwise_with_the_ad_icon_hidden()
    {
        Fakes.HintCount = 2;
        // Switched on beforehand, so that finding it off later shows the update hid it.
        Widgets.hintAdIcon!.SetActive(true);

        Boosters.OnHintCountChanged(true, 2);

        Assert.Equal("2", Widgets.hintCountText!.Text);
        // The parent of the text is what gets switched, so the count and the price swap places as
        // whole groups.
        Assert.True(Widgets.hintCountText.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(Widgets.hintPriceText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(Widgets.hintAdIcon.ActiveSelf);
        Assert.True(Widgets.skipPriceText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(Widgets.skipCountText!.Transform.Parent!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The default branch stands for TimeFreeze, so a new kind of booster needs its own case here
    /// and in Press.
    /// </summary>
    private void SetOwned(RewardType kind, int owned)
    {
        switch (kind)
        {
            case RewardType.Hint:
                Fakes.HintCount = owned;
                break;
            case RewardType.Skip:
                Fakes.SkipCount = owned;
                break;
            default:
                Fakes.TimeFreezeCount = owned;
                break;
        }
    }

    private void Press(RewardType kind)
    {
        switch (kind)
        {
            case RewardType.Hint:
                // A free hint would skip the payment these rows are about.
                Boosters.HintClicked(isFree: false);
                break;
            case RewardType.Skip:
                Boosters.SkipClick();
                break;
            default:
                Boosters.TimeFreezerClick();
                break;
        }
    }
}

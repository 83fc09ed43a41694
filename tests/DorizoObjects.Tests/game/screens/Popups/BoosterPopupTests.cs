/*
 * Covers two booster popups: the one that offers boosters for a rewarded ad, and the notice that
 * closes by itself. Popups are opened through the UI manager and tapped at canvas points taken
 * from their templates, after half a second in which they grow. What they do to the outside world
 * is read from the fakes' journal, and a watched ad is played by calling the pending reward by
 * hand.
 */
using DorizoObjects.Tests.Screens;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.UI;
using static DorizoObjects.Tests.Boosters.PopupPoints;

namespace DorizoObjects.Tests.Boosters;

public sealed class BoosterPopupTests : BoosterTest
{
    /// <summary>
    /// One sprite per kind, compared by reference, so showing the icon of another booster fails.
    /// </summary>
    private static readonly Sprite Hint = new("hint", default, default);
    private static readonly Sprite Freeze = new("freeze", default, default);

    private readonly ScreenInput _input = new();

    public BoosterPopupTests()
    {
        NotEnoughCoinsPopupTemplate.Register(id => id switch
        {
            "icon_hint" => Hint,
            "icon_time_freeze" => Freeze,
            _ => null,
        }, Boosters.Services);
        BoosterNotUsedPopupTemplate.Register(_ => null, Boosters.Services);
        Step();
    }

    [Fact]
    public void a_watched_ad_adds_the_configured_number_of_boosters_of_the_popups_kind_and_closes_it()
    {
        // Set away from the fakes' own setup and before opening, since both the count text and the
        // granted amount have to follow it.
        Boosters.Services.Config.adBoosterCount = 2;
        var (screen, view) = OpenNotEnoughCoins(RewardType.TimeFreeze);
        Assert.All(view.rewardImage, image => Assert.Same(Freeze, image.Sprite));
        Assert.Equal("2", view.adRewardCountText!.Text);
        StepFor(0.5f);

        _input.Tap(OnScreen(NotEnoughCoinsPopupTemplate.ClaimCenter));
        // The tap alone requests the ad and sends the event; nothing is granted until the pending
        // reward is called.
        Assert.Equal(["rewarded ad NotEnoughCoinsPopup", "rewarded event NotEnoughCoinsPopup"], Fakes.Journal);
        Fakes.PendingReward!();
        StepFor(0.5f);

        Assert.Equal("reward 2 TimeFreeze", Fakes.Journal[^1]);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void without_a_watched_ad_the_event_is_sent_nothing_is_granted_and_the_popup_stays()
    {
        var (screen, _) = OpenNotEnoughCoins(RewardType.Hint);
        StepFor(0.5f);

        _input.Tap(OnScreen(NotEnoughCoinsPopupTemplate.ClaimCenter));
        // The pending reward is never called here, which stands for an ad left unwatched, and a
        // full second passes to catch a late grant or close.
        StepFor(1f);

        Assert.Equal(["rewarded ad NotEnoughCoinsPopup", "rewarded event NotEnoughCoinsPopup"], Fakes.Journal);
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.Equal(RewardType.Hint, screen.RewardType);
    }

    [Fact]
    public void the_booster_not_used_popup_starts_closing_by_itself_two_seconds_after_it_was_asked_to_open()
    {
        var screen = UIManager.Instance!.OpenSingle<BoosterNotUsedPopupController>(bringForward: true, isFullScreen: false);
        var view = screen.GetComponent<BoosterNotUsedPopupView>()!;

        // Time runs from the opening call, not from the end of the growth: at 1.95 seconds the
        // popup is still open, at 2.05 it is closing, and half a second later it is inactive.
        StepFor(1.95f);
        Assert.True(view.IsOpen);
        StepFor(0.1f);
        Assert.True(view.IsClosing);
        StepFor(0.5f);

        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Empty(Fakes.Journal);
    }

    [Fact]
    public void the_close_buttons_play_the_close_sound_and_close_at_once()
    {
        var notUsed = UIManager.Instance!.OpenSingle<BoosterNotUsedPopupController>(bringForward: true, isFullScreen: false);
        StepFor(0.5f);
        // Both popups have their close button at the same point as the switches popups, so one
        // constant serves for all of them.
        _input.Tap(OnScreen(SwitchesPopupTemplateParts.CloseButtonCenter));
        StepFor(0.55f);
        Assert.False(notUsed.GameObject.ActiveSelf);

        var (coins, _) = OpenNotEnoughCoins(RewardType.Skip);
        StepFor(0.5f);
        _input.Tap(OnScreen(SwitchesPopupTemplateParts.CloseButtonCenter));
        StepFor(0.55f);

        Assert.False(coins.GameObject.ActiveSelf);
        // One close sound per popup and no "click" entry: the close buttons do not go through the
        // ordinary button sound.
        Assert.Equal(["sfx ClosePopup", "sfx ClosePopup"], Fakes.Journal);
    }

    /// <summary>
    /// The kind is handed over by Initialize after opening, so pictures and count should be read
    /// only from the returned view.
    /// </summary>
    private static (NotEnoughCoinsPopupController Screen, NotEnoughCoinsPopupView View) OpenNotEnoughCoins(RewardType kind)
    {
        var screen = UIManager.Instance!.OpenSingle<NotEnoughCoinsPopupController>(bringForward: true, isFullScreen: false);
        screen.Open();
        screen.Initialize(kind);
        return (screen, screen.GetComponent<NotEnoughCoinsPopupView>()!);
    }
}

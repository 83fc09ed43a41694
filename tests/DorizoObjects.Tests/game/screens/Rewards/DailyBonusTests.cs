/*
 * Checks the daily bonus popup from opening to collecting, leaving and the return to the level,
 * against a fake profile and a clock that stands at 23:59 UTC. The constructor installs that clock
 * and registers the template before any test opens the popup. Open and Collect step time
 * themselves, so waits written in the tests come on top of theirs. Taps go through real screen
 * points, and _continued counts how often the level was told to go on.
 */
using DorizoObjects.Tests.Boosters;
using DorizoObjects.Tests.Screens;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.DorizoObjects.Managers;
using Microsoft.Extensions.Time.Testing;
using Platform.Timing;
using static DorizoObjects.Tests.Boosters.PopupPoints;

namespace DorizoObjects.Tests.Rewards;

public sealed class DailyBonusTests : BoosterTest
{
    private readonly ScreenInput _input = new();
    /// <summary>
    /// One minute before midnight, so the next unlock lies exactly 60 seconds ahead. No test
    /// advances this clock; StepFor moves only the simulated frames.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 3, 1, 23, 59, 0, TimeSpan.Zero));
    private int _continued;

    public DailyBonusTests()
    {
        // With UTC as the local zone, the time is 23:59 whether the unlock is worked out in local
        // or in universal time.
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        WallClock.Provider = _clock;
        DailyBonusPopupTemplate.Register(_ => null, Boosters.Services);
        UIManager.Instance!.OnContinueLevel += () => _continued++;
        Step();
    }

    /// <summary>
    /// Reads the state from which parent object is active. Past is tested before present, and
    /// "future" is simply what remains when neither is active.
    /// </summary>
    private string State(int day)
    {
        var button = View.dailyBonusButtons[day];
        return button.pastParent!.ActiveSelf ? "past" : button.presentParent!.ActiveSelf ? "present" : "future";
    }

    /// <summary>
    /// Looked up afresh on each use. It also finds the popup after it has closed, which the check
    /// for an inactive object relies on.
    /// </summary>
    private DailyBonusView View => UIManager.Instance!.FindFirst<DailyBonusController>()!.GetComponent<DailyBonusView>()!;

    [Fact]
    public void a_fresh_profile_can_collect_day_one_and_sees_days_two_to_seven_to_come()
    {
        Open();

        Assert.Equal(["present", "future", "future", "future", "future", "future", "future"], Enumerable.Range(0, 7).Select(State));
        Assert.StartsWith("+10", View.dailyBonusButtons[0].moneyText!.Text, StringComparison.Ordinal);
        Assert.Equal("DAY 2", View.dailyBonusButtons[1].dayText!.Text);
    }

    [Fact]
    public void collecting_at_23_59_pays_the_day_unlocks_at_midnight_and_continues_the_level_when_closed()
    {
        Open();
        Collect(0);

        Assert.Equal(10, Fakes.Profile.GetMoney());
        Assert.Equal(1, Fakes.Profile.CurrentDailyBonusIndex);
        Assert.Equal(TimeUtil.CurrentTimeStamp + 60, Fakes.Profile.DailyBonusUnlockTime);
        Assert.False(View.exitButton!.GameObject.ActiveSelf);
        // The level must still wait 1.8 s after collecting and go on by 2.1 s, once the popup has
        // closed by itself.
        StepFor(1.8f);
        Assert.Equal(0, _continued);
        StepFor(0.3f);
        Assert.Equal(1, _continued);
        Assert.False(View.GameObject.ActiveSelf);
    }

    [Fact]
    public void the_seventh_day_pays_its_amount_and_starts_the_cycle_again()
    {
        // The index counts from zero, so 6 is the seventh day; collecting it wraps the index to 0.
        Fakes.Profile.CurrentDailyBonusIndex = 6;
        Open();
        Assert.Equal(["past", "past", "past", "past", "past", "past", "present"], Enumerable.Range(0, 7).Select(State));
        Collect(6);

        Assert.Equal(250, Fakes.Profile.GetMoney());
        Assert.Equal(0, Fakes.Profile.CurrentDailyBonusIndex);
    }

    [Fact]
    public void leaving_keeps_the_bonus_and_the_next_opening_shows_the_exit_again_and_pays_once_however_often_it_was_opened()
    {
        Open();
        _input.Tap(OnScreen(SwitchesPopupTemplateParts.CloseButtonCenter));
        StepFor(0.6f);
        // Leaving pays nothing and moves neither the day nor the unlock time, yet the level still
        // continues once.
        Assert.Equal((0, 0, 0, 1), (Fakes.Profile.GetMoney(), Fakes.Profile.CurrentDailyBonusIndex, Fakes.Profile.DailyBonusUnlockTime, _continued));

        Open();
        Collect(0);
        StepFor(2.5f);
        // Makes day two collectable at once without moving the clock past midnight.
        Fakes.Profile.DailyBonusUnlockTime = 0;
        Open();
        // Opens the popup a second time while it is already open. If each opening added another
        // tap handler, day two would pay twice and the total would be 60, not 35.
        RewardPopups.OpenDailyBonus();
        StepFor(0.6f);
        // Collecting day one hid the exit button, so a new opening has to bring it back.
        Assert.True(View.exitButton!.GameObject.ActiveSelf);
        Collect(1);

        Assert.Equal(10 + 25, Fakes.Profile.GetMoney());
        Assert.Equal(2, Fakes.Profile.CurrentDailyBonusIndex);
    }

    [Fact]
    public void the_finger_shows_a_second_after_the_first_opening_only()
    {
        // Calls the opener directly, because Open would already use up 0.6 s. The finger must be
        // hidden at 0.9 s and shown at 1.1 s.
        RewardPopups.OpenDailyBonus();
        StepFor(0.9f);
        Assert.False(View.tutorialFinger!.ActiveSelf);
        StepFor(0.2f);
        Assert.True(View.tutorialFinger.ActiveSelf);
        Assert.True(Fakes.Profile.IsDailyBonusTutorialShown);
        _input.Tap(OnScreen(SwitchesPopupTemplateParts.CloseButtonCenter));
        StepFor(0.6f);

        Open();
        // Together with the 0.6 s in Open this is 2.1 s, well past the moment the finger appeared
        // the first time.
        StepFor(1.5f);
        Assert.False(View.tutorialFinger.ActiveSelf);
    }

    [Fact]
    public void every_day_and_the_message_lie_inside_the_frames_painted_border()
    {
        Open();
        var content = View.ContentRoot!;
        var border = PopupTemplateParts.FrameBorder;

        var inside = PartRects.Inset(PartRects.OnCanvas(content), border, border, border, PopupTemplateParts.FrameTopBorder);
        var parts = View.dailyBonusButtons.Select(day => day.GameObject).Append(content.Transform.FindDirectChild("Message")!.GameObject);

        Assert.Empty(PartRects.Outside(inside, parts));
    }

    private void Open()
    {
        RewardPopups.OpenDailyBonus();
        StepFor(0.6f);
    }

    /// <summary>
    /// Taps the centre of a day, counted from zero, and runs one step so that the tap takes effect
    /// before the caller checks.
    /// </summary>
    private void Collect(int day)
    {
        _input.Tap(OnScreen(DailyBonusPopupTemplate.DayCenter(day)));
        Step();
    }
}

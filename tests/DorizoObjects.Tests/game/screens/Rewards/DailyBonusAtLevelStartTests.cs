/*
 * Checks that a level start offers the daily bonus only while it can be collected, and that the
 * level clock stands still until the popup has closed.
 */
using DorizoObjects.Tests.InGame;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace DorizoObjects.Tests.Rewards;

public sealed class DailyBonusAtLevelStartTests : InGameTestBed
{
    /// <summary>
    /// The option must be set before OpenInGame, so it is switched on for the whole class here.
    /// </summary>
    public DailyBonusAtLevelStartTests() => Game = Game with { OffersDailyBonus = true };

    [Fact]
    public void a_fresh_player_is_offered_the_bonus_at_the_level_start_with_the_clock_held_until_it_has_closed()
    {
        var screen = OpenInGame();
        StepSeconds(1f, 0.1f);
        var popup = UIManager.Instance!.FindFirst<DailyBonusController>();
        Assert.True(popup is { IsActiveAndEnabled: true }, "no daily bonus at the level start");
        var held = screen.LevelBase!.RemainingTime;
        StepSeconds(2f, 0.1f);
        Assert.Equal(held, screen.LevelBase!.RemainingTime);

        popup!.Close();
        StepSeconds(2f, 0.1f);
        // Two seconds were stepped but only more than one is required, which leaves room for the
        // closing animation.
        Assert.True(screen.LevelBase!.RemainingTime < held - 1f, "the clock did not run on after the bonus closed");
    }

    [Fact]
    public void a_player_who_collected_today_starts_the_level_without_it()
    {
        // An unlock time at the far end of the range means the bonus is not due yet.
        Player.SetDailyBonusUnlockTime(int.MaxValue);
        OpenInGame();
        StepSeconds(1f, 0.1f);

        Assert.False(UIManager.Instance!.FindFirst<DailyBonusController>() is { IsActiveAndEnabled: true });
    }
}

/*
 * Checks that the level clock stands still while the window is out of focus or minimized and runs
 * on after the return. A level is opened from the shipped folder, the window state is changed
 * through the host, and the remaining time is compared.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace DorizoObjects.Tests.App;

public sealed class FocusPauseTests : HeadlessHostTest
{
    /// <summary>
    /// Either state alone must stop the clock: unfocused but open, or minimized but still focused.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void leaving_the_window_stops_the_level_clock_and_coming_back_runs_it_on(bool focused, bool minimized)
    {
        var host = Start(new GameStartMode.LevelFolder(Path.Combine(ContentFolder.Root, "Levels")));
        // The first level's tutorial would hold the clock; this player has seen it.
        host.Services.Profile.IsLevelTypeCTutorialShown = true;
        InGameScreenController? screen = null;
        Assert.True(host.StepUntil(() => (screen = UIManager.Instance?.FindFirst<InGameScreenController>()) is { HasLevel: true }, 300));
        host.StepSeconds(1f);

        host.Window.Update(focused, minimized, closeRequested: false);
        host.Step();
        // Read one frame after the change, once the pause has taken hold.
        var left = screen!.RemainingTime;
        host.StepSeconds(5f);
        Assert.Equal(left, screen.RemainingTime);

        host.Window.Update(focused: true, minimized: false, closeRequested: false);
        host.StepSeconds(2f);

        Assert.InRange(screen.RemainingTime, left - 2.1f, left - 1.9f);
    }
}

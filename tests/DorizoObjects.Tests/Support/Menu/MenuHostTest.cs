using DorizoObjects.Tests.App;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Diagnostics;
using Platform.Testing;

namespace DorizoObjects.Tests.Menu;

/// <summary>The shipped game started headless past consent, inside its first level, ready to go home.</summary>
public abstract class MenuHostTest : HeadlessHostTest
{
    protected const int MostFrames = 60 * 30;

    protected static InGameScreenController? InGame => UIManager.Instance?.FindFirst<InGameScreenController>();

    protected static MenuController? Menu => UIManager.Instance?.FindFirst<MenuController>();

    protected static ProfileManager Profile => ProfileManager.Instance!;

    protected HeadlessGameHost StartInLevel(DateTimeOffset? at = null)
    {
        StoreConsentAnswer();
        return InLevel(Start(new GameStartMode.FullStartup(), at));
    }

    /// <summary>Drops every host without quitting, as a crash or a killed process does, and starts the game again on the same data.</summary>
    protected HeadlessGameHost RestartAfterAKill()
    {
        OnDispose();
        PlatformTestReset.ResetAll();
        PlatformLog.Sink = Log;
        return InLevel(Start(new GameStartMode.FullStartup()));
    }

    private static HeadlessGameHost InLevel(HeadlessGameHost host)
    {
        Assert.True(host.StepUntil(() => InGame?.LevelBase is not null, MostFrames), "no level at start");
        return host;
    }

    /// <summary>Leaves the level for the home menu as the pause popup does.</summary>
    protected static MenuController GoHome(HeadlessGameHost host)
    {
        host.Services.Screens.FindInGameScreen()?.Close();
        host.Services.Screens.OpenHomeMenu(isFullScreen: false);
        host.Step();
        return Menu ?? throw new InvalidOperationException("No menu after going home.");
    }
}

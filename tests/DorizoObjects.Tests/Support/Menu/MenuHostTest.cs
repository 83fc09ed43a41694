using DorizoObjects.Tests.App;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;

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
        var host = Start(new GameStartMode.FullStartup(), at);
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

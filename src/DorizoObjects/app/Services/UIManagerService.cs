using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// The screens through the screen manager. A screen that cannot be mounted has been reported by the screen framework;
/// play goes on without it. The screens that are not built yet are logged and open nothing: the ad break, the event
/// tutorial, the not-enough-coins, booster-not-used and pause popups, the loading screen, the home menu (play goes on at
/// the current level instead) and the rating.
/// </summary>
public sealed class UIManagerService : IScreenService
{
    private static Logger Log => Logging.GetLogger(nameof(UIManagerService));

    private static UIManager Manager => UIManager.Instance ?? throw ManagerMissing.Of(nameof(UIManager));

    public void OpenWin() => Open<WinController>();

    public void OpenTimeIsUp() => Open<TimeIsUpController>();

    public void OpenFail() => Open<FailController>();

    public void OpenAdBreakPopup() => Open<UnbuiltScreenController>();

    public void OpenEventInGameTutorial() => Open<UnbuiltScreenController>();

    // The kind tutorials share one screen type until each kind has its own.
    public Controller? OpenLevelTutorial(LevelType levelType) => Open<UnbuiltScreenController>();

    public void OpenNotEnoughCoins(RewardType kind) => Log.Warning($"The not-enough-coins popup ({kind}) is not built yet; nothing is paid.");

    public void OpenBoosterNotUsed() => Log.Warning("The booster-not-used popup is not built yet; the level is not skipped.");

    public void OpenExitPopup()
    {
        Log.Warning("The pause popup is not built yet; the level goes on.");
        Manager.ContinueLevel();
    }

    public void OpenHomeMenu(bool isFullScreen)
    {
        Log.Warning("The home menu is not built yet; play goes on at the current level instead.");
        var levels = LevelManager.Instance ?? throw ManagerMissing.Of(nameof(LevelManager));
        Manager.OpenSingle<InGameScreenController>(bringForward: false, isFullScreen: false);
        levels.LoadLevel(levels.CurrentLevelIndex);
    }

    public void OpenLoading() => Log.Debug("Loading screen open");

    public void CloseLoading() => Log.Debug("Loading screen closed");

    public IInGameScreen? FindInGameScreen() => UIManager.Instance?.FindFirst<InGameScreenController>();

    public void RequestRating() => Log.Info("Rating asked for (not shown here)");

    private static T? Open<T>() where T : Controller
    {
        try
        {
            return Manager.OpenSingle<T>(bringForward: true, isFullScreen: false);
        }
        catch (InvalidOperationException exception)
        {
            Log.Warning(exception.Message + " Play goes on without it.");
            return null;
        }
    }
}

/*
 * Opens and closes game screens by controller type through the screen manager, and starts levels
 * from the menu. Two paths lead there: the private Open turns an InvalidOperationException into a
 * warning and a null result, for screens play can do without, while direct OpenSingle calls let
 * the exception reach the caller. Starting a level also involves the level manager, and the order
 * of its steps matters.
 */
using System.Numerics;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;
using Platform.Scene;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// The screens through the screen manager. A screen that cannot be mounted has been reported by the screen framework;
/// play goes on without it. The screens that are not built yet are logged and open nothing: a tutorial of a kind that
/// has none. The loading screen is the main scene's own, found there.
/// </summary>
public sealed class UIManagerService : IScreenService
{
    private static Logger Log => Logging.GetLogger(nameof(UIManagerService));

    /// <summary>
    /// The exception thrown here is an InvalidOperationException too, so inside Open a missing
    /// manager ends as a warning and null, while elsewhere it reaches the caller.
    /// </summary>
    private static UIManager Manager => UIManager.Instance ?? throw ManagerMissing.Of(nameof(UIManager));

    public void OpenWin() => Open<WinController>();

    public void OpenTimeIsUp() => Open<TimeIsUpController>();

    public void OpenFail() => Open<FailController>();

    public void OpenAdBreakPopup() => Open<AdBreakPopupController>();

    public Controller? OpenEventInGameTutorial() => Open<EventInGameTutorialController>();

    public void OpenEventMenuTutorial() => Open<EventMenuTutorialController>()?.GameObject.SetActive(true);

    public Controller? OpenLevelTutorial(LevelType levelType) => levelType switch
    {
        LevelType.DorizoObject => Open<DorizoObjectLevelTutorialController>(),
        LevelType.CollectSame => Open<CollectSameLevelTutorialController>(),
        LevelType.MultipleChoice => Open<MultipleOptionLevelTutorialController>(),
        LevelType.Dilemma => Open<DilemmaLevelTutorialController>(),
        _ => Open<UnbuiltScreenController>(),
    };

    public void OpenNotEnoughCoins(RewardType kind)
    {
        // Opened directly, not through Open, so the popup is known to exist for the two calls
        // below and a failed mount is not swallowed.
        var popup = Manager.OpenSingle<NotEnoughCoinsPopupController>(bringForward: true, isFullScreen: false);
        popup.Open();
        popup.Initialize(kind);
    }

    public void OpenBoosterNotUsed() => Manager.OpenSingle<BoosterNotUsedPopupController>(bringForward: true, isFullScreen: false);

    public void OpenExitPopup() => Manager.OpenSingle<ExitController>(bringForward: true, isFullScreen: false);

    public void OpenHomeMenu(bool isFullScreen)
    {
        var menu = Open<MenuController>(isFullScreen);
        menu?.OpenMenuDirectly(MenuType.Home);
    }

    public void PlayLevelFromMenu(int displayIndex)
    {
        // Fetched before any screen changes, so a missing level manager throws while the home menu
        // is still open. The in-game screen is then opened before the load, and the display index
        // is set first so that it is current when LoadLevel runs.
        var levels = LevelManager.Instance ?? throw ManagerMissing.Of(nameof(LevelManager));
        CloseHomeMenu();
        Manager.OpenSingle<InGameScreenController>(bringForward: true, isFullScreen: true);
        levels.DisplayLevelIndex = displayIndex;
        levels.LoadLevel(displayIndex);
    }

    public void PlayDailyChallengeFromMenu()
    {
        // Follows the order of PlayLevelFromMenu, but sets no display index, since the level
        // manager picks the challenge level itself.
        var levels = LevelManager.Instance ?? throw ManagerMissing.Of(nameof(LevelManager));
        CloseHomeMenu();
        Manager.OpenSingle<InGameScreenController>(bringForward: true, isFullScreen: true);
        levels.LoadDailyChallengeLevel();
    }

    public void OpenSettings() => Manager.OpenSingle<SettingsController>(bringForward: true, isFullScreen: false);

    public void OpenChestReward(ChestType chest, Action<Vector3> onChestOpen)
    {
        // Declared before the call because the lambda captures the variable, not its value: it is
        // null while OpenChest runs and filled once that returns. The callback therefore relies on
        // the chest opening later than that.
        ClaimRewardPopupController? popup = null;
        popup = RewardPopups.OpenChest(chest, () => onChestOpen(popup!.ChestSourceLocation));
    }

    public void OpenLoading()
    {
        Log.Debug("Loading screen open");
        EngineObject.FindFirstActive<LoadingController>()?.Open();
    }

    public void CloseLoading()
    {
        Log.Debug("Loading screen closed");
        EngineObject.FindFirstActive<LoadingController>()?.Close();
    }

    /// <summary>
    /// Returns null when there is no screen manager, unlike the members that go through Manager and
    /// throw.
    /// </summary>
    public IInGameScreen? FindInGameScreen() => UIManager.Instance?.FindFirst<InGameScreenController>();

    public void RequestRating() => KelvoraGames.AmberyModule.Ambery.RequestJudgement(() => { });

    private static void CloseHomeMenu() => Manager.FindFirst<MenuController>()?.Close();

    private static T? Open<T>(bool isFullScreen = false) where T : Controller
    {
        try
        {
            // Manager is read inside the try, so its own failure is caught as well; exceptions of
            // unrelated types still pass through.
            return Manager.OpenSingle<T>(bringForward: true, isFullScreen);
        }
        catch (InvalidOperationException exception)
        {
            Log.Warning(exception.Message + " Play goes on without it.");
            return null;
        }
    }
}

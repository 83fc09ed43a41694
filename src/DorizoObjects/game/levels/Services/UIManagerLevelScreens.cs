using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Opens the screens of level play through the screen manager, each as a single screen brought to the front and not
/// full-screen. A screen that cannot be mounted has been reported by the screen framework; the level goes on without it.
/// The kind tutorials share one screen type until each kind has its own.
/// </summary>
public sealed class UIManagerLevelScreens<TWin, TTimeIsUp, TFail, TAdBreak, TEventTutorial, TLevelTutorial>(Action requestRating) : ILevelScreens
    where TWin : Controller
    where TTimeIsUp : Controller
    where TFail : Controller
    where TAdBreak : Controller
    where TEventTutorial : Controller
    where TLevelTutorial : Controller
{
    private static Logger Log => Logging.GetLogger("LevelScreens");

    public void OpenWin() => Open<TWin>();

    public void OpenTimeIsUp() => Open<TTimeIsUp>();

    public void OpenFail() => Open<TFail>();

    public void OpenAdBreakPopup() => Open<TAdBreak>();

    public void OpenEventInGameTutorial() => Open<TEventTutorial>();

    public Controller? OpenLevelTutorial(LevelType levelType) => Open<TLevelTutorial>();

    public void RequestRating() => requestRating();

    private static T? Open<T>() where T : Controller
    {
        var screens = UIManager.Instance ?? throw new InvalidOperationException(nameof(UIManager) + " is not available.");
        try
        {
            return screens.OpenSingle<T>(bringForward: true, isFullScreen: false);
        }
        catch (InvalidOperationException exception)
        {
            Log.Warning(exception.Message + " The level goes on without it.");
            return null;
        }
    }
}

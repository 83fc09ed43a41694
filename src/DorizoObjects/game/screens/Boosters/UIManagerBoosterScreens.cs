using _Game.Scripts.LevelSystem;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Types;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The screens and sounds of the boosters and the result screens through the screen manager and the level audio. The
/// not-enough-coins, booster-not-used and pause popups are not built yet: asking for one is logged and nothing opens;
/// the level paused for the pause popup goes on as the popup's resume would let it.
/// </summary>
/// <param name="openHomeMenu">Opens the menu on its home tab; its argument says whether it opens full screen.</param>
public sealed class UIManagerBoosterScreens(Action<bool> openHomeMenu) : BoosterServices.IScreens
{
    private static Logger Log => Logging.GetLogger(nameof(UIManagerBoosterScreens));

    public void OpenNotEnoughCoins(RewardType kind) => Log.Warning($"The not-enough-coins popup ({kind}) is not built yet; nothing is paid.");

    public void OpenBoosterNotUsed() => Log.Warning("The booster-not-used popup is not built yet; the level is not skipped.");

    public void OpenExitPopup()
    {
        Log.Warning("The pause popup is not built yet; the level goes on.");
        UIManager.Instance?.ContinueLevel();
    }

    public void OpenHomeMenu(bool isFullScreen) => openHomeMenu(isFullScreen);

    public BoosterServices.IInGameScreen? FindInGameScreen() => UIManager.Instance?.FindFirst<InGameScreenController>();

    public void PlayUIClickSfx() => PlaySfx(SfxType.Pluck);

    public void PlaySfx(SfxType sfxType) => LevelServices.Audio.PlaySfx(sfxType);
}

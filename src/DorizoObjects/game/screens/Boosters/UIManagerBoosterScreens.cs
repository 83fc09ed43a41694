using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.Types;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The screens and sounds of the boosters, the popups and the result screens through the screen manager and the level audio.</summary>
/// <param name="openHomeMenu">Opens the menu on its home tab; its argument says whether it opens full screen.</param>
public sealed class UIManagerBoosterScreens(Action<bool> openHomeMenu) : BoosterServices.IScreens
{
    public void OpenNotEnoughCoins(RewardType kind)
    {
        var popup = UIManager.Instance!.OpenSingle<NotEnoughCoinsPopupController>(bringForward: true, isFullScreen: false);
        popup.Open();
        popup.Initialize(kind);
    }

    public void OpenBoosterNotUsed() => UIManager.Instance!.OpenSingle<BoosterNotUsedPopupController>(bringForward: true, isFullScreen: false);

    public void OpenExitPopup() => UIManager.Instance!.OpenSingle<ExitController>(bringForward: true, isFullScreen: false);

    public void OpenHomeMenu(bool isFullScreen) => openHomeMenu(isFullScreen);

    public BoosterServices.IInGameScreen? FindInGameScreen() => UIManager.Instance?.FindFirst<InGameScreenController>();

    public void PlayUIClickSfx() => PlaySfx(SfxType.Pluck);

    public void PlaySfx(SfxType sfxType) => LevelServices.Audio.PlaySfx(sfxType);
}

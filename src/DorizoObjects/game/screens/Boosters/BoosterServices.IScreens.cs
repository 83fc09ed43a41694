using KelvoraGames.DorizoObjects.Types;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

public static partial class BoosterServices
{
    /// <summary>The screens, popups and sounds the boosters and the result screens reach.</summary>
    public interface IScreens
    {
        /// <summary>
        /// Opens the not-enough-coins popup through the screen manager (brought to the front, not full screen), calls
        /// its Open once more, then initializes it with the booster kind.
        /// </summary>
        void OpenNotEnoughCoins(RewardType kind);

        /// <summary>Opens the booster-not-used popup, brought to the front, not full screen.</summary>
        void OpenBoosterNotUsed();

        /// <summary>Opens the pause popup, brought to the front, not full screen.</summary>
        void OpenExitPopup();

        /// <summary>The menu opened on its home tab; full screen makes it the recorded full-screen screen.</summary>
        void OpenHomeMenu(bool isFullScreen);

        /// <summary>The in-game screen, when one is mounted.</summary>
        IInGameScreen? FindInGameScreen();

        /// <summary>The one click sound of every screen.</summary>
        void PlayUIClickSfx();

        /// <summary>Plays an effect, as setting the audio manager's active effect does.</summary>
        void PlaySfx(SfxType sfxType);
    }
}

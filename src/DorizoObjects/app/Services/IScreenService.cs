using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// The screens and popups that levels, screens and boosters open through the screen manager. Unless a member says
/// otherwise, a screen opens as a single screen brought to the front and not full screen.
/// </summary>
public interface IScreenService
{
    void OpenWin();

    void OpenTimeIsUp();

    void OpenFail();

    void OpenAdBreakPopup();

    void OpenEventInGameTutorial();

    /// <summary>The tutorial of a level kind, opened at the level's start; null when it cannot be shown, and play goes on.</summary>
    Controller? OpenLevelTutorial(LevelType levelType);

    /// <summary>Opens the not-enough-coins popup, calls its Open once more, then initializes it with the booster kind.</summary>
    void OpenNotEnoughCoins(RewardType kind);

    void OpenBoosterNotUsed();

    /// <summary>Opens the pause popup.</summary>
    void OpenExitPopup();

    /// <summary>Mounts the menu, opens it and shows its home tab; full screen makes it the recorded full-screen screen.</summary>
    void OpenHomeMenu(bool isFullScreen);

    void OpenLoading();

    void CloseLoading();

    /// <summary>The in-game screen, when one is mounted.</summary>
    IInGameScreen? FindInGameScreen();

    /// <summary>Asks the rating module for a rating, with a dismiss callback that does nothing.</summary>
    void RequestRating();
}

using System.Numerics;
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

    /// <summary>The collecting event's tutorial in a level, opened when the level shows the event object; null when it cannot be shown.</summary>
    Controller? OpenEventInGameTutorial();

    /// <summary>The collecting event's tutorial over the home tab.</summary>
    void OpenEventMenuTutorial();

    /// <summary>The tutorial of a level kind, opened at the level's start; null when it cannot be shown, and play goes on.</summary>
    Controller? OpenLevelTutorial(LevelType levelType);

    /// <summary>Opens the not-enough-coins popup, calls its Open once more, then initializes it with the booster kind.</summary>
    void OpenNotEnoughCoins(RewardType kind);

    void OpenBoosterNotUsed();

    /// <summary>Opens the pause popup.</summary>
    void OpenExitPopup();

    /// <summary>Mounts the menu, opens it and shows its home tab; full screen makes it the recorded full-screen screen.</summary>
    void OpenHomeMenu(bool isFullScreen);

    /// <summary>Closes the home menu, opens the in-game screen full screen and plays the level at a display index.</summary>
    void PlayLevelFromMenu(int displayIndex);

    /// <summary>Closes the home menu, opens the in-game screen full screen and plays the current daily challenge level.</summary>
    void PlayDailyChallengeFromMenu();

    /// <summary>Opens the settings popup.</summary>
    void OpenSettings();

    /// <summary>Opens the reward popup of a full chest; when the chest opens, <paramref name="onChestOpen"/> gets the world position its rewards appear at.</summary>
    void OpenChestReward(ChestType chest, Action<Vector3> onChestOpen);

    void OpenLoading();

    void CloseLoading();

    /// <summary>The in-game screen, when one is mounted.</summary>
    IInGameScreen? FindInGameScreen();

    /// <summary>Asks the rating module for a rating, with a dismiss callback that does nothing.</summary>
    void RequestRating();
}

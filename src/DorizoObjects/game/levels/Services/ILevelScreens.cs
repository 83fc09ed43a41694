using KelvoraGames.CorvelCore.Runtime;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The screens level play opens, each through the screen manager as a single screen brought to the front and not
/// full-screen.
/// </summary>
public interface ILevelScreens
{
    void OpenWin();

    void OpenTimeIsUp();

    void OpenFail();

    void OpenAdBreakPopup();

    void OpenEventInGameTutorial();

    /// <summary>The tutorial of a level kind, opened at the level's start; null when it cannot be shown, and play goes on.</summary>
    Controller? OpenLevelTutorial(LevelType levelType);

    /// <summary>Asks the rating module for a rating, with a dismiss callback that does nothing.</summary>
    void RequestRating();
}

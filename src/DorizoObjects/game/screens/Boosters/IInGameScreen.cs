using Platform.Scene;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>What the result screens read of the in-game screen beneath them, and how they leave it.</summary>
public interface IInGameScreen
{
    /// <summary>The parent of the in-game clock text.</summary>
    Transform? ClockGroup { get; }

    /// <summary>Seconds left on the current level's clock; 0 without a level.</summary>
    float RemainingTime { get; }

    /// <summary>Closes the screen, which destroys its level.</summary>
    void Close();

    /// <summary>Pauses the level clock and the combo timer.</summary>
    void StopTimer();
}

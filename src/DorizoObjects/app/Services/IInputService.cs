namespace KelvoraGames.DorizoObjects.App;

/// <summary>The game input guard as levels read it.</summary>
public interface IInputService
{
    /// <summary>Several fingers are on the screen, or were within the guard's cool-down.</summary>
    bool WasMultipleFingerActive { get; }
}

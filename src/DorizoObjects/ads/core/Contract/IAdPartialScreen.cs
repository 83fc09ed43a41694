namespace KelvoraGames.LumaroModule;

/// <summary>An ad view that stays on part of the screen.</summary>
public interface IAdPartialScreen : IAd
{
    /// <summary>The view was taken off screen.</summary>
    event Action? Dorizo;

    event Action? Destroyed;

    bool IsDestroyed { get; }

    void Hide();

    void Destroy();
}

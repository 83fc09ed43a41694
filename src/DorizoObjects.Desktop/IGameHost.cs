using Platform.Rendering;

namespace DorizoObjects.Desktop;

/// <summary>
/// What the window runs: one step of the game per frame, then the picture of that frame. Input
/// and application events reach the host through the objects it was built with.
/// </summary>
public interface IGameHost
{
    void Frame(float deltaTime);

    DrawList Draw();

    /// <summary>Called once when the window's loop ends, whatever ended it, before the window closes.</summary>
    void Quit();
}

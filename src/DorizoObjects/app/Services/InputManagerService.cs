using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>The several-fingers guard of the game input manager; before it exists no gesture is under way.</summary>
public sealed class InputManagerService : IInputService
{
    public bool WasMultipleFingerActive => InputManager.Instance?.WasMultipleFingerActive ?? false;
}

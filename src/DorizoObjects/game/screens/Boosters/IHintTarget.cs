using Platform.Scene;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>An object of the level a hint can point at.</summary>
public interface IHintTarget
{
    bool IsFound { get; }

    Transform Transform { get; }

    /// <summary>Raised on the tap that finds the object.</summary>
    event Action Found;
}

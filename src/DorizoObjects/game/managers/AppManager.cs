using KelvoraGames.GameUtilities;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The game's start-up manager: the module chain of <see cref="GameInitializeManager"/>, then, when it has finished,
/// the game managers in a fixed order (<see cref="Steps"/>, which the game host fills with <see cref="AppManagerSteps"/>). A manager whose start throws leaves the ones
/// after it unstarted; the start-up reports the error in the log.
/// </summary>
public sealed class AppManager : GameInitializeManager
{
    /// <summary>The managers started once the module chain has finished, in order.</summary>
    public IReadOnlyList<AppManagerStep> Steps { get; set; } = [];

    protected override void OnEnable() => InitializationFinished += InitializationFinishedHandler;

    protected override void OnDisable() => InitializationFinished -= InitializationFinishedHandler;

    private void InitializationFinishedHandler()
    {
        foreach (var step in Steps)
            step.Initialize();
    }
}

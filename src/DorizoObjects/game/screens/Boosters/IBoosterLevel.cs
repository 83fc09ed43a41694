using Platform.Scene;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The level in play as the boosters, the clock and the experience bar drive it.</summary>
public interface IBoosterLevel
{
    /// <summary>The id its saved state is keyed by (<see cref="_Game.Scripts.LevelSystem.LevelData.SavedStateId"/>).</summary>
    int LevelId { get; }

    bool IsGameDone { get; }

    int XpMultiplier { get; }

    int CurrentXp { get; }

    int MaxXp { get; }

    int ObjectCount { get; }

    /// <summary>The number of objects in the level's object list (the saved found flags go by their index).</summary>
    int ClickableObjectCount { get; }

    bool WrongTapsEnabled { set; }

    /// <summary>The level's root; a hint marker placed under it moves with the picture.</summary>
    Transform Root { get; }

    /// <summary>The objects a hint may point at, in order: a dilemma level's right objects, else its object list.</summary>
    IReadOnlyList<IHintTarget> HintCandidates { get; }

    /// <summary>The target's position in the level's object list, -1 when absent.</summary>
    int GetIndexOf(IHintTarget target);

    void StartTimer();

    void StopTimer();

    void AddTime(float amount);

    void FreezeTime();

    void ResetXpMultiplier();
}

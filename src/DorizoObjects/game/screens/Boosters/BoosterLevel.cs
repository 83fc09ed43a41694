/*
 * Adapts a LevelBase to what the boosters need. Progress and clock calls go straight to the level,
 * so they reflect its present state, while the hint targets are wrapped once, at construction.
 */
using _Game.Scripts.LevelSystem;
using Platform.Scene;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>A level in play as the boosters drive it; its hint targets are its objects in list order.</summary>
public sealed class BoosterLevel : IBoosterLevel
{
    private readonly LevelBase _level;
    private readonly List<HintTarget> _targets;

    public BoosterLevel(LevelBase level)
    {
        _level = level ?? throw new ArgumentNullException(nameof(level));
        // A dilemma's hint leads to the right answer's objects only.
        var candidates = level is DilemmaLevel dilemma ? dilemma.GetRightObjectList() : level.clickableObjectList;
        // Copied into a list of its own, so the same wrappers are handed out for as long as this
        // object lives.
        _targets = [.. candidates.Select(clickable => new HintTarget(clickable))];
    }

    public int LevelId => _level.LevelData.SavedStateId;

    public bool IsGameDone => _level.IsGameDone;

    public int XpMultiplier => _level.XpMultiplier;

    public int CurrentXp => _level.CurrentXp;

    public int MaxXp => _level.MaxXp;

    public int ObjectCount => _level.ObjectCount;

    /// <summary>
    /// Counts the full list even for a dilemma, as BoosterSystem clears the saved clicks by index
    /// up to it.
    /// </summary>
    public int ClickableObjectCount => _level.clickableObjectList.Count;

    public bool WrongTapsEnabled
    {
        set => _level.WrongTapsEnabled = value;
    }

    public Transform Root => _level.Transform;

    public IReadOnlyList<IHintTarget> HintCandidates => _targets;

    /// <summary>
    /// The index is in the full list, not in HintCandidates: right objects at 2 and 5 give 2 and 5.
    /// A foreign target gives -1.
    /// </summary>
    public int GetIndexOf(IHintTarget target) =>
        target is HintTarget hint ? _level.clickableObjectList.IndexOf(hint.Clickable) : -1;

    public void StartTimer() => _level.StartTimer();

    public void StopTimer() => _level.StopTimer();

    public void AddTime(float amount) => _level.AddTime(amount);

    public void FreezeTime() => _level.FreezeTime();

    public void ResetXpMultiplier() => _level.ResetXpMultiplier();
}

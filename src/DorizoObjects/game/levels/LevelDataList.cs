namespace _Game.Scripts.LevelSystem;

/// <summary>How many level templates a list holds: one list for the regular levels, one for the daily challenge.</summary>
public sealed class LevelDataList
{
    public bool IsDailyChallengeList;
    public int LevelCount;
}

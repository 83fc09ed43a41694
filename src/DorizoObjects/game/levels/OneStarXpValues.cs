namespace _Game.Scripts.LevelSystem;

/// <summary>Entry n is the experience a level with n objects needs for one star.</summary>
public sealed class OneStarXpValues
{
    public List<int> xpNeededForOneStarPerLevel = [];
}

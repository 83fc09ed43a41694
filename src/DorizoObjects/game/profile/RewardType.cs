namespace KelvoraGames.DorizoObjects.Types;

/// <summary>What a reward, a chest entry or a booster purchase gives.</summary>
public enum RewardType
{
    Coin = 0,
    Hint = 1,
    Skip = 2,
    TimeFreeze = 3,
}

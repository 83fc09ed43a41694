/*
 * Create builds a new table at each call, and the claim popup's controller draws one set of the
 * opened chest's kind with equal chance, shows its entries in order and adds them to the profile.
 */
using KelvoraGames.DorizoObjects.Types;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The reward sets each chest kind draws from; a set keeps its entries in the order they were added.</summary>
public static class ChestRewardTable
{
    public static Dictionary<ChestType, List<List<KeyValuePair<RewardType, int>>>> Create() => new()
    {
        [ChestType.LevelChest] = [Set(10)],
        [ChestType.StarChest] = [Set(10)],
        [ChestType.EventChest] = BoosterSets(15, 20, 25),
        [ChestType.DailyChest] = BoosterSets(10, 15, 20),
    };

    /// <summary>
    /// Each coin amount occurs in three of the nine sets, so each has a one in three chance; only
    /// the last set, with the high amount, holds a skip.
    /// </summary>
    private static List<List<KeyValuePair<RewardType, int>>> BoosterSets(int low, int middle, int high) =>
    [
        Set(low, (RewardType.Hint, 1)), Set(middle, (RewardType.Hint, 1)), Set(high, (RewardType.Hint, 1)),
        Set(low, (RewardType.TimeFreeze, 1)), Set(middle, (RewardType.TimeFreeze, 1)), Set(high, (RewardType.TimeFreeze, 1)),
        Set(low, (RewardType.Hint, 2)), Set(middle, (RewardType.Hint, 1), (RewardType.TimeFreeze, 1)), Set(high, (RewardType.Skip, 1)),
    ];

    /// <summary>
    /// Coins come first, then the boosters as given; Set(10) yields a single coin entry.
    /// </summary>
    private static List<KeyValuePair<RewardType, int>> Set(int coins, params (RewardType Type, int Count)[] boosters) =>
        [new(RewardType.Coin, coins), .. boosters.Select(booster => new KeyValuePair<RewardType, int>(booster.Type, booster.Count))];
}
